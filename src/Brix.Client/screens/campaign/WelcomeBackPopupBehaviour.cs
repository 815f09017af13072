using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The popup "WelcomeBackPopup" with two views. The welcome-back view tells a returning player what the campaign
/// did while the game was closed and is drawn once; the stage-info view shows the statistics of the current reset
/// and the last offline run, and redraws every second because the campaign fights on underneath.
/// </summary>
public sealed partial class WelcomeBackPopupBehaviour : Behaviour, ITickableOneSecond, IBackKeyOverlay
{
    public const string Name = "WelcomeBackPopup";

    /// <summary>Most loot kinds shown in the row; the loot popup lists them all when claimed.</summary>
    public const int MaxLootSlots = 5;

    private readonly List<SceneObject> _lootSlots = [];
    private GameContext _game = null!;
    private ArtLibrary _art = null!;
    private Func<int, string> _stageLabel = null!;
    private Func<string, string, string> _text = null!;
    private SceneObject _lootRow = null!;
    private Label _noLoot = null!;
    private bool _stageInfo;
    private bool _ticking;
    private float _sinceTick;
    private bool _gone;

    /// <summary>Which view opens: false the welcome-back summary, true the stage statistics.</summary>
    public sealed record OpenProperties(bool StageInfo = false);

    public SceneObject WelcomeBackContent { get; private set; } = null!;

    public SceneObject StageInfoContent { get; private set; } = null!;

    public SceneObject Help { get; private set; } = null!;

    public bool IsShown => Owner.ActiveSelf;

    public bool IsWelcomeBackShown => !_gone && IsShown && WelcomeBackContent.ActiveSelf;

    /// <summary>
    /// Dispatched once each time the welcome-back summary stops being shown: closed, turned into the stage-info
    /// view, or destroyed with its scene. What waits for the player to have read it listens here.
    /// </summary>
    public Signal SummaryClosed { get; } = new();

    public bool IsStageInfoShown => IsShown && StageInfoContent.ActiveSelf;

    public bool IsHelpShown => Help.ActiveSelf;

    /// <summary>The amounts under the loot icons, in the order shown; empty when the run looted nothing.</summary>
    public IReadOnlyList<string> LootAmounts => _lootSlots.Select(s => s.GetComponentInChildren<Label>()!.Text).ToList();

    public bool IsNoLootShown => _noLoot.Owner.ActiveSelf;

    /// <summary>What stands in the loot row when the run added nothing: no loot, or a full loot storage.</summary>
    public string NoLootText => _noLoot.Text;

    public static WelcomeBackPopupBehaviour Create(SceneObject canvas, ArtLibrary art, GameContext game, Func<int, string> stageLabel, Func<string, string, string> text)
    {
        var root = FightUi.Fill(Name, canvas);
        var popup = root.AddComponent<WelcomeBackPopupBehaviour>();
        popup._game = game;
        popup._art = art;
        popup._stageLabel = stageLabel;
        popup._text = text;
        popup.BuildWelcomeBack(FightUi.Fill("WelcomeBackContent", root), art, text);
        popup.BuildStageInfo(FightUi.Fill("StageInfoContent", root), art, text);
        root.SetActive(false);
        return popup;
    }

    /// <summary>Opens the view the properties ask for; the stage-info view starts its one-second redraw.</summary>
    public void Open(OpenProperties properties)
    {
        var summaryWasShown = IsWelcomeBackShown;
        Owner.SetActive(true);
        HideHelp();
        WelcomeBackContent.SetActive(false);
        StageInfoContent.SetActive(false);
        _stageInfo = properties.StageInfo;
        BackKeyOverlays.Opened(this, CampaignScene.PopupCanvasOrder);
        if (!_stageInfo)
        {
            DrawWelcomeBack();
            return;
        }

        DrawStageInfo();
        if (summaryWasShown)
        {
            SummaryClosed.Dispatch();
        }

        _sinceTick = 0;
        if (!_ticking && PresentationContext is { } context)
        {
            context.AddTickableOneSecondBehaviour(this);
        }

        _ticking = true;
    }

    public void Hide()
    {
        var summaryWasShown = IsWelcomeBackShown;
        Owner.SetActive(false);
        BackKeyOverlays.Closed(this);
        if (summaryWasShown)
        {
            SummaryClosed.Dispatch();
        }
    }

    protected override void OnDestroyHook()
    {
        var summaryWasShown = IsWelcomeBackShown;
        _gone = true;
        if (summaryWasShown)
        {
            SummaryClosed.Dispatch();
        }

        SummaryClosed.RemoveAll();
        base.OnDestroyHook();
    }

    public bool IsOpen => !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>The back key puts the help away first, then closes as the view's own button does.</summary>
    public void CloseFromBackKey()
    {
        if (IsHelpShown)
        {
            HideHelp();
            return;
        }

        BackKeyOverlays.CloseLike(IsWelcomeBackShown ? ContinueButton : CloseButton, Hide);
    }

    public void ShowHelp() => Help.SetActive(true);

    public void HideHelp() => Help.SetActive(false);

    public void TickOneSecond()
    {
        if (_stageInfo)
        {
            DrawStageInfo();
        }
    }

    // Developer scenes run the campaign without a presentation: the popup keeps its own second there.
    protected override void UpdateInternal()
    {
        if (!_ticking || PresentationContext != null)
        {
            return;
        }

        _sinceTick += Host.Time.UnscaledDeltaTime;
        if (_sinceTick >= 1f)
        {
            _sinceTick = 0;
            TickOneSecond();
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void DrawWelcomeBack()
    {
        WelcomeBackContent.SetActive(true);
        var stats = _game.CampaignModel.CampaignStatsSessionData;
        StageFrom.Text = _stageLabel(stats.OfflineStartStage);
        StageTo.Text = _stageLabel(stats.OfflineEndStage);
        StageWon.Text = Number(stats.OfflineStagesWon);
        StageLost.Text = Number(stats.OfflineStagesLost);
        DrawLoot();
        var hours = CampaignVipGains.OfflineSeconds(_game) / 3600;
        OfflineProgressLimit.Text = _text("BLD168", "Offline progress counts up to {0} hours").Replace("{0}", Number(hours), StringComparison.Ordinal);
    }

    private void DrawStageInfo()
    {
        StageInfoContent.SetActive(true);
        var campaign = _game.CampaignModel;
        var stats = campaign.CampaignStatsSessionData;
        StageInfoCurrentStage.Text = _text("BLD170", "Current stage: {0}").Replace("{0}", Number(campaign.CurrentStage), StringComparison.Ordinal);
        StageInfoMaxStageThisResetText.Text = Number(campaign.GetMaxStageIdThisReset());
        StageInfoMaxStageOverallText.Text = Number(campaign.GetMaxStageIdEver());
        StageInfoStageWon.Text = Number(stats.StagesWonPerReset);
        StageInfoStageLost.Text = Number(stats.StagesLostPerReset);
        StageInfoOfflineFrom.Text = _stageLabel(stats.OfflineStartStage);
        StageInfoOfflineTo.Text = _stageLabel(stats.OfflineEndStage);
    }

    private void DrawLoot()
    {
        foreach (var slot in _lootSlots)
        {
            slot.Destroy();
        }

        _lootSlots.Clear();
        var shown = _game.CampaignModel.OfflineLoot.Where(r => r.Amount >= 1).Take(MaxLootSlots).ToList();
        _noLoot.Owner.SetActive(shown.Count == 0);

        // A full storage took nothing in: the player must collect before the campaign loots again.
        _noLoot.Text = _game.CampaignModel.IsLootFull
            ? _text("NTF002", "The campaign storage is full. Collect your loot!")
            : _text("CMP031", "No loot");
        var x = (780 - (shown.Count * 150)) / 2f;
        foreach (var reward in shown)
        {
            _lootSlots.Add(CampaignRewardIcons.Slot(_lootRow, _art, _game.DefinitionsModel, reward, reward.Amount, x + 10, 5));
            x += 150;
        }
    }
}
