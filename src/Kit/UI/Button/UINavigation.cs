using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>A first-in first-out history of UI elements, one per world.</summary>
public static class UINavigation
{
    private static readonly WorldLocal<Queue<UIElement>?> history = new();

    public static Queue<UIElement>? QueueHistory
    {
        get => history.Value;
        private set => history.Value = value;
    }

    public static void InitHistory() => QueueHistory = new Queue<UIElement>(1);

    public static void ClearHistory() => QueueHistory = null;

    public static void AddItemToHistory(UIElement item)
    {
        QueueHistory ??= new Queue<UIElement>(1);
        QueueHistory.Enqueue(item);
    }

    /// <summary>Removes and returns the oldest entry; none when the history is missing or empty.</summary>
    public static UIElement? GetLastItemFromNavigationHistory()
        => QueueHistory is { Count: > 0 } queue ? queue.Dequeue() : null;

    /// <summary>Shows the oldest entry, taking it out of the history.</summary>
    public static void ShowHistory() => GetLastItemFromNavigationHistory()?.Show(false);
}
