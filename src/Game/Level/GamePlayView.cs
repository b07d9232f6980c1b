using System.Collections;
using _Marrowby.Scripts;
using Marrowby.Engine;
using Tessel;

/// <summary>
/// Root of every level template: the level's on-screen controls and the sub-views of the player and the map.
/// </summary>
public class GamePlayView : View<GamePlayController>
{
    /// <summary>The on-screen movement stick.</summary>
    public FloatingJoystick? moveControlJoystick;

    /// <summary>The camera drag area.</summary>
    public TouchField? cameraControlJoystick;

    /// <summary>The level's highlight outlines, collected by <see cref="SetUpOutLine"/>.</summary>
    public List<HighlightOutline> outlines = [];

    public FloatingJoystick? MoveControlJoystick => moveControlJoystick;

    public TouchField? CameraControlJoystick => cameraControlJoystick;

    public List<SubView> GetSubViews() => _views ??= [];

    /// <summary>Collects every active outline of the level and switches them off, one a frame.</summary>
    public void SetUpOutLine() => StartRoutine(SwitchOutlinesOff());

    private IEnumerator SwitchOutlinesOff()
    {
        outlines.Clear();
        outlines.AddRange(GetComponentsInChildren<HighlightOutline>().Where(outline => outline.IsActiveAndEnabled));
        foreach (var outline in outlines)
        {
            outline.Enabled = false;
            yield return null;
        }
    }
}
