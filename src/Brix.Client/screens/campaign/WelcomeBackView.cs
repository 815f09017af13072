using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// What the campaign did while the game was closed: the stage it started from and reached, the stages won and
/// lost, and how many hours of absence count. Drawn once when it opens; it never redraws.
/// </summary>
public sealed class WelcomeBackView : Component
{
    public const string Name = "WelcomeBackPopup";

    private Dictionary<string, Label> _values = null!;
    private GameContext _game = null!;
    private Func<int, string> _stageLabel = null!;
    private Func<string, string, string> _text = null!;
    private Label _limit = null!;
    private SceneObject _help = null!;

    public bool IsShown => Owner.ActiveSelf;

    public bool IsHelpShown => _help.ActiveSelf;

    public Button ContinueButton { get; private set; } = null!;

    public Button HelpButton { get; private set; } = null!;

    /// <summary>The value shown on a row ("StageFrom", "StageTo", "StageWon", "StageLost").</summary>
    public string Value(string row) => _values[row].Text;

    public string OfflineProgressLimitText => _limit.Text;

    public static WelcomeBackView Create(SceneObject canvas, ArtLibrary art, GameContext game, Func<int, string> stageLabel, Func<string, string, string> text)
    {
        var panel = PopupFrame.Build(canvas, art, Name, text("CMP009", "Welcome back!"), 560, 190, 800, 680);
        var view = panel.Parent!.AddComponent<WelcomeBackView>();
        view._game = game;
        view._stageLabel = stageLabel;
        view._text = text;
        FightUi.Text(FightUi.At("Away", panel, 60, 70, 680, 70), text("CMP012", "While you were away"), 40, FightUi.Cream, TextAlignment.MiddleCentre, FightUi.OutlineMaterial);
        (string Key, string Name)[] rows =
        [
            ("StageFrom", text("CMP006", "Offline from")),
            ("StageTo", text("CMP007", "Offline to")),
            ("StageWon", text("CMP004", "Stages won")),
            ("StageLost", text("CMP005", "Stages lost")),
        ];
        view._values = CampaignStatRows.Build(panel, art, 60, 150, 680, rows);
        view._limit = FightUi.Text(FightUi.At("OfflineProgressLimit", panel, 60, 400, 680, 60), "", 30, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("Plain"));
        view.ContinueButton = PopupFrame.Button(panel, art, "Continue", text("CMP010", "Continue"), "ButtonGreen", 250, 520, 300, 110, view.Hide);
        var help = FightUi.At("Help Button", panel, 700, 20, 80, 80);
        FightUi.Picture(help, art.Sprite("ui/widgets", "ButtonRound"), Rgba.White).RaycastTarget = true;
        FightUi.Text(FightUi.Fill("Caption", help), "?", 46, FightUi.Cream);
        view.HelpButton = help.AddComponent<Button>();
        view.HelpButton.OnClick.AddListener(view.ToggleHelp);
        view._help = FightUi.At("Help", panel, 60, 150, 680, 230);
        FightUi.Picture(view._help, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        var explanation = FightUi.Text(FightUi.At("Text", view._help, 30, 15, 620, 200), text("CMP011", "Your squad fights on while the game is closed, for as many hours as your VIP level allows."), 30, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("Plain"));
        explanation.Wrap = true;
        view._help.AddComponent<Button>().OnClick.AddListener(view.HideHelp);
        view.Owner.SetActive(false);
        return view;
    }

    public void Show()
    {
        HideHelp();
        Draw();
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public void ShowHelp() => _help.SetActive(true);

    public void HideHelp() => _help.SetActive(false);

    private void ToggleHelp()
    {
        if (IsHelpShown)
        {
            HideHelp();
        }
        else
        {
            ShowHelp();
        }
    }

    private void Draw()
    {
        var stats = _game.CampaignModel.CampaignStatsSessionData;
        _values["StageFrom"].Text = _stageLabel(stats.OfflineStartStage);
        _values["StageTo"].Text = _stageLabel(stats.OfflineEndStage);
        _values["StageWon"].Text = stats.OfflineStagesWon.ToString(CultureInfo.InvariantCulture);
        _values["StageLost"].Text = stats.OfflineStagesLost.ToString(CultureInfo.InvariantCulture);
        var hours = CampaignVipGains.OfflineSeconds(_game) / 3600;
        _limit.Text = _text("BLD168", "Offline progress counts up to {0} hours").Replace("{0}", hours.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
