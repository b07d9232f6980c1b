/*
 * Covers floating score text from spawning to fading, along with the drifting and turning
 * components. Cases build a small scene, advance the world in steps of a tenth of a second and
 * read the resulting components. The fade and facing cases take their text from the Text helper,
 * while the click case lets a Spawner copy it from a template.
 */
namespace Marrowby.Kit.Tests.FloatingText;

public sealed class FloatingTextTests : WorldTest
{
    private const float Frame = 0.1f;

    private static global::FloatingText Text(bool fadeEnd, float lifeTime)
    {
        // The host stays inactive until the fields are set, so the component first becomes active
        // with its final FadeEnd, LifeTime and picture.
        var host = new SceneObject("text");
        host.SetActive(false);
        host.AddComponent<RectTransform>();
        host.AddComponent<Text>();
        var picture = new SceneObject("picture").AddComponent<Image>();
        picture.Transform.SetParent(host.Transform);
        var text = host.AddComponent<global::FloatingText>();
        text.FadeEnd = fadeEnd;
        text.LifeTime = lifeTime;
        text.spriteRenderer = picture;
        host.SetActive(true);
        return text;
    }

    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 1f, 0.5f)]
    [InlineData(true, 3f, 1f)]
    public void TheTextFadesOnlyInTheLastSecondWhenAsked(bool fadeEnd, float lifeTime, float alphaAfterHalfASecond)
    {
        var text = Text(fadeEnd, lifeTime);
        World.Step(Frame);
        text.SetText("+12", false, null);
        // Five steps make half a second. A one-second life then has 0.5 s left and shows alpha
        // 0.5, while a three-second life has 2.5 s left and has not begun to fade.
        World.Step(5, Frame);
        Assert.Equal(alphaAfterHalfASecond, text.alpha, 3);
        Assert.Equal(text.alpha, text.GetComponent<Text>()!.Color.a, 3);
        Assert.Equal("+12", text.GetComponent<Text>()!.Value);
        Assert.False(text.spriteRenderer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTextFacesAlongTheLineFromTheCamera()
    {
        var camera = new SceneObject("camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var text = Text(false, 1f);
        // The camera is at the same height and depth, so the line from it to the text runs along
        // positive x.
        text.Transform.Position = new Vector3(10f, 0f, -10f);
        World.Step(Frame);
        Assert.True(Vector3.Distance(Vector3.Right, text.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void FloatingChasesItsTargetHalfWayAndRotationTurnsAtItsSpeed()
    {
        var drift = new SceneObject("drift");
        drift.SetActive(false);
        var floating = drift.AddComponent<Floating>();
        floating.PositionDirections = [new Vector3(0f, 2f, 0f)];
        floating.PositionMult = new Vector3(1f, 0f, 0f);
        var spin = drift.AddComponent<CameraRotation>();
        drift.SetActive(true);
        World.Step(Frame);
        // The direction asks for 2 * 0.1 = 0.2 units in this frame, and the object covers half of
        // that. The direction itself then gains PositionMult times the frame time, which is 0.1 on
        // x.
        Assert.True(Vector3.Distance(new Vector3(0f, 0.1f, 0f), drift.Transform.Position) < 1e-4f);
        Assert.Equal(new Vector3(0.1f, 2f, 0f), floating.PositionDirection);
        Assert.Equal(0.5f, spin.Transform.LocalEulerAngles.y, 3);
    }

    [Fact]
    public void AClickSpawnsTheChosenTemplateOnlyWhereTheRayHits()
    {
        var camera = new SceneObject("camera") { Tag = Tags.MainCamera };
        // A very narrow orthographic view sends every click's ray straight ahead from the camera.
        var lens = camera.AddComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = 0.001f;
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        var template = SceneObject.CreateTemplate("score");
        template.AddComponent<Text>();
        var picture = SceneObject.CreateTemplate("picture").AddComponent<Image>();
        var text = template.AddComponent<global::FloatingText>();
        text.spriteRenderer = picture;
        spawner.TextFloat = [template, null, null];
        World.Step(Frame);
        Assert.Equal("Floating Text : score", spawner.LabelText);

        void Click()
        {
            // Press and release are stepped in separate frames, so the spawner sees a full click.
            World.GetSystem<InputSystem>().Enqueue(InputEvent.PointerPressed(MouseButton.Left, new Vector2(5f, 5f)));
            World.Step(Frame);
            World.GetSystem<InputSystem>().Enqueue(InputEvent.PointerReleased(MouseButton.Left, new Vector2(5f, 5f)));
            World.Step(Frame);
        }

        Click();
        Assert.Empty(SceneObject.FindAll<global::FloatingText>());

        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, 20f);
        wall.AddComponent<BoxCollider>();
        World.Step(Frame);
        // Slot 1 holds null, so even a ray that hits the wall must spawn nothing.
        spawner.index = 1;
        Click();
        Assert.Empty(SceneObject.FindAll<global::FloatingText>());

        spawner.index = 0;
        Click();
        var spawned = Assert.Single(SceneObject.FindAll<global::FloatingText>());
        // The pattern accepts a plus sign and a whole number from 5 to 99.
        Assert.Matches("^\\+([5-9]|[1-9][0-9])$", spawned.GetComponent<Text>()!.Value);
        // The wall is centred at z = 20 and its box is one unit deep, so the ray meets the front
        // face at 19.5.
        Assert.Equal(19.5f, spawned.Transform.Position.z, 3);
    }
}
