/*
 * Checks animations that run from a start to an end value: fades, glides, zooms and rolls. Add
 * configures a component on an inactive object and then activates it, which starts the animation;
 * the tests step 0.05 s frames and read the animated value. Disabling the component midway or
 * after the end must put the object back as it was.
 */
using Tessel.MonoAnim;

namespace Tessel.Tests.MonoAnim;

public class QuickTweenTests : WorldTest
{
    private const float Frame = 0.05f;

    /// <summary>
    /// The setup runs before activation, so the animation starts with the fields and target
    /// components that it supplies. Start values can therefore be asserted right after this
    /// returns, before any step.
    /// </summary>
    private static T Add<T>(Action<T>? setup = null) where T : AContinuousAnim, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.SetActive(false);
        var anim = o.AddComponent<T>();
        setup?.Invoke(anim);
        o.SetActive(true);
        return anim;
    }

    [Fact]
    public void Faders_fade_their_own_target_and_disabling_restores_the_alpha()
    {
        var group = Add<CanvasGroupFader>(f => f.SceneObject.AddComponent<CanvasGroup>());
        var fader = Add<Fader>(f => f.SceneObject.AddComponent<Image>().Color = Color.Red);
        var sprite = Add<SpriteFader>(f => MeshRenderer.Attach(f.SceneObject, new Mesh(), new Material()));
        AFader[] faders = [group, fader, sprite];
        // Functions rather than values, so each assertion reads the alpha as it is at that moment.
        Func<float>[] alphas =
        [
            () => group.GetComponent<CanvasGroup>()!.Alpha,
            () => fader.GetComponent<Image>()!.Color.a,
            () => sprite.GetComponent<MeshRenderer>()!.Material!.Color.a,
        ];
        var completed = 0;
        foreach (var f in faders)
        {
            f.onComplete.AddListener(() => completed++);
        }

        // Ten frames are 0.5 s, half of the fade; the 11 that follow pass its end at 1 s.
        World.Step(10, Frame);
        Assert.All(alphas, a => Assert.Equal(0.5f, a(), 2));
        World.Step(11, Frame);
        Assert.All(alphas, a => Assert.Equal(0f, a(), 3));
        Assert.Equal(3, completed);
        // Only the alpha may change; the red must survive the fade.
        Assert.Equal(Color.Red with { a = 0f }, fader.GetComponent<Image>()!.Color);

        foreach (var f in faders)
        {
            f.Enabled = false;
        }

        Assert.All(alphas, a => Assert.Equal(1f, a(), 3));
        // Without a target there is nothing to fade or restore.
        Add<Fader>().Enabled = false;
    }

    [Fact]
    public void A_speed_change_reaches_the_running_tween()
    {
        var fader = Add<CanvasGroupFader>(f => f.SceneObject.AddComponent<CanvasGroup>());
        // The tween is already running here. At double speed, five frames (0.25 s) do the work of
        // 0.5 s and reach half alpha.
        fader.SetSpeed(2f);
        World.Step(5, Frame);
        Assert.Equal(0.5f, fader.GetComponent<CanvasGroup>()!.Alpha, 2);
    }

    /// <summary>
    /// With from set, the glider starts at the offset and ends at its own place, zero; without it,
    /// the other way round. The absolute case uses 1 as a position, the relative ones 2 as a shift.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f, 2f)]
    [InlineData(true, true, 2f, 0f)]
    [InlineData(true, false, 1f, 0f)]
    public void Gliders_start_and_end_by_their_flags(bool from, bool relative, float startX, float endX)
    {
        var glider = Add<Glider>(g =>
        {
            g.from = from;
            g.relative = relative;
            g.offset = new Vector3(relative ? 2f : 1f, 0f, 0f);
        });
        // Read before any step: activation itself already places the glider at its start.
        Assert.Equal(startX, glider.Transform.LocalPosition.x, 3);
        World.Step(8, Frame);
        Assert.Equal(endX, glider.Transform.LocalPosition.x, 3);
    }

    [Fact]
    public void Disabling_a_glider_mid_move_puts_it_back()
    {
        var glider = Add<Glider>(g => g.offset = Vector3.Up);
        World.Step(3, Frame);
        Assert.InRange(glider.Transform.LocalPosition.y, 0.1f, 0.9f);
        glider.Enabled = false;
        Assert.Equal(Vector3.Zero, glider.Transform.LocalPosition);
        // More frames after disabling show that the tween no longer writes the position.
        World.Step(3, Frame);
        Assert.Equal(Vector3.Zero, glider.Transform.LocalPosition);
    }

    [Fact]
    public void A_zoomer_grows_from_nothing_to_its_own_scale_or_to_a_given_one()
    {
        var zoomer = Add<Zoomer>(z => z.Transform.LocalScale = new Vector3(2f, 2f, 2f));
        // The scale of 2 set beforehand has become the goal, and activation has put the start
        // value, zero, in its place.
        Assert.Equal(Vector3.Zero, zoomer.Transform.LocalScale);
        World.Step(8, Frame);
        Near.Equal(new Vector3(2f, 2f, 2f), zoomer.Transform.LocalScale);

        var given = Add<Zoomer>(z => (z.from, z.specifyTo, z.to) = (1f, true, 3f));
        World.Step(8, Frame);
        Near.Equal(new Vector3(3f, 3f, 3f), given.Transform.LocalScale);
        given.Enabled = false;
        Near.Equal(Vector3.One, given.Transform.LocalScale);
    }

    [Fact]
    public void A_roller_adds_its_angle_each_roll_after_a_pause_and_reverts()
    {
        var roller = Add<Roller>(r => (r.angle, r.singleDuration, r.interval) = (new Vector3(0f, 90f, 0f), 0.5f, 0.5f));
        // 15 frames are 0.75 s: the first roll ended at 0.5 s and the pause lasts until 1 s. At
        // 1.75 s, after 20 more, the second roll is done and the next pause is running.
        World.Step(15, Frame);
        Assert.Equal(90f, roller.Transform.LocalEulerAngles.y, 1);
        World.Step(20, Frame);
        Assert.Equal(180f, roller.Transform.LocalEulerAngles.y, 1);
        // Undoes both rolls, not just the last one.
        roller.Enabled = false;
        Assert.Equal(0f, roller.Transform.LocalEulerAngles.y, 1);
    }
}
