using Marrowby.Engine;

/// <summary>A stick whose base appears under the finger on a press and hides on release.</summary>
public class FloatingJoystick : Joystick
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        background?.SceneObject.SetActive(false);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (background is not null)
        {
            background.AnchoredPosition = ScreenPointToAnchoredPosition(eventData.Position);
            background.SceneObject.SetActive(true);
        }

        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        background?.SceneObject.SetActive(false);
        base.OnPointerUp(eventData);
    }
}
