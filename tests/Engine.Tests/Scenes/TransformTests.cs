namespace Marrowby.Engine.Tests;

/// <summary>
/// A change to a transform stops at a subtree whose transforms were all changed already and not looked at since;
/// these check that whatever is looked at between changes still sees every one of them.
/// </summary>
public sealed class TransformTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public TransformTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    private static (Transform Root, Transform Middle, Transform Leaf) Chain()
    {
        var root = new SceneObject("root").Transform;
        var middle = new SceneObject("middle").Transform;
        middle.SetParent(root, keepWorldPose: false);
        middle.LocalPosition = new Vector3(1f, 0f, 0f);
        var leaf = new SceneObject("leaf").Transform;
        leaf.SetParent(middle, keepWorldPose: false);
        leaf.LocalPosition = new Vector3(0f, 1f, 0f);
        return (root, middle, leaf);
    }

    [Fact]
    public void EveryMoveOfAParentReachesTheDescendantsWhateverWasLookedAtBetween()
    {
        var (root, middle, leaf) = Chain();

        // Two moves with nobody looking, then one after the middle alone was looked at.
        var version = leaf.Version;
        root.Position = new Vector3(10f, 0f, 0f);
        root.Position = new Vector3(20f, 0f, 0f);
        Assert.NotEqual(version, leaf.Version);
        Assert.Equal(new Vector3(21f, 1f, 0f), leaf.Position);
        version = leaf.Version;
        root.Position = new Vector3(25f, 0f, 0f);
        Assert.Equal(new Vector3(26f, 0f, 0f), middle.Position);
        root.Position = new Vector3(30f, 0f, 0f);
        Assert.NotEqual(version, leaf.Version);
        Assert.Equal(new Vector3(31f, 1f, 0f), leaf.Position);

        // A version read alone, and a changed flag a watcher cleared, are both seen again at the next turn.
        version = leaf.Version;
        root.Rotation = Quaternion.Euler(0f, 0f, 90f);
        Assert.NotEqual(version, leaf.Version);
        leaf.HasChanged = false;
        root.Rotation = Quaternion.Euler(0f, 0f, 180f);
        Assert.True(leaf.HasChanged);
        var at = leaf.Position;
        Assert.Equal(29f, at.x, 4);
        Assert.Equal(-1f, at.y, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChildJoiningAParentNobodyLookedAtHearsThatParentsNextMove(bool cloned)
    {
        var (root, middle, _) = Chain();
        root.Position = new Vector3(5f, 0f, 0f);

        // A rectangle reacts to every change of its own, so it must hear each one.
        Transform rect;
        if (cloned)
        {
            var template = SceneObject.CreateTemplate("panel");
            template.AddComponent<RectTransform>();
            rect = EngineObject.Instantiate(template, middle).Transform;
        }
        else
        {
            var panel = new SceneObject("panel");
            rect = panel.AddComponent<RectTransform>();
            rect.SetParent(middle, keepWorldPose: false);
        }
        var version = rect.Version;
        root.Position = new Vector3(7f, 0f, 0f);
        Assert.NotEqual(version, rect.Version);
        Assert.Equal(8f, rect.Position.x, 4);
    }
}
