/*
 * Carries one attack from the opened popup to its closing. OnActivateCompleted hands the
 * properties to StartFight, which records both players and the boss's hit points and then takes
 * one of two paths. A computed fight goes straight to PrepareResults; a shown one hides this popup
 * and the guild screen, and OnStageEnded calls PrepareResults when the scene is done. Closing the
 * results popup comes back through OnPopupCloseCompleted, which takes the scene down and closes
 * this popup. The flags _fightStarted, _resultsPrepared and IsPlaying tell these callbacks how far
 * the attack has come.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One guild boss attack whose outcome the server decided: played on the guild boss fight scene with the server's
/// seed and the same squads (or computed at once when skipped), then claimed for the server's damage and shown in the
/// results popup. The damage and the fallen flag shown are the server's, whichever side won the shown fight.
/// </summary>
public sealed class GuildDungeonFightPopupBehaviour : StageFightPopupBehaviour<GuildDungeonFightPopupBehaviour.DungeonFightPopupProperties>
{
    /// <summary>
    /// The longer wait follows a stage that ran to its end on the scene; PrepareResults takes the
    /// shorter one when the stage was skipped or the fight was computed.
    /// </summary>
    public const float ResultsPopupDelay = 1.8f;
    public const float ResultsPopupStageSkippedDelay = 0.1f;

    [NotCopied] private PlayerDetailData? _leftPlayer;
    [NotCopied] private PlayerDetailData? _rightPlayer;
    /// <summary>
    /// Hit points before this attack, at least 1. The results popup subtracts the damage itself, so
    /// the reduced value must not be stored here.
    /// </summary>
    [NotCopied] private long _currentBossHp;
    /// <summary>
    /// Set before StartFight runs, so a repeated OnActivateCompleted in the same activation does
    /// not start a second fight.
    /// </summary>
    [NotCopied] private bool _fightStarted;
    /// <summary>
    /// Guards the claim command: it is set on the first pass through PrepareResults and cleared at
    /// the next activation.
    /// </summary>
    [NotCopied] private bool _resultsPrepared;

    public override PopupId PopupId => Popup.GuildDungeonFightPopup;

    /// <summary>Whether the stage is being shown on the fight scene (not computed).</summary>
    public bool IsPlaying { get; private set; }

    public long CurrentBossHp => _currentBossHp;

    public PlayerDetailData? RightPlayer => _rightPlayer;

    protected override void OnActivateStarted(DungeonFightPopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        (_fightStarted, _resultsPrepared, IsPlaying) = (false, false, false);
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        // The row and both teams must be present; if one is missing, the popup opens but no fight
        // starts and nothing is claimed.
        if (!_fightStarted && _openProperties is { DefData: not null, OffenseFightTeam: not null, DefenseFightTeam: not null } properties)
        {
            _fightStarted = true;
            StartFight(properties);
        }
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        // Sent after a computed fight too, although that path never sent the matching hide
        // request.
        EventAggregator?.Trigger(new GuildBehaviour.ShowRequestedEvent());
    }

    private void StartFight(DungeonFightPopupProperties p)
    {
        var game = CityGame.Of(this) ?? throw new InvalidOperationException("the guild boss fight needs the game");
        var row = p.DefData!;
        var title = Translate("GLD144", row.order) ?? string.Empty;
        var damage = GuildOnline.Of(this)?.MyGuildModel.GetCurrentDungeonBossDamage() ?? 0;
        // With 5000 cumulative hit points and 1200 damage this gives 3800; with 5000 damage the
        // difference is 0 and is raised to 1. Without guild data the damage counts as 0, so the
        // boss has its full hit points.
        _currentBossHp = Math.Max(1, (long)row.cummulative_enemy_hp - damage);
        _leftPlayer = game.PlayerModel.GetPlayerDetailData();
        _rightPlayer = new PlayerDetailData { Name = title, IconId = DungeonFightPopupBehaviour.FightIcon(game.DefinitionsModel, p.DefenseFightTeam!), GuildName = string.Empty };
        var fight = FightBehaviour;
        ClearLastStage();
        // A missing fight scene leads to the computed path as well, so the attack still reaches
        // its claim and results.
        if (p.Skip || fight == null)
        {
            var result = GuildDungeonFight.Compute(row, p.OffenseFightTeam!, p.DefenseFightTeam!, p.Seed, game.DefinitionsModel, fight?.Services.Factories ?? new FightFactories());
            // The computed teams and fights are also appended to the scene's lists when there is a
            // scene. AddRange adds to what is there, which is why ClearLastStage comes before it.
            fight?.FightComponent?.LeftTeams.AddRange(result.LeftTeams);
            fight?.FightComponent?.RightTeams.AddRange(result.RightTeams);
            fight?.FightViewDataProvider.FightDatas.AddRange(result.Fights);
            PrepareResults(p, result.Fights, result.LeftTeams, result.RightTeams, true);
            return;
        }

        // Must be true before the stage starts, because OnStageEnded ignores an ending while it is
        // false.
        IsPlaying = true;
        EventAggregator?.Trigger(new GuildBehaviour.HideRequestedEvent());
        fight.Owner.GetComponentInChildren<SkipFightComponent>(true)?.SetVisibility(true);
        Owner.SetActive(false);
        fight.StartStage(1, 0, title, BackgroundOf(row), p.OffenseFightTeam!, p.DefenseFightTeam!, row.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.MindControlled);
        // The same seed goes to the computed path and, in the claim, back to the server.
        ShowStage(fight, p.Seed);
    }

    /// <summary>The row lists its backgrounds; the stage shows the first, as the campaign does (the whole list is no background id).</summary>
    public static string BackgroundOf(GuildDungeonDefData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // A row with "a, b" gives "a"; a single name without a comma comes back whole, trimmed.
        return row.backgrounds.Split(',')[0].Trim();
    }

    // The server's damage, not the shown stage's winner, goes into the results.
    protected override void OnStageEnded(FightLoop loop, bool won)
    {
        // Endings of other fight loops are ignored, and so are endings that come when this popup
        // is not playing a stage.
        if (loop == FightLoop.GuildDungeon && IsPlaying && IsActive && FightBehaviour is { } fight && _openProperties is { } p)
        {
            var skipped = fight.FightViewDataProvider.IsStageSkipped;
            // ToList copies the outer lists, so the results keep their entries when the scene's
            // own lists are later cleared or refilled.
            PrepareResults(p, fight.FightViewDataProvider.FightDatas.ToList(), fight.FightComponent?.LeftTeams.ToList() ?? [], fight.FightComponent?.RightTeams.ToList() ?? [], skipped);
        }
    }

    /// <summary>The claim goes once per attack, for the server's damage; the results follow after the delay.</summary>
    private void PrepareResults(DungeonFightPopupProperties p, List<FightData> fights, List<List<IHeroDataReadOnly>> left, List<List<IHeroDataReadOnly>> right, bool skipped)
    {
        // Without the game the method leaves before setting the flag, so a later call could still
        // make the claim.
        if (_resultsPrepared || CityGame.Of(this) is not { } game)
        {
            return;
        }

        _resultsPrepared = true;
        var row = p.DefData!;
        var rewards = game.GuildModel.GetDungeonRewards(row);
        // The ordinary rewards depend on the row alone, the bonus rewards also on the damage done.
        var bonus = game.GuildModel.GetDungeonBonusRewards(row, p.DamageDone);
        // The same two reward lists go into the claim and into the results popup, so the player
        // sees what was claimed.
        AddCommand(new GuildDungeonClaimInput { Seed = p.Seed, FightId = p.FightId, Rewards = rewards, BonusRewards = bonus, DamageDone = p.DamageDone });
        var properties = new GuildDungeonResultsBehaviour.PopupProperties
        {
            Rewards = rewards,
            BonusRewards = bonus,
            FightsData = fights,
            LeftTeams = left,
            RightTeams = right,
            BossDefeated = p.BossDefeated,
            TotalBossHp = (long)row.cummulative_enemy_hp,
            BossHp = _currentBossHp,
            DamageDealt = p.DamageDone,
            BossName = _rightPlayer?.Name,
            LeftPlayer = _leftPlayer,
            RightPlayer = _rightPlayer,
        };
        LocalDelayedTask(() => PresentationContext?.PopupModel.OpenPopup(Popup.GuildDungeonResults, properties), skipped || p.Skip ? ResultsPopupStageSkippedDelay : ResultsPopupDelay);
    }

    protected override void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        // Other popups can close while this one is active; reacting to them would end the attack
        // too early.
        if (!IsActive || e.PopupId != Popup.GuildDungeonResults)
        {
            return;
        }

        // A computed fight never set IsPlaying, so there is no view to take down.
        if (IsPlaying)
        {
            FightBehaviour?.DeactivateView(false);
            IsPlaying = false;
        }

        // Undoes the hiding done in StartFight before the popup closes in the usual way.
        Owner.SetActive(true);
        OnCloseButtonClicked();
    }

    public sealed class DungeonFightPopupProperties : ScreenProperties
    {
        public FightTeam? DefenseFightTeam { get; set; }

        public FightTeam? OffenseFightTeam { get; set; }

        public GuildDungeonDefData? DefData { get; set; }

        public bool Skip { get; set; }

        public SquadSlotData[] SquadSlotData { get; set; } = [];

        public int FightId { get; set; }

        public long DamageDone { get; set; }

        public bool BossDefeated { get; set; }

        /// <summary>
        /// Drives the shown or computed fight and is sent back with FightId in the claim, so both
        /// must belong to the same attack.
        /// </summary>
        public int Seed { get; set; }
    }
}
