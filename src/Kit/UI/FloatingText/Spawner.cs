using Marrowby.Engine;

/// <summary>
/// The floating-text demonstration: a click on something within reach of the main camera spawns a copy
/// of the chosen template there with a random score; three buttons choose the template.
/// </summary>
public partial class Spawner : Component
{
    private const float RayLength = 100f;
    private const int MinScore = 5;
    private const int MaxScore = 99;

    /// <summary>The templates the buttons choose between: a plain text, one with a picture, a 3D text.</summary>
    public SceneObject?[] TextFloat = new SceneObject?[3];

    public int index;
    public float LifeTime = 5f;

    protected override void OnFirstFrame() => BuildPanel();

    protected override void OnFrame()
    {
        RefreshLabel();
        if (!Input.GetMouseButtonDown(MouseButton.Left))
        {
            return;
        }
        if (Camera.Main is not { } camera)
        {
            return;
        }
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (!Physics.Raycast(ray, out var hit, RayLength) || index < 0 || index >= TextFloat.Length || TextFloat[index] is not { } template)
        {
            return;
        }
        var copy = Instantiate(template, hit.Point, Quaternion.Identity);
        copy.Transform.LookAt(camera.Transform.Position);
        Destroy(copy, LifeTime);
        copy.GetComponentInChildren<FloatingText>()?.SetText("+" + Rng.Range(MinScore, MaxScore + 1), false, null);
    }
}
