/*
 * Checks the chained setup calls on ParticleSystem: emission, start shape, colour fade and
 * texture. Make builds a system with the setup under test and a fixed seed; the tests then step
 * the world and count or inspect particles. The last test looks at the systems of a whole built
 * house instead.
 */
using Marrowby.Content.Effects;

namespace Marrowby.Content.Tests.Effects;

public sealed class ParticleSetupTests : WorldTest
{
    /// <summary>
    /// Keeps the object inactive until setup and seed are in place, so emission starts with the
    /// final settings. The setup must return the system, as Motes is chained onto its result.
    /// </summary>
    private static ParticleSystem Make(Func<ParticleSystem, ParticleSystem> setUp)
    {
        var o = new SceneObject("particles");
        o.SetActive(false);
        var system = setUp(o.AddComponent<ParticleSystem>()).Motes(10f, 1f, 0.1f);
        system.RandomSeed = 3;
        o.SetActive(true);
        return system;
    }

    [Fact]
    public void AOneShotEmitsItsCountOnceAndAStreamKeepsEmitting()
    {
        var shot = Make(s => s.OneShot(12, 0.5f));
        var stream = Make(s => s.Stream(20f));
        // Twenty steps of 0.05 s are one second: the stream at 20 a second holds 20, then 40 after
        // the next second, while the one shot stays at 12. None may die in that time or the counts
        // would fall short.
        TestWorld.Step(20, 0.05f);
        Assert.Equal(12, shot.ParticleCount);
        Assert.False(shot.Looping);
        Assert.Equal(20, stream.ParticleCount);
        TestWorld.Step(20, 0.05f);
        Assert.Equal(12, shot.ParticleCount);
        Assert.Equal(40, stream.ParticleCount);
    }

    [Fact]
    public void MotesStartInTheSphereAndFadeBetweenTheColours()
    {
        var material = new Material(ShaderKind.Additive, "Test");
        var from = Color.White;
        var to = new Color(0f, 0f, 1f, 0f);
        var system = Make(s => s.OneShot(30, 1f).FromSphere(0.25f).Fading(from, to, material));
        // With no speed the motes stay where they were born, so their positions show the spawn
        // sphere itself.
        system.StartSpeed = 0f;
        TestWorld.Step(0.02f);
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Position.Length <= 0.25f + 1e-4f));
        Assert.Same(material, system.Material);
        Assert.Equal(from, system.ColorOverLifetime!.Evaluate(0f));
        Assert.Equal(to, system.ColorOverLifetime.Evaluate(1f));
    }
    [Fact]
    public void FadingMotesDrawASoftRoundPictureUnlessTheirMaterialHasOne()
    {
        var plain = new Material(ShaderKind.Additive, "Plain");
        var own = new Material(ShaderKind.Additive, "Own") { MainTexture = Texture2D.White };
        // Fading gives the material a texture when it has none, so the result is read from the
        // material; one that already has a texture must keep it.
        Make(s => s.Fading(Color.White, Color.White, plain));
        Make(s => s.Fading(Color.White, Color.White, own));
        var mote = plain.MainTexture!;
        Assert.Same(Texture2D.White, own.MainTexture);
        // Alpha here runs from 0 to 255. The centre, a corner and the middle of an edge together
        // show a round falloff.
        Assert.True(mote.GetPixel(mote.Width / 2, mote.Height / 2).a > 240, "the centre is solid");
        Assert.Equal(0, mote.GetPixel(0, 0).a);
        Assert.True(mote.GetPixel(mote.Width / 2, 0).a <= 2, "the rim fades to nothing");
    }

    [Fact]
    public void EveryEffectOfAHouseAndItsCastDrawsAPicture()
    {
        var systems = Marrowby.Content.Houses.FirstHouse.Build().Root.SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Assert.NotEmpty(systems);
        Assert.All(systems, s => Assert.True(s.Material?.MainTexture is not null, $"{s.SceneObject.Name} draws hard squares"));
    }
}
