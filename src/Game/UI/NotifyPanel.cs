using Korvane.UI;
using Marrowby.Engine;

/// <summary>Short floating messages (toasts); the one way the game shows a brief notice. Several may show at once.</summary>
public class NotifyPanel : BaseUI
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The toast template each message is a pooled copy of.</summary>
    public TextNotifyItem? txtNotify;

    /// <summary>Shows one toast with the text, from the centre of the panel.</summary>
    public void ShowNotify(string notify)
    {
        if (txtNotify is null)
        {
            Log.Error("The notice panel has no toast template.", this);
            return;
        }
        var item = ObjectPool.Spawn(txtNotify, Vector3.Zero, Quaternion.Identity, Transform);
        if (item.Transform is RectTransform rect)
        {
            rect.AnchorMin = Centre;
            rect.AnchorMax = Centre;
            rect.Pivot = Centre;
            rect.AnchoredPosition = Vector2.Zero;
        }
        if (item.txtNotify is not null)
        {
            item.txtNotify.Value = notify;
        }
    }
}
