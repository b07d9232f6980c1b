namespace Tessel;

/// <summary>A boolean made of votes keyed by voter and combined with AND or OR; notifies when the combined value flips.</summary>
public sealed class CombinedCondition
{
    private readonly Dictionary<object, bool> dict = [];
    private readonly bool _defaultValue;

    public CombinedCondition()
    {
    }

    public CombinedCondition(bool def) => _defaultValue = def;

    public LogicOperatorType type = LogicOperatorType.AND;

    public Action? OnValueChanged { get; set; }

    /// <summary>The value with no votes, and for operators other than AND and OR.</summary>
    public bool defaultValue => _defaultValue;

    public bool Value
    {
        get
        {
            if (dict.Count == 0)
            {
                return _defaultValue;
            }
            return type switch
            {
                LogicOperatorType.AND => dict.Values.All(static v => v),
                LogicOperatorType.OR => dict.Values.Any(static v => v),
                _ => _defaultValue,
            };
        }
    }

    /// <summary>The vote of <paramref name="o"/> (false when it never voted); writing sets it.</summary>
    public bool this[object o]
    {
        get => dict.TryGetValue(o, out var vote) && vote;
        set
        {
            var before = Value;
            dict[o] = value;
            Notify(before);
        }
    }

    /// <summary>Sets every existing vote; adds none.</summary>
    public void SetAll(bool b)
    {
        var before = Value;
        foreach (var key in dict.Keys.ToArray())
        {
            dict[key] = b;
        }
        Notify(before);
    }

    public static implicit operator bool(CombinedCondition c) => c.Value;

    private void Notify(bool before)
    {
        if (Value != before)
        {
            OnValueChanged?.Invoke();
        }
    }
}
