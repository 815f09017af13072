/*
 * Turns a finished dungeon fight into game commands, tracking records and the rewards to show, and
 * picks the icon for a team's name plate. ProcessResult adds the start, outcome and reward
 * commands in that order, then sends the fight record built by FightRecord and a reward record
 * whose entries Row converts. It needs the stage data in the popup's properties, and FightRecord
 * also needs the offense team.
 */
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Dungeon;

public sealed partial class DungeonFightPopupBehaviour
{
    /// <summary>The name plate icon of a team: the dungeon loop's icon, else the last boss that has a player icon.</summary>
    public static int FightIcon(DefinitionsModel definitions, FightTeam team)
    {
        var loop = definitions.LoopsDefModel.GetDefinition("Dungeon", false, true)!;
        if (loop.icon_id != 0)
        {
            return loop.icon_id;
        }

        // Stays 0 when no boss has a matching icon row. The loop does not stop at a match, so a
        // later boss overrides an earlier one.
        var icon = 0;
        foreach (var boss in team.BossHeroes.OfType<HeroData>())
        {
            var name = boss.GetEnemyIcon();
            if (definitions.PlayerIconsDefModel.GetDefinitions().FirstOrDefault(r => r.icon == name) is { } row)
            {
                icon = row.def_id;
            }
        }

        return icon;
    }

    /// <summary>Records the result as commands in their fixed order, sends the two records and returns the granted rewards.</summary>
    private RewardsDictionary ProcessResult(GameContext game, DungeonFightPopupProperties p, bool won, double timeLeft)
    {
        var row = p.DefData!;
        var model = game.DungeonModelReadOnly;
        var schedule = game.DefinitionsModel.DungeonTimesDefModel.GetDefinition(row.DungeonTimesId, false, true)!;
        AddCommand(new DungeonFightStartInput { SquadSlotsData = p.SquadSlotData, DungeonDefId = row.DungeonTimesId, IsHeroic = schedule.is_heroic });
        // The outcome only selects which rewards are read; a defeat passes through the same reward
        // command and records as a win.
        var rewards = won ? model.GetVictoryRewards(row) : model.GetDefeatRewards(row);
        var dictionary = new RewardsDictionary();
        dictionary.AddRewards(rewards.OneTime);
        dictionary.AddRewards(rewards.Repeated);
        // The command takes the combined rewards as a list, while the dictionary itself is
        // returned to the caller.
        var flattened = dictionary.ToList();
        if (won)
        {
            var maxStage = model.GetMaxStage(row.DungeonTimesId);
            // Only a regular stage beyond the current maximum raises it: with a maximum of 7,
            // winning stage 8 sends 8, while replaying stage 3 or winning a bonus stage sends 7.
            if (!row.Bonus && row.Order > maxStage)
            {
                maxStage = row.Order;
            }

            AddCommand(new DungeonFightVictoryInput { Seed = _seed, MaxStage = maxStage, DungeonDefId = row.DungeonTimesId, Bonus = row.Bonus, DefId = row.EnemyDefData.def_id });
        }
        else
        {
            AddCommand(new DungeonFightDefeatInput());
        }

        AddCommand(new DungeonAddRewardsTemporaryServerlessInput
        {
            DefId = row.EnemyDefData.def_id,
            Rewards = flattened,
            RewardSource = won ? RewardsModel.RewardSource.DungeonVictory : RewardsModel.RewardSource.DungeonDefeat,
        });
        // Without a tracker neither record is built, because the null-conditional calls skip their
        // arguments too.
        var tracking = Tracking?.Invoke();
        var action = won ? "win" : "loss";
        tracking?.TrackEvent(DungeonFightTrackEvent.EventType, FightRecord(p, action, timeLeft));
        // One-time and repeated rewards stay apart here, unlike in the combined list of the
        // command.
        tracking?.TrackEvent(DungeonClaimRewardTrackEvent.EventType, new DungeonClaimRewardTrackEvent
        {
            Action = action,
            BonusStage = row.Bonus,
            DefId = row.EnemyDefData.def_id,
            OneTimeReward = rewards.OneTime.ConvertAll(Row),
            Reward = rewards.Repeated.ConvertAll(Row),
        });
        return dictionary;
    }

    /// <summary>The "dungeon_fight" record: one hero row per fighter, a weapon row per carried weapon, an item row per equipped item.</summary>
    public static DungeonFightTrackEvent FightRecord(DungeonFightPopupProperties p, string action, double timeLeftMilliseconds)
    {
        // The time arrives in milliseconds and is rounded down to whole seconds, so 12999 is
        // recorded as 12.
        var record = new DungeonFightTrackEvent
        {
            Action = action,
            BonusStage = p.DefData!.Bonus,
            DefId = p.DefData.EnemyDefData.def_id,
            RemainingTime = (int)MathF.Floor((float)(timeLeftMilliseconds / 1000.0)),
        };
        foreach (var squad in p.OffenseFightTeam!.Squads)
        {
            // Units and heroes are paired by index, so HeroDatas must follow the order of
            // UnitDatas and be at least as long. The position comes from the unit, not from the
            // index, and links the weapon and item rows to their hero.
            for (var i = 0; i < squad.UnitDatas.Count; i++)
            {
                var position = squad.UnitDatas[i].SquadPositionIndex;
                var hero = squad.HeroDatas[i];
                record.Hero.Add(new DungeonFightTrackEventHero { Position = position, DefId = hero.GetDefinition().def_id, InstId = hero.InstId, Level = hero.GetLevel(), Stars = hero.GetStars() });
                if (hero.WeaponData is WeaponData weapon)
                {
                    record.Weapon.Add(new DungeonFightTrackEventWeapon { Position = position, DefId = weapon.Definition.def_id, InstId = weapon.InstId, Level = weapon.GetLevel() });
                }

                // Equipped items are read only from a HeroData; any other kind of fighter still
                // gets its hero row, and a weapon row if it carries a WeaponData.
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

    private static DungeonClaimRewardTrackEventReward Row(Reward reward) =>
        new() { ObjectType = reward.Type, ObjectDefId = reward.TypeId, Amount = reward.Amount, Level = reward.Level };
}
