using Korvane.Core.Runtime.Singleton;

/// <summary>Placeholder manager for local notifications; it is kept across loads and does nothing yet.</summary>
[Singleton("NotificationManager", true)]
public class NotificationManager : Singleton<NotificationManager>
{
    public override void Init()
    {
    }
}
