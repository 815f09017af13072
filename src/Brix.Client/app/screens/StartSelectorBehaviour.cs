using Brix.Client.App.Preloader;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.App.Screens;

/// <summary>
/// A new offline player's choice of start profile: one button per row of the start sheet, in sheet order; the
/// developer rows (marked to show with the debug buttons) only in builds that show those buttons.
/// </summary>
public sealed class StartSelectorBehaviour : Component
{
    public SceneObject Container { get; set; } = null!;

    public ShellWidgets Widgets { get; set; } = null!;

    public SceneObject Window { get; set; } = null!;

    public IReadOnlyList<Brix.Engine.Ui.Button> Buttons => _buttons;

    /// <summary>The labels of the buttons, in button order.</summary>
    public IReadOnlyList<Brix.Engine.Ui.Label> Captions => _captions;

    private readonly List<Brix.Engine.Ui.Button> _buttons = [];
    private readonly List<Brix.Engine.Ui.Label> _captions = [];

    public static StartSelectorBehaviour Create(Scene scene, ShellWidgets widgets)
    {
        var canvas = ShellWidgets.Canvas(scene, "StartSelector", 25000);
        widgets.Shade(canvas, "Shade", 0.6f);
        var body = widgets.Popup(canvas, "Window", 900, 300, out var title);
        title.Text = ApplicationPopupsBehaviour.Translate("SHL010", "Choose your start");
        var selector = canvas.AddComponent<StartSelectorBehaviour>();
        selector.Container = ShellWidgets.At("Container", body, 130, 100, 640, 100);
        selector.Window = body;
        selector.Widgets = widgets;
        return selector;
    }

    /// <summary>The profiles a new player may pick: the developer profiles (late starts) only in builds that show the debug buttons.</summary>
    public static List<StartDefData> Offered(IEnumerable<StartDefData> rows, GameSettings settings) =>
        rows.Where(r => settings.DebugButtons || !r.show_debug_buttons).ToList();

    /// <summary>The start profile picked, once one was.</summary>
    public int? Chosen { get; private set; }

    public void OnButtonClicked(int startDefId)
    {
        Chosen = startDefId;
        var app = ApplicationContextComponent.RootBehaviour?.Application ?? throw new InvalidOperationException("No application runs");
        var row = app.MainContext.Definitions.StartDefModel.GetDefinition(startDefId, false, true)!;
        ApplyStartData(app, row.def_id);
    }

    protected override void OnStart()
    {
        var app = ApplicationContextComponent.RootBehaviour?.Application;
        if (app == null)
        {
            return;
        }

        var rows = Offered(app.MainContext.Definitions.StartDefModel.GetDefinitions(), app.MainContext.GameSettings);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var button = Widgets.Button(Container, row.id ?? "", 0, i * 120, 640, 100, "Green", out var caption);
            caption.Text = StartProfileNames.Of(row.id);
            var id = row.def_id;
            button.OnClick.AddListener(() => OnButtonClicked(id));
            _buttons.Add(button);
            _captions.Add(caption);
        }

        // The window grows with the rows: a header, one 120-unit row per profile and a margin.
        Window.Rect!.SetSize(1, 160 + rows.Count * 120);
        Container.Rect!.SetSize(1, rows.Count * 120);
    }

    private void ApplyStartData(BrixApplication app, int startDefId)
    {
        app.GetContext<GameContext>().CommandProcessor.Process(new SetStartDataInput { StartDefId = startDefId }, true);
        Host.Scenes.UnloadInBackground(Owner.Scene.Name);
        app.MainContext.EventAggregator.Trigger<ApplicationStart.StartProfilSelectedEvent>();
    }
}
