/*
 * Lays out the main scene in code and fills it once the game state is ready. Create builds the
 * camera, canvas, player card, gallery button and an empty currency row. OnCreated then waits for
 * the presentation start event, whose handler takes the GameContext, adds one slot per known
 * currency and subscribes to currency changes. From then on Refresh rewrites the level, the player
 * text and the amounts on each change. The component must therefore exist before that event is
 * triggered, or the card stays blank.
 */
using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.App.Screens;

/// <summary>
/// The shell's first screen until the city hub exists: the game's title, the player's level and currencies from
/// the game state, and a button into the art gallery. It fills itself when the presentation starts and follows
/// currency changes.
/// </summary>
public sealed class HomeScreenBehaviour : Component
{
    public const string SceneName = "MainScene";
    /// <summary>
    /// Currency ids in display order, left to right. The length of this list also sets where the
    /// row starts, and each id names both the definition and the icon.
    /// </summary>
    public static readonly string[] ShownCurrencies = ["Gold", "Gem", "HeroStone", "BasicKey"];

    /// <summary>
    /// Pairs a currency definition id with the label that shows it; filled once at presentation
    /// start and walked by Refresh.
    /// </summary>
    private readonly List<(int DefId, Label Amount)> _amounts = [];
    /// <summary>
    /// Null until the presentation starts; IsFilled, AmountText, Refresh and OnDestroyed all read
    /// that as "nothing to show or release yet".
    /// </summary>
    private GameContext? _game;

    public Label LevelText { get; private set; } = null!;

    public Label PlayerText { get; private set; } = null!;

    public SceneObject CurrencyRow { get; private set; } = null!;

    public Button GalleryButton { get; private set; } = null!;

    public ShellWidgets Widgets { get; private set; } = null!;

    public bool IsFilled => _game != null;

    /// <summary>The amount shown for a currency id, as drawn.</summary>
    public string? AmountText(string currencyId)
    {
        var def = _game?.DefinitionsModel.CurrencyDefModel.GetDefinition(currencyId, true, false);
        // Find returns a default tuple with a null label when the currency has no slot, so the
        // result is null rather than an exception.
        return def == null ? null : _amounts.Find(a => a.DefId == def.def_id).Amount?.Text;
    }

    public static HomeScreenBehaviour Create(Scene scene, ShellWidgets widgets)
    {
        var camera = new SceneObject("Main Camera", scene).AddComponent<Brix.Engine.Rendering.Camera>();
        camera.OrthographicSize = 5.4f;
        camera.Background = ShellWidgets.Hex("#6FC3F5");
        ShellBackground.Build(scene, "BgMeadow");
        var canvas = ShellWidgets.Canvas(scene, "Home", 100);
        var bar = ShellWidgets.At("CurrencyRow", canvas, 0, 24, 1920, 90);
        var ribbon = ShellWidgets.Centred("Title", canvas, 900, 150, 260);
        ShellWidgets.Picture(ribbon, widgets.Sprite("PopupHeader"), Rgba.White, ImageType.Sliced);
        ShellWidgets.Outlined(ShellWidgets.At("Text", ribbon, 0, 10, 900, 120), "Brix", 100, ShellWidgets.Gold);
        var card = ShellWidgets.Centred("PlayerCard", canvas, 760, 300, -20);
        ShellWidgets.Picture(card, widgets.Sprite("Panel"), Rgba.White, ImageType.Sliced);
        var level = ShellWidgets.Outlined(ShellWidgets.At("Level", card, 40, 40, 680, 90), "", 56, ShellWidgets.Cream);
        var player = ShellWidgets.Text(ShellWidgets.At("Player", card, 40, 150, 680, 110), "", 30, ShellWidgets.Ink);
        var gallery = widgets.Button(canvas, "GalleryButton", 760, 820, 400, 110, "Green", out var caption);
        caption.Text = ApplicationPopupsBehaviour.Translate("SHL002", "Art gallery");
        // The widgets are handed over only after the component is added, and the start handler
        // needs CurrencyRow and Widgets, so these assignments must be done before the event
        // arrives.
        var screen = canvas.AddComponent<HomeScreenBehaviour>();
        screen.LevelText = level;
        screen.PlayerText = player;
        screen.CurrencyRow = bar;
        screen.GalleryButton = gallery;
        screen.Widgets = widgets;
        gallery.OnClick.AddListener(() => screen.Host.Scenes.Load("Gallery"));
        return screen;
    }

    /// <summary>
    /// Without a running application nothing is registered and the screen stays unfilled.
    /// </summary>
    protected override void OnCreated()
    {
        var app = ApplicationContextComponent.RootBehaviour?.Application;
        app?.MainContext.EventAggregator.RegisterOnce<ApplicationFlowEvents.StartPresentationContextRequestedEvent>(OnPresentationStarted);
    }

    /// <summary>
    /// Drops both subscriptions so that the contexts no longer call into a destroyed screen; the
    /// currency one exists only if the game context was reached.
    /// </summary>
    protected override void OnDestroyed()
    {
        var app = ApplicationContextComponent.RootBehaviour?.Application;
        app?.MainContext.EventAggregator.Unregister<ApplicationFlowEvents.StartPresentationContextRequestedEvent>(OnPresentationStarted);
        _game?.EventAggregator.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
    }

    private void OnPresentationStarted(ApplicationFlowEvents.StartPresentationContextRequestedEvent e)
    {
        var app = ApplicationContextComponent.RootBehaviour?.Application;
        if (app == null || IsDestroyed)
        {
            return;
        }

        _game = app.GetContext<GameContext>();
        // Each currency takes a 300 wide step and 24 stays free at the right: four currencies
        // start at 1920 - 1200 - 24 = 696, then 996, 1296 and 1596.
        var x = 1920f - ShownCurrencies.Length * 300 - 24;
        foreach (var id in ShownCurrencies)
        {
            var def = _game.DefinitionsModel.CurrencyDefModel.GetDefinition(id, true, false);
            if (def == null)
            {
                // An undefined currency is skipped without advancing x, so the later slots move
                // left and leave no gap between them.
                continue;
            }

            var slot = ShellWidgets.At(id, CurrencyRow, x, 0, 280, 80);
            ShellWidgets.Picture(slot, Widgets.Sprite("CurrencyBar"), Rgba.White, ImageType.Sliced);
            var icon = Widgets.Icon("icons/currencies", id);
            // A missing icon leaves the slot with its bar and amount only.
            if (icon != null)
            {
                ShellWidgets.Picture(ShellWidgets.At("Icon", slot, 6, 4, 72, 72), icon, Rgba.White);
            }

            var amount = ShellWidgets.Outlined(ShellWidgets.At("Amount", slot, 84, 0, 180, 80), "", 34, ShellWidgets.Cream, Brix.Engine.Text.TextAlignment.MiddleLeft);
            _amounts.Add((def.def_id, amount));
            x += 300;
        }

        _game.EventAggregator.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        // Registering only reports later changes, so the first values have to be drawn by hand.
        Refresh();
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e) => Refresh();

    private void Refresh()
    {
        if (_game == null)
        {
            return;
        }

        var level = _game.PlayerModel.GetLevel();
        // Before the localization service exists the level falls back to English, for example
        // "Level 7", with culture-independent digits.
        LevelText.Text = Brix.Client.App.Localization.LocalizationProvider.GetActiveInstance()?.Translate("SHL001", level)
            ?? "Level " + level.ToString(CultureInfo.InvariantCulture);
        PlayerText.Text = ApplicationPopupsBehaviour.Translate("SHL003", "The city, campaign and hero screens open here as they are built.");
        foreach (var (defId, amount) in _amounts)
        {
            amount.Text = FormatAmount(_game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(defId)));
        }
    }

    private static string FormatAmount(long amount) => Brix.Core.Framework.NumberFormatter.ToFormattedString(amount);
}
