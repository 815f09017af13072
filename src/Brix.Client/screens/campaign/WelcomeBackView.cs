/*
 * Builds the offline-progress popup once, hidden, and fills it from the campaign model on each
 * opening. Create lays out every label, button and panel and keeps the game and text delegates,
 * because the values are read only when Show runs. Show closes the help, has Draw write the stage
 * rows, loot and hour limit, and then activates the owner. Continue hides the popup again, leaving
 * its objects in place for the next Show. The row keys given in Create must match those that Draw
 * writes.
 */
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

    /// <summary>
    /// Keyed by the row keys passed in Create; asking for any other key throws
    /// KeyNotFoundException.
    /// </summary>
    private Dictionary<string, Label> _values = null!;
    private GameContext _game = null!;
    private Func<int, string> _stageLabel = null!;
    private Func<string, string, string> _text = null!;
    private Label _limit = null!;
    private SceneObject _help = null!;
    private SceneObject _lootRow = null!;
    private Label _noLoot = null!;
    private ArtLibrary _art = null!;
    /// <summary>
    /// Holds the icons made by the last DrawLoot, so the next one can destroy them.
    /// </summary>
    private readonly List<SceneObject> _lootSlots = [];

    /// <summary>Most loot kinds shown in the row; the loot popup lists them all when claimed.</summary>
    public const int MaxLootSlots = 5;

    public bool IsShown => Owner.ActiveSelf;

    public bool IsHelpShown => _help.ActiveSelf;

    public Button ContinueButton { get; private set; } = null!;

    public Button HelpButton { get; private set; } = null!;

    /// <summary>The value shown on a row ("StageFrom", "StageTo", "StageWon", "StageLost").</summary>
    public string Value(string row) => _values[row].Text;

    /// <summary>
    /// Empty until the first Show, since Create gives the label no text.
    /// </summary>
    public string OfflineProgressLimitText => _limit.Text;

    /// <summary>The amounts under the loot icons, in the order shown; empty when the run looted nothing.</summary>
    public IReadOnlyList<string> LootAmounts => _lootSlots.Select(s => s.GetComponentInChildren<Label>()!.Text).ToList();

    public bool IsNoLootShown => _noLoot.Owner.ActiveSelf;

    public static WelcomeBackView Create(SceneObject canvas, ArtLibrary art, GameContext game, Func<int, string> stageLabel, Func<string, string, string> text)
    {
        var panel = PopupFrame.Build(canvas, art, Name, text("CMP009", "Welcome back!"), 560, 110, 800, 860);
        // The component sits on the panel's parent, so Owner is that parent, and switching it
        // takes the whole popup with it, not only the panel.
        var view = panel.Parent!.AddComponent<WelcomeBackView>();
        view._game = game;
        view._art = art;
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
        // The returned dictionary is what Draw writes to by key, so renaming a key here needs the
        // same change there.
        view._values = CampaignStatRows.Build(panel, art, 60, 150, 680, rows);
        FightUi.Text(FightUi.At("LootCaption", panel, 60, 395, 680, 50), text("CMP030", "Loot gained"), 34, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("Plain"));
        view._lootRow = FightUi.At("OfflineLoot", panel, 10, 445, 780, 150);
        view._noLoot = FightUi.Text(FightUi.Fill("NoLoot", view._lootRow), text("CMP031", "No loot"), 30, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("Plain"));
        view._limit = FightUi.Text(FightUi.At("OfflineProgressLimit", panel, 60, 600, 680, 60), "", 30, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("Plain"));
        view.ContinueButton = PopupFrame.Button(panel, art, "Continue", text("CMP010", "Continue"), "ButtonGreen", 250, 700, 300, 110, view.Hide);
        var help = FightUi.At("Help Button", panel, 700, 20, 80, 80);
        FightUi.Picture(help, art.Sprite("ui/widgets", "ButtonRound"), Rgba.White).RaycastTarget = true;
        FightUi.Text(FightUi.Fill("Caption", help), "?", 46, FightUi.Cream);
        view.HelpButton = help.AddComponent<Button>();
        view.HelpButton.OnClick.AddListener(view.ToggleHelp);
        // Starts at the same corner as the stat rows (60, 150) and is just as wide, so the open
        // help lies over them.
        view._help = FightUi.At("Help", panel, 60, 150, 680, 230);
        FightUi.Picture(view._help, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        var explanation = FightUi.Text(FightUi.At("Text", view._help, 30, 15, 620, 200), text("CMP011", "Your squad fights on while the game is closed, for as many hours as your VIP level allows."), 30, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("Plain"));
        explanation.Wrap = true;
        // The help panel is itself a button, so a click on it closes it as well as the round "?"
        // button does.
        view._help.AddComponent<Button>().OnClick.AddListener(view.HideHelp);
        view.Owner.SetActive(false);
        return view;
    }

    /// <summary>
    /// The help is closed first because Hide leaves its state alone; a popup closed with help open
    /// would otherwise reopen that way. Drawing comes before activation, so old values are not
    /// shown.
    /// </summary>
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
        // Seconds to hours: 7200 gives 2.
        var hours = CampaignVipGains.OfflineSeconds(_game) / 3600;
        DrawLoot();
        // Replace is used rather than string.Format, so a translation without {0} or with stray
        // braces still displays and does not throw.
        _limit.Text = _text("BLD168", "Offline progress counts up to {0} hours").Replace("{0}", hours.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>
    /// Rebuilds the row from nothing. Without destroying the old slots, a second Show would add new
    /// icons on top of the previous ones, and LootAmounts would list both.
    /// </summary>
    private void DrawLoot()
    {
        foreach (var slot in _lootSlots)
        {
            slot.Destroy();
        }

        _lootSlots.Clear();
        // Amounts below 1 are dropped before the cut to MaxLootSlots, so they don't use up a slot;
        // the model's order is kept.
        var shown = _game.CampaignModel.OfflineLoot.Where(r => r.Amount >= 1).Take(MaxLootSlots).ToList();
        _noLoot.Owner.SetActive(shown.Count == 0);
        // Centres slots 150 wide in the 780 wide row: three start at (780 - 450) / 2 = 165, five
        // at 15. Six would need 900 and start at -60, outside the row, so raising MaxLootSlots
        // means changing these sizes too.
        var x = (780 - (shown.Count * 150)) / 2f;
        foreach (var reward in shown)
        {
            _lootSlots.Add(CampaignRewardIcons.Slot(_lootRow, _art, _game.DefinitionsModel, reward, reward.Amount, x + 10, 5));
            x += 150;
        }
    }
}
