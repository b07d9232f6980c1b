namespace Plinth;

/// <summary>One parameter of an analytics-service event: an integer (long), a floating-point number (double) or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
