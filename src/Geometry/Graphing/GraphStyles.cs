using Marrowby.Engine;

namespace Tessel.Graphing;

/// <summary>The look of a whole graph.</summary>
[Serializable]
public class GraphStyle
{
    public Color bgColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Both axes use <see cref="axes"/> when set, otherwise <see cref="xAxis"/> and <see cref="yAxis"/>.</summary>
    public bool sharedAxes = true;

    /// <summary>The title's text style.</summary>
    public GraphTextStyle label = new(15, FontStyle.Bold, Color.White);
    public GraphAxisStyle axes = new();
    public GraphAxisStyle xAxis = new();
    public GraphAxisStyle yAxis = new();
    public GraphLineStyle line = new();
    public GraphGridStyle grid = new();

    /// <summary>The style the x axis is drawn with.</summary>
    public GraphAxisStyle XAxisStyle => sharedAxes ? axes : xAxis;

    /// <summary>The style the y axis is drawn with.</summary>
    public GraphAxisStyle YAxisStyle => sharedAxes ? axes : yAxis;
}

/// <summary>The look of one axis band.</summary>
[Serializable]
public class GraphAxisStyle
{
    /// <summary>Breadth of the axis band in pixels.</summary>
    public float size = 35f;
    public Color lineColor = new(0.85f, 0.85f, 0.85f, 0.85f);
    public GraphTextStyle label = new(13, FontStyle.Bold);
    public GraphTextStyle limit = new(11, FontStyle.Bold);
    public GraphTextStyle divide = new(9, FontStyle.Italic);
}

/// <summary>The look of the curves; they take their channels' colours.</summary>
[Serializable]
public class GraphLineStyle;

/// <summary>The look of the plot area behind the curves.</summary>
[Serializable]
public class GraphGridStyle
{
    public Color backColor = new(0f, 0f, 0f, 1f);
    public Color lineColor = new(0.25f, 0.25f, 0.25f, 0.5f);
}
