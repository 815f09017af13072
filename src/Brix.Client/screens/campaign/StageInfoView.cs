/*
 * Builds a hidden popup of campaign figures once, then refills its labels from the live game
 * model. Create lays out the panel and stores the value labels under string keys, which Draw and
 * Value look up again. Show draws before it activates the popup, and OnUpdate draws again as time
 * passes. The fields stay null until Create sets them, so a view has to come from there and not
 * from a bare AddComponent.
 */
using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The campaign statistics of the current reset: current stage, highest stage this reset and ever, stages won
/// and lost since the reset, and the last offline run. The campaign fights on underneath, so it redraws every second.
/// </summary>
public sealed class StageInfoView : Component
{
    public const float RedrawSeconds = 1f;

    /// <summary>
    /// Value labels by row key. The strings in Create and Draw must match, as looking up a key that
    /// Create did not add throws.
    /// </summary>
    private readonly Dictionary<string, Label> _values = new();
    private GameContext _game = null!;
    private Func<int, string> _stageLabel = null!;
    private Func<string, string, string> _text = null!;
    private Label _current = null!;
    private float _sinceDraw;

    public bool IsShown => Owner.ActiveSelf;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>The value shown on a row ("MaxThisReset", "MaxEver", "Won", "Lost", "OfflineFrom", "OfflineTo").</summary>
    public string Value(string row) => _values[row].Text;

    public string CurrentStageText => _current.Text;

    public static StageInfoView Create(SceneObject canvas, ArtLibrary art, GameContext game, Func<int, string> stageLabel, Func<string, string, string> text)
    {
        var panel = PopupFrame.Build(canvas, art, "StageInfo", text("CMP001", "Campaign"), 560, 200, 800, 660);
        // The component sits on the panel's parent, so switching Owner on or off takes the panel
        // and everything in it along.
        var view = panel.Parent!.AddComponent<StageInfoView>();
        view._game = game;
        view._stageLabel = stageLabel;
        view._text = text;
        view._current = FightUi.Text(FightUi.At("Current Stage", panel, 60, 80, 680, 70), "", 44, FightUi.Cream, TextAlignment.MiddleCentre, FightUi.OutlineMaterial);
        (string Key, string Name)[] rows =
        [
            ("MaxThisReset", text("CMP002", "Highest stage this reset")),
            ("MaxEver", text("CMP003", "Highest stage ever")),
            ("Won", text("CMP004", "Stages won")),
            ("Lost", text("CMP005", "Stages lost")),
            ("OfflineFrom", text("CMP006", "Offline from")),
            ("OfflineTo", text("CMP007", "Offline to")),
        ];
        foreach (var (key, label) in CampaignStatRows.Build(panel, art, 60, 160, 680, rows))
        {
            view._values[key] = label;
        }

        view.CloseButton = PopupFrame.Button(panel, art, "Close", text("CMP008", "Close"), "ButtonGreen", 250, 520, 300, 110, view.Hide);
        view.Owner.SetActive(false);
        return view;
    }

    public void Show()
    {
        // Drawing first keeps empty labels or the figures of the last showing off the screen.
        Draw();
        _sinceDraw = 0;
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public void Draw()
    {
        var campaign = _game.CampaignModel;
        var stats = campaign.CampaignStatsSessionData;
        // Replace leaves a translation without {0} as it is, and stray braces in it cannot throw
        // as they could in string.Format.
        _current.Text = _text("BLD170", "Current stage: {0}").Replace("{0}", campaign.CurrentStage.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        _values["MaxThisReset"].Text = campaign.GetMaxStageIdThisReset().ToString(CultureInfo.InvariantCulture);
        _values["MaxEver"].Text = campaign.GetMaxStageIdEver().ToString(CultureInfo.InvariantCulture);
        _values["Won"].Text = stats.StagesWonPerReset.ToString(CultureInfo.InvariantCulture);
        _values["Lost"].Text = stats.StagesLostPerReset.ToString(CultureInfo.InvariantCulture);
        _values["OfflineFrom"].Text = _stageLabel(stats.OfflineStartStage);
        _values["OfflineTo"].Text = _stageLabel(stats.OfflineEndStage);
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps the redraw pace the same when the game speed changes.
        _sinceDraw += Host.Time.UnscaledDeltaTime;
        if (_sinceDraw >= RedrawSeconds)
        {
            // Restarts at zero and drops the remainder: frames of 0.4 s redraw at 1.2 s, and one
            // long frame causes a single redraw.
            _sinceDraw = 0;
            Draw();
        }
    }
}
