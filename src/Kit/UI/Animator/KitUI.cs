using Korvane.UI.Support;
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>Resource folders of the UI kit and access to its settings.</summary>
public static class KitUI
{
    public const string RESOURCES_PATH_UIELEMENTS = "KitUI/UIElements/";
    public const string RESOURCES_PATH_UIBUTTONS = "KitUI/UIButtons/";
    public const string RESOURCES_PATH_SETTINGS = "KitUI/Settings/";
    public const string KITUI_SETTINGS_FILENAME = "KitUISettings";

    public const string COMPONENT_MENU_UIPANEL = "UI/UIPanel";
    public const string COMPONENT_MENU_UIELEMENT = "UI/UIElement";
    public const string COMPONENT_MENU_UIBUTTON = "UI/UIButton";
    public const string DEFAULT_BUTTON_NAME = "~Button Name~";
    public const string BACK_BUTTON_NAME = "Back";

    /// <summary>Where the kit's tooling lives in the source tree.</summary>
    public const string PATH = "Packages/com.korvane.ui/Editor";

    private static readonly WorldLocal<KitUISettings?> Settings = new();

    public static string RESOURCES_PATH => PATH + "/Resources/";

    /// <summary>The settings asset, loaded from the settings folder on first use.</summary>
    public static KitUISettings? KitUISettings
        => Settings.Value ??= KitAssets.GetResource<KitUISettings>(RESOURCES_PATH_SETTINGS, KITUI_SETTINGS_FILENAME);
}
