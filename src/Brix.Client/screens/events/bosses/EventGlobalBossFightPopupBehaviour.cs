using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>
/// A world-boss fight the backend pushed: the boss starts with the hit points everyone left it, the stage plays or
/// is calculated on the backend's seed, and its end claims the backend's damage under the backend's fight id.
/// </summary>
public sealed class EventGlobalBossFightPopupBehaviour : BossFightPopupBase<EventGlobalBossFightPopupBehaviour.EventGlobalBossFightPopupProperties>
{
    [NotCopied] private RewardsDictionary _rewards = new();
    [NotCopied] private long _currentBossHP;
    [NotCopied] private bool _claimed;

    public override PopupId PopupId => Popup.EventGlobalBossFightPopup;

    /// <summary>The boss's hit points at the start of this fight.</summary>
    public long CurrentBossHp => _currentBossHP;

    public RewardsDictionary Rewards => _rewards;

    protected override (EventDefData Event, EventBossFightDefData Boss, FightTeam Offense, FightTeam Defense, bool Skip, int Seed)? Fight =>
        _openProperties is { EventDefData: { } e, EventBossFightDefData: { } b, OffenseFightTeam: { } o, DefenseFightTeam: { } d, Data: { } data } p ? (e, b, o, d, p.Skip, data.Params.Seed) : null;

    protected override void OnActivateStarted(EventGlobalBossFightPopupProperties? properties)
    {
        _rewards = new RewardsDictionary();
        _claimed = false;
        if (properties is { EventBossFightDefData: { } boss, DefenseFightTeam: { } defense })
        {
            var everyone = BossLink.MultiplayerOf(PresentationContext)?.EventsMultiplayerModel.CurrentGlobalBossGlobalDamageDone ?? properties.GlobalDamageDone;
            _currentBossHP = EventBossFight.StartHp(boss, everyone);
            defense.Squads[0].UnitDatas[0].HpOverride = _currentBossHP;
        }

        base.OnActivateStarted(properties);
    }

    protected override void OnFightEnded(IReadOnlyList<FightData> fights)
    {
        var p = _openProperties!;
        if (_claimed || p.Data == null)
        {
            return;
        }

        _claimed = true;
        EventAggregatorGame?.Register<EventSystemGlobalBossFightClaimCommandEvent>(OnClaimed, HandlerPriority.Normal);
        AddCommand(new EventSystemGlobalBossFightClaimCommandInput
        {
            FightId = p.Data.FightId,
            EventSystemDefId = p.EventDefData!.def_id,
            BossFightDefId = p.EventBossFightDefData!.def_id,
            Damage = p.Data.DamageDone,
        });
    }

    protected override bool IsResultPopup(PopupId popup) => base.IsResultPopup(popup) || popup == Popup.GuildDungeonResults;

    /// <summary>
    /// Anything earned shows on the boss results popup: the boss's hit points at the fight's start, the backend's
    /// damage and whether the backend counts the boss defeated, whatever the shown fight did; nothing earned, defeat.
    /// </summary>
    protected override void OpenResult(RewardsDictionary rewards, double damage, int rewardsCount)
    {
        if (!rewards.HasRewards() || _openProperties is not { Data: { } data, EventBossFightDefData: { } boss, DefenseFightTeam: { } defense })
        {
            base.OpenResult(rewards, damage, rewardsCount);
            return;
        }

        var (fights, left, right) = ShownFight();
        PresentationContext?.PopupModel.OpenPopup(Popup.GuildDungeonResults, new Brix.Client.Screens.Guild.GuildDungeonResultsBehaviour.PopupProperties
        {
            Rewards = rewards.ToList(),
            UseScrollWidget = true,
            FightsData = fights,
            LeftTeams = left,
            RightTeams = right,
            BossDefeated = data.BossDefeated,
            DamageDealt = data.DamageDone,
            TotalBossHp = (long)boss.cummulative_enemy_hp,
            BossHp = _currentBossHP,
            BossName = BossName(defense),
        });
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<EventSystemGlobalBossFightClaimCommandEvent>(OnClaimed);
    }

    private void OnClaimed(EventSystemGlobalBossFightClaimCommandEvent e)
    {
        EventAggregatorGame?.Unregister<EventSystemGlobalBossFightClaimCommandEvent>(OnClaimed);
        if (_openProperties?.Data is not { } data || e.FightId != data.FightId)
        {
            return;
        }

        _rewards = e.Rewards;
        ShowResult(e.Rewards, data.DamageDone, 0);
    }

    public sealed class EventGlobalBossFightPopupProperties : ScreenProperties
    {
        public EventDefData? EventDefData { get; set; }

        public EventBossFightDefData? EventBossFightDefData { get; set; }

        public FightTeam? DefenseFightTeam { get; set; }

        public FightTeam? OffenseFightTeam { get; set; }

        public bool Skip { get; set; }

        public EventSystemGlobalBossStartFightCommandData? Data { get; set; }

        /// <summary>Everyone's damage when no multiplayer context is running (the developer scenes).</summary>
        public long GlobalDamageDone { get; set; }
    }
}
