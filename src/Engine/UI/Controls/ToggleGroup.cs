namespace Marrowby.Engine;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : UiBehaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (var other in _toggles)
        {
            if (other != toggle && other.IsOn)
            {
                return true;
            }
        }
        return false;
    }

    internal void NotifyOn(Toggle toggle)
    {
        foreach (var other in _toggles)
        {
            if (other != toggle && other.IsOn)
            {
                other.IsOn = false;
            }
        }
    }
}
