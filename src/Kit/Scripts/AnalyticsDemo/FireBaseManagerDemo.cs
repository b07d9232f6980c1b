using Oskel;

/// <summary>The analytics demonstration on the bridge layer; its log calls send nothing.</summary>
public class FireBaseManagerDemo : Singleton<FireBaseManagerDemo>
{
    public bool IsFetchDone => FireBaseBridge.Instant.isFetchDOne;

    protected override void OnWake()
    {
        base.OnWake();
        // Reading the bridge once makes it exist.
        _ = FireBaseBridge.Instant;
    }

    public void LogButtonGame(string nameBtn)
    {
    }

    public void LogSceneGame(string sceneName)
    {
    }

    public void LogEvent(string sEvent)
    {
    }

    public void LogEvent(string name, string parameterName, double value)
    {
    }

    public void LogEvent(string name, string parameterName, long value)
    {
    }

    public void LogEvent(string name, string parameterName, int value)
    {
    }

    public void LogEvent(string name, string parameterName, string value)
    {
    }
}
