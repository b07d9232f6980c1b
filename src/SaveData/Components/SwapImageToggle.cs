using Marrowby.Engine;

namespace Halvard;

/// <summary>A button that flips between two pictures each time it is clicked and reports its new state.</summary>
public sealed class SwapImageToggle : Component
{
    /// <summary>Whether the toggle is on; on by default.</summary>
    public bool isOn = true;

    public Sprite? onImage;

    public Sprite? offImage;

    /// <summary>Called after each click with the new state.</summary>
    public Action<bool>? onValueChanged;

    /// <summary>The button on the same object, found on wake-up.</summary>
    public Button? button { get; private set; }

    protected override void OnWake()
    {
        button = GetComponent<Button>();
        if (button is null)
        {
            Log.Warning($"{Name} has no button to toggle.", this);
            return;
        }
        ShowState();
        button.OnClick.AddListener(OnClick);
    }

    /// <summary>Flips the state, shows its picture and reports it.</summary>
    public void OnClick()
    {
        isOn = !isOn;
        ShowState();
        onValueChanged?.Invoke(isOn);
    }

    private void ShowState()
    {
        if ((button?.TargetGraphic as Image ?? GetComponent<Image>()) is { } image)
        {
            image.Sprite = isOn ? onImage : offImage;
        }
    }
}
