using System.Globalization;
using Marrowby.Engine;
using Tessel;

/// <summary>A demonstration view whose text changes every frame, so that binders on it refresh each frame.</summary>
public class TestView : View
{
    public string _testString = "";

    /// <summary>Never written, so 0.</summary>
    public int CountValue;

    public string TestString => _testString;

    protected override void OnFrame()
    {
        _testString = GameTime.Delta.ToString(CultureInfo.CurrentCulture);
        TriggerChangedAll();
    }
}
