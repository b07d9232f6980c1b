using Korvane.Core.Runtime.Singleton;

/// <summary>Placeholder manager for store reviews; it is kept across loads and does nothing yet.</summary>
[Singleton("AppReviewManager", true)]
public class AppReviewManager : Singleton<AppReviewManager>
{
    public override void Init()
    {
    }
}
