using System.Text.Json;
using Brix.Client.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>
/// A boss event fight after its claim: shown or calculated on the backend's seed; a client damage that differs from
/// the backend's is logged with the squad that dealt it.
/// </summary>
public sealed class BossEventFightPopupBehaviour : BossFightPopupBase<BossEventFightPopupBehaviour.BossEventFightPopupProperties>
{
    public override PopupId PopupId => Popup.BossEventFightPopup;

    /// <summary>The last difference record, when the replay's damage was not the backend's.</summary>
    public EventBossFightTrackEvent? LastDifference { get; private set; }

    protected override (EventDefData Event, EventBossFightDefData Boss, FightTeam Offense, FightTeam Defense, bool Skip, int Seed)? Fight =>
        _openProperties is { EventDefData: { } e, EventBossFightDefData: { } b, OffenseFightTeam: { } o, DefenseFightTeam: { } d } p ? (e, b, o, d, p.Skip, p.Seed) : null;

    /// <summary>
    /// The replay's damage measured as the backend measures it: what the boss took in the stage's first fight. The
    /// sum of everything the squad dealt counts differently and would report a difference for every fight.
    /// </summary>
    public static long ClientDamage(IReadOnlyList<FightData> fights) => EventBossFight.Damage(fights);

    /// <summary>The record of a replay that dealt another damage than the backend's; null when they agree.</summary>
    public static EventBossFightTrackEvent? CompareDamageClientServer(IReadOnlyList<FightData> fights, long server, int seed, FightTeam? copy)
    {
        var client = ClientDamage(fights);
        if (client == server)
        {
            return null;
        }

        var record = new EventBossFightTrackEvent { Diff = client - server, Client = client, Server = server, Seed = seed };
        foreach (var squad in copy?.Squads ?? [])
        {
            for (var i = 0; i < squad.UnitDatas.Count && i < squad.HeroDatas.Count; i++)
            {
                var position = squad.UnitDatas[i].SquadPositionIndex;
                var hero = squad.HeroDatas[i];
                record.Hero.Add(new DungeonFightTrackEventHero { Position = position, DefId = hero.GetDefinition().def_id, InstId = hero.InstId, Level = hero.GetLevel(), Stars = hero.GetStars() });
                if (hero.WeaponData is WeaponData weapon)
                {
                    record.Weapon.Add(new DungeonFightTrackEventWeapon { Position = position, DefId = weapon.Definition.def_id, InstId = weapon.InstId, Level = weapon.GetLevel() });
                }

                if (hero is HeroData data)
                {
                    foreach (var item in data.GetEquippedItems())
                    {
                        record.Item.Add(new DungeonFightTrackEventItem { Position = position, DefId = item.DefId, Type = item.ItemType.ToString() });
                    }
                }
            }
        }

        return record;
    }

    protected override void OnFightEnded(IReadOnlyList<FightData> fights)
    {
        var p = _openProperties!;
        LastDifference = CompareDamageClientServer(fights, p.Damage, p.Seed, p.OffenseFightTeamCopy);
        if (LastDifference != null)
        {
            Log.Warning("BossEvent Damage Diff " + JsonSerializer.Serialize(LastDifference));
        }

        ShowResult(p.RewardsDictionary ?? new RewardsDictionary(), p.Damage, p.RewardsCount);
    }

    protected override bool IsResultPopup(PopupId popup) => base.IsResultPopup(popup) || popup == Popup.RewardsList;

    /// <summary>The victory popup shows the damage; the rewards it earned follow in the rewards list, currencies first.</summary>
    protected override bool OpenAfterResult(PopupId closed)
    {
        if (closed != Popup.Victory || _openProperties?.RewardsDictionary is not { } rewards || !rewards.HasRewards() || PresentationContext?.PopupModel is not { } popups)
        {
            return false;
        }

        popups.OpenPopup(Popup.RewardsList, new Altar.RewardsListBehaviour.Properties
        {
            FromPrefab = true,
            Rewards = rewards.ToList(),
            ShowCurrencyFirst = true,
            ReadOnly = false,
            Title = Translate("BLD032") ?? string.Empty,
        });
        return true;
    }

    public sealed class BossEventFightPopupProperties : ScreenProperties
    {
        public EventDefData? EventDefData { get; set; }

        public EventBossFightDefData? EventBossFightDefData { get; set; }

        public FightTeam? DefenseFightTeam { get; set; }

        public FightTeam? OffenseFightTeam { get; set; }

        public FightTeam? OffenseFightTeamCopy { get; set; }

        public bool Skip { get; set; }

        public int Seed { get; set; }

        public RewardsDictionary? RewardsDictionary { get; set; }

        public int RewardsCount { get; set; }

        public long Damage { get; set; }
    }
}
