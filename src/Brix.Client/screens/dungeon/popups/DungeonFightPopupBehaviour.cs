/*
 * Settles a single fight and then shows it. OnActivateCompleted hands the open properties to
 * StartFight, which computes the stage and keeps the seed, the two players and the rewards in
 * fields. A skipped stage, or one without a fight scene, goes to ShowResult at once; a played one
 * gets there through OnStageEnded. ShowResult opens the result popup after a delay, and the
 * closing of that Victory or Defeat popup closes this one. The rewards field has to be filled
 * before the stage is shown, because OnStageEnded reads it.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// Runs one dungeon fight from the chosen squad to the closed result. The outcome is settled first: the whole
/// stage is computed from a fresh seed, the start, result and reward commands run and the two analytics records
/// go out; only then is anything shown. A skipped fight goes straight to its result; otherwise the same stage
/// plays on the fight scene with the same seed, and the result follows the stage's end.
/// </summary>
public sealed partial class DungeonFightPopupBehaviour : StageFightPopupBehaviour<DungeonFightPopupBehaviour.DungeonFightPopupProperties>
{
    /// <summary>
    /// These four delays are in seconds and are chosen in ShowResult: a win that was played waits
    /// 1.8, a skipped one 0.1.
    /// </summary>
    public const float VictoryPopupDelay = 1.8f;
    public const float VictoryPopupStageSkippedDelay = 0.1f;
    public const float DefeatPopupDelay = 1.8f;
    public const float DefeatPopupStageSkippedDelay = 0.1f;
    public const string FpsContext = "DungeonFight";

    [NotCopied] private PlayerDetailData? _leftPlayer;
    [NotCopied] private PlayerDetailData? _rightPlayer;
    [NotCopied] private RewardsDictionary? _rewardsDictionary;
    [NotCopied] private int _seed;
    /// <summary>
    /// Cleared when an activation starts and set just before StartFight. It keeps one activation
    /// from fighting, and so granting, twice, and makes OnStageEnded ignore stages this popup did
    /// not start.
    /// </summary>
    [NotCopied] private bool _fightStarted;

    public override PopupId PopupId => Popup.DungeonFightPopup;

    /// <summary>Where the analytics records go; none sends nothing.</summary>
    public Func<ITrackingModel?>? Tracking { get; set; }

    /// <summary>Draws a stage seed; the engine's unseeded generator unless replaced.</summary>
    public Func<int> SeedSource { get; set; } = () => System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);

    public bool FightLogToFile { get; set; }

    public int Seed => _seed;

    public RewardsDictionary? Rewards => _rewardsDictionary;

    /// <summary>The overlay of the fight scene's HUD; none before the scene is found.</summary>
    public DungeonFightUIBehaviour? FightUI => FightBehaviour?.Canvas?.Owner.GetComponentInChildren<DungeonFightUIBehaviour>(true);

    public PlayerDetailData? RightPlayer => _rightPlayer;

    private GameContext? Game => GameContext as GameContext;

    protected override void OnActivateStarted(DungeonFightPopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        _fightStarted = false;
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        if (!_fightStarted && _openProperties is { } properties)
        {
            // Set before the call, so a fight refused for want of a ticket is not tried again in
            // the same activation.
            _fightStarted = true;
            StartFight(properties);
        }
    }

    private void StartFight(DungeonFightPopupProperties p)
    {
        var game = Game ?? throw new InvalidOperationException("the dungeon fight needs the game state");
        var definitions = game.DefinitionsModel;
        var schedule = definitions.DungeonTimesDefModel.GetDefinition(p.DefData!.DungeonTimesId, false, true)!;

        // The start command refuses a fight without a ticket; nothing is then computed, granted or shown.
        if (!game.PriceModelReadOnly.CheckAmount(Price.GetCurrencyPrice(game.DungeonModelReadOnly.GetTicketCurrency(schedule.is_heroic), 1)))
        {
            OnCloseButtonClicked();
            return;
        }

        var enemy = p.DefData.EnemyDefData;
        var title = (p.DefData.Bonus ? Translate("BLD142") : Translate("BLD141", p.DefData.Order)) ?? string.Empty;
        _leftPlayer = game.PlayerModel.GetPlayerDetailData();
        _rightPlayer = new PlayerDetailData { Name = title, IconId = FightIcon(definitions, p.DefenseFightTeam!), GuildName = string.Empty };
        var fight = FightBehaviour;
        ClearLastStage();
        // ShowResult reads this flag back from the provider to pick its delay, so it must be set
        // before either path gets there.
        fight?.FightViewDataProvider.IsStageSkipped = p.Skip;

        _seed = SeedSource();
        // The calculation gets the plain teams and StartStage below gets the copies, so playback
        // does not start from teams the calculation has already used. Without a fight scene, new
        // factories let the outcome still be computed.
        var datas = GameFightUtils.CalculateStage("Calculated Dungeon " + enemy.id, enemy.fights_offsets_id, p.OffenseFightTeam!, p.DefenseFightTeam!,
            out var won, out var leftTeams, out var rightTeams, null, _seed, definitions, fight?.Services.Factories ?? new QuillMoor.FightCore.FightFactories(), FightLogToFile);
        // The time left is taken from the last finished fight of the stage, and is 0 when none
        // finished.
        var timeLeft = datas.LastOrDefault(d => d.IsFinished)?.TimeLeftMiliSec ?? 0;
        _rewardsDictionary = ProcessResult(game, p, won, timeLeft);
        if (p.Skip || fight == null)
        {
            if (fight != null)
            {
                // The stage is not played on this path, so the teams and fight data are put into
                // the scene by hand; OpenResult reads them from there.
                fight.FightComponent?.LeftTeams.AddRange(leftTeams);
                fight.FightComponent?.RightTeams.AddRange(rightTeams);
                fight.FightViewDataProvider.FightDatas.AddRange(datas);
            }

            ShowResult(won, _rewardsDictionary);
            return;
        }

        // Hides the popup's object while the stage plays; OnPopupCloseCompleted switches it on
        // again.
        Owner.SetActive(false);
        fight.StartStage(1, 0, title, enemy.backgrounds, p.OffenseFightTeamCopy!, p.DefenseFightTeamCopy!, enemy.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.Elemental);
        ShowStage(fight, _seed);
    }

    protected override void OnStageEnded(FightLoop loop, bool won)
    {
        // Stage ends of other loops are ignored. The winner comes from the played stage, the
        // rewards from the earlier calculation.
        if (loop == FightLoop.Dungeon && _fightStarted && IsActive)
        {
            ShowResult(won, _rewardsDictionary);
        }
    }

    private void ShowResult(bool won, RewardsDictionary? rewards)
    {
        // A missing fight scene counts as skipped, so a win then opens its result after 0.1
        // seconds.
        var skipped = FightBehaviour?.FightViewDataProvider.IsStageSkipped ?? true;
        var delay = won ? (skipped ? VictoryPopupStageSkippedDelay : VictoryPopupDelay) : (skipped ? DefeatPopupStageSkippedDelay : DefeatPopupDelay);
        LocalDelayedTask(() => OpenResult(won, rewards), delay);
    }

    private void OpenResult(bool won, RewardsDictionary? rewards)
    {
        var popups = PresentationContext?.PopupModel;
        var fight = FightBehaviour;
        // Without a fight scene the result opens with empty lists in place of fight data and
        // teams.
        IReadOnlyList<QuillMoor.FightCore.FightData> datas = fight?.FightViewDataProvider.FightDatas ?? [];
        IReadOnlyList<List<IHeroDataReadOnly>> left = fight?.FightComponent?.LeftTeams ?? [];
        IReadOnlyList<List<IHeroDataReadOnly>> right = fight?.FightComponent?.RightTeams ?? [];
        FightResultPopups.Open(popups, won, rewards, datas, left, right, (_leftPlayer, _rightPlayer), FightLoop.Dungeon, Translate("GUI004") ?? "Continue",
            new FightResultOptions { ShowEnemyIcons = false, ShowElementalEyesIcons = true });
    }

    protected override void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (!IsActive || (e.PopupId != Popup.Victory && e.PopupId != Popup.Defeat))
        {
            return;
        }

        // The fight view goes first, then the object hidden by StartFight comes back, and last the
        // popup closes itself.
        FightBehaviour?.DeactivateView(false);
        Owner.SetActive(true);
        OnCloseButtonClicked();
    }

    public sealed class DungeonFightPopupProperties : ScreenProperties
    {
        public FightTeam? DefenseFightTeam { get; set; }

        /// <summary>
        /// The copies must hold the same units as the plain teams, or the stage shown would differ
        /// from the stage computed.
        /// </summary>
        public FightTeam? DefenseFightTeamCopy { get; set; }

        public FightTeam? OffenseFightTeam { get; set; }

        public FightTeam? OffenseFightTeamCopy { get; set; }

        public IDungeonDefData? DefData { get; set; }

        public bool Skip { get; set; }

        public SquadSlotData[] SquadSlotData { get; set; } = [];
    }
}
