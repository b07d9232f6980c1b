using Marrowby.Engine;

/// <summary>The analytics demonstration as a scene a host registers and opens by name.</summary>
public static class AnalyticsDemoScene
{
    public const string Name = "AnalyticsDemo";

    private const string Caption = "Analytics demo: events are logged, nothing is sent";

    /// <summary>A camera, the demonstration component (which brings up the bridge) and a caption.</summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    /// <summary>Adds the demonstration scene to a world's scene list.</summary>
    public static WorldSetup WithAnalyticsDemo(this WorldSetup setup)
    {
        if (setup.Scenes.IndexOf(Name) < 0)
        {
            setup.Scenes.Add(Definition);
        }
        return setup;
    }

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1f, -10f);
        new SceneObject("Analytics").AddComponent<FireBaseManagerDemo>();

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var text = new SceneObject("Caption").AddComponent<RectTransform>();
        text.SetParent(canvas.Transform, keepWorldPose: false);
        text.AnchorMin = Vector2.Zero;
        text.AnchorMax = Vector2.One;
        text.OffsetMin = Vector2.Zero;
        text.OffsetMax = Vector2.Zero;
        var label = text.SceneObject.AddComponent<Text>();
        label.Value = Caption;
        label.Alignment = TextAnchor.MiddleCenter;
    }
}
