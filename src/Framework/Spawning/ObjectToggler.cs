using System.Reflection;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Switches a list of scene objects and components on, off or over.</summary>
public sealed class ObjectToggler : Component
{
    public bool initOnAwake;
    public bool initOnEnable;

    [Bool3.Name("Off", "On", "None")]
    public Bool3 initValue;

    public bool toggleOnEnable;
    public List<EngineObject?> objects = [];

    public void Toggle() => DoToggle(null);

    public void SetAll(bool b) => DoToggle(b);

    public void SetInit()
    {
        if (!initValue.IsNone)
        {
            SetAll(initValue.IsTrue);
        }
    }

    /// <summary>Sets each live entry to <paramref name="b"/>, or to the opposite of its own state when none is given.</summary>
    public void DoToggle(bool? b)
    {
        foreach (var entry in objects)
        {
            if (!entry.Exists())
            {
                continue;
            }
            switch (entry)
            {
                case SceneObject sceneObject:
                    sceneObject.SetActive(b ?? !sceneObject.ActiveSelf);
                    break;
                case Marrowby.Engine.Transform:
                    ToggleByProperty(entry!, b);
                    break;
                case Component component:
                    component.Enabled = b ?? !component.Enabled;
                    break;
                default:
                    Log.Error($"{entry} can not be toggled", entry);
                    break;
            }
        }
    }

    protected override void OnWake()
    {
        if (initOnAwake)
        {
            SetInit();
        }
    }

    protected override void OnEnabled()
    {
        if (initOnEnable)
        {
            SetInit();
        }
        if (toggleOnEnable)
        {
            Toggle();
        }
    }

    // Components without a switch of their own may still offer one by that name.
    private static void ToggleByProperty(EngineObject entry, bool? b)
    {
        var property = entry.GetType().GetProperty("enabled", BindingFlags.Instance | BindingFlags.Public);
        if (property is null)
        {
            Log.Error($"{entry} does not have enabled property", entry);
            return;
        }
        var current = Convert.ToBoolean(property.GetValue(entry), System.Globalization.CultureInfo.InvariantCulture);
        property.SetValue(entry, b ?? !current);
    }
}
