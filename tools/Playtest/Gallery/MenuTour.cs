using Marrowby.Content;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Playtest.Gallery;

/// <summary>
/// One run through the splash and the menus, pressing as a player would and taking a picture of each screen:
/// the studio logo, the consent, the loading bar, the play types, each play type's maps, the skin shop; then
/// the sheet of skins from their portraits.
/// </summary>
internal sealed class MenuTour
{
    private const float Frame = 1f / 30f;

    /// <summary>Game seconds a screen is given to come in before its picture.</summary>
    private const float Settle = 0.9f;

    /// <summary>Game seconds a screen may take to appear before the tour gives up.</summary>
    private const float Patience = 20f;

    private readonly World _world;
    private readonly PlayWindow _view;
    private readonly InputSystem _input;
    private readonly Pointer _pointer = new();
    private readonly string _folder;
    private readonly List<(string File, string Caption)> _taken = [];

    private MenuTour(World world, PlayWindow view, string folder)
    {
        _world = world;
        _view = view;
        _input = world.GetSystem<InputSystem>();
        _folder = folder;
    }

    /// <summary>Takes the menus' pictures into <paramref name="folder"/>, full size; their file names and captions.</summary>
    public static IReadOnlyList<(string File, string Caption)> Take(GalleryOptions options, string folder)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var setup = MarrowbyGame.CreateSetup(seed: options.Seed).With(DataFolder.ForCurrentUser(data));
        using var world = new World(setup);
        world.LoadSceneNow(0);
        using var scope = world.Enter();
        using var view = PlayWindow.TryOpen(out var failure) ?? throw new PlaytestException(failure);
        var tour = new MenuTour(world, view, folder);
        tour.Run(options.Width);
        return tour._taken;
    }

    private void Run(int sheetWidth)
    {
        Step(0.8f);
        Shot("splash.png", "The studio's logo on the splash");
        var splash = Wait(static () => SceneObject.FindFirst<SplashEmberlyn>() is { btnContinue: { IsActiveAndEnabled: true } } s ? s : null, "the consent");
        Step(Settle);
        Shot("consent.png", "The first-run consent");
        Press(splash.btnContinue!);
        Step(1.2f);
        Shot("loading.png", "Loading");
        var modes = Wait(static () => Scenes.Active.BuildIndex == GameManager.MenuScene ? SceneObject.FindFirst<SelectModePanel>() : null, "the menu");
        // The portraits and the map pictures are taken behind the splash; the tour waits for the last of them.
        Wait(static () => SceneObject.FindFirst<AvatarStudio>() is null && SceneObject.FindFirst<MapStudio>() is null ? "" : null, "the portraits");
        Step(Settle);
        Shot("menu.png", "The menu: the three play types, the candy balance and the way to the skins");
        foreach (var type in Enum.GetValues<GamePlayType>().Order())
        {
            var title = PlayTypeInfo.Title(type);
            var tile = Wait(() => SceneObject.FindAll<ModeGamePlayeItem>().FirstOrDefault(t => t.SceneObject.ActiveInHierarchy && t.txtName?.Value == title), title);
            Press(tile.button!);
            var maps = Wait(static () => SceneObject.FindFirst<SelectMapPanel>() is { } p && p.IsVisible() ? p : null, "the maps");
            Step(Settle);
            Shot($"maps-{Slug(title)}.png", $"The maps of {title}, with their pictures, locks and prices");
            Press(maps.btnBack!);
            Step(Settle);
        }
        Press(modes.btnShop!);
        var shop = Wait(static () => SceneObject.FindFirst<ShopPanel>() is { } p && p.IsVisible() ? p : null, "the shop");
        Step(Settle);
        Shot("shop.png", "The skin shop");
        Press(shop.btnClose!);
        Step(Settle);
        var catalogue = GameManager.Instance?.skinDataSO ?? throw new PlaytestException("The game has no skin catalogue.");
        SkinSheet.Write(catalogue.skinDatas, Path.Combine(_folder, "skins.png"), sheetWidth);
        _taken.Add(("skins.png", $"All {catalogue.skinDatas.Count} skins, from their portraits"));
    }

    private static string Slug(string title) => title.ToLowerInvariant().Replace(' ', '-');

    private void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            OneFrame();
        }
    }

    private void OneFrame()
    {
        _pointer.Finish(_input);
        if (!_view.Pump(_input))
        {
            throw new PlaytestException("The gallery's window was closed.");
        }
        _world.Step(Frame);
        _view.Present();
    }

    private T Wait<T>(Func<T?> found, string what)
        where T : class
    {
        for (var t = 0f; t < Patience; t += Frame)
        {
            if (found() is { } it)
            {
                return it;
            }
            OneFrame();
        }
        throw new PlaytestException($"The gallery waited {Patience} game seconds for {what}.");
    }

    private void Press(Button button)
    {
        Wait(() => button.IsActiveAndEnabled && button.IsInteractable() ? button : null, button.Name);
        if (!_pointer.Click(_input, button))
        {
            throw new PlaytestException($"The button {button.Name} is not on the screen.");
        }
        OneFrame();
        OneFrame();
    }

    private void Shot(string file, string caption)
    {
        _view.Save(Path.Combine(_folder, file));
        _taken.Add((file, caption));
    }
}
