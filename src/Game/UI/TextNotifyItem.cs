using Marrowby.Engine;

/// <summary>One toast: its text, and the end of its animation that sends it back to the pool.</summary>
public class TextNotifyItem : Component
{
    public Text? txtNotify;

    public EndAnimationEvent? endAnim;

    public void SetNotify(string notify)
    {
        if (txtNotify is not null)
        {
            txtNotify.Value = notify;
        }
    }

    public void EndAnimation() => ObjectPool.Despawn(this);

    protected override void OnFirstFrame()
    {
        endAnim ??= GetComponent<EndAnimationEvent>();
        // A relay set in the template is listened to as well, or its toast would never go back to the pool.
        if (endAnim is not null)
        {
            endAnim.onEndAnimation -= EndAnimation;
            endAnim.onEndAnimation += EndAnimation;
        }
        txtNotify ??= GetComponent<Text>();
    }
}
