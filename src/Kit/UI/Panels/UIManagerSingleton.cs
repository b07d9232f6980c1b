using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>
/// Base of the game's panel manager: a scene singleton with a pool of dimming backgrounds. The pool holds
/// copies of the designer's <see cref="background"/> and the object itself; it grows by one whenever every
/// background is lent, and never shrinks.
/// </summary>
/// <typeparam name="T">The deriving manager type itself.</typeparam>
public abstract class UIManagerSingleton<T> : Singleton<T>, IUiManager
    where T : UIManagerSingleton<T>
{
    private const int QueueCapacity = 3;

    /// <summary>When false no pool is made and panels show without backgrounds.</summary>
    public bool isUseBackground = true;

    /// <summary>The background placed in the scene, from which every pooled copy is made.</summary>
    public UIBackground? background;

    [NonSerialized]
    protected Queue<UIBackground>? backgroundQueue;

    /// <summary>Builds the pool with one copy, so that two backgrounds are idle from the manager's wake-up on.</summary>
    public override void Init() => InitBackgroundQueue(1);

    public virtual void InitBackgroundQueue(int initCount)
    {
        if (!isUseBackground)
        {
            return;
        }
        if (background is null)
        {
            Log.Error("No background attached", this);
            return;
        }
        backgroundQueue = new Queue<UIBackground>(QueueCapacity);
        for (var i = 0; i < initCount; i++)
        {
            backgroundQueue.Enqueue(MakeCopy());
        }
        background.uiElement?.Hide(true);
        backgroundQueue.Enqueue(background);
    }

    /// <summary>Lends the oldest idle background, making one more when all are lent; null without a pool.</summary>
    public virtual UIBackground? GetBackgroundPanel()
    {
        if (backgroundQueue is null)
        {
            return null;
        }
        if (backgroundQueue.Count == 0)
        {
            backgroundQueue.Enqueue(MakeCopy());
        }
        return backgroundQueue.Dequeue();
    }

    /// <summary>Hides the background and queues it again at once, before its hide animation ends.</summary>
    public virtual void HideBackgroundPanel(UIBackground bg, bool instantAction)
    {
        bg.uiElement?.Hide(instantAction);
        backgroundQueue?.Enqueue(bg);
    }

    private UIBackground MakeCopy()
    {
        var copy = Instantiate(background!, Transform);
        copy.uiElement?.Hide(true);
        return copy;
    }
}
