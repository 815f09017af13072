using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>The kinds of the shipped sheets act in real fights: each unit, at a level that unlocks all its passives, fights a campaign stage.</summary>
public sealed class KindFightTests
{
    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    private static readonly Lazy<(HashSet<string> Buffs, HashSet<string> Kinds)> Seen = new(Run);

    private static (HashSet<string> Buffs, HashSet<string> Kinds) Run()
    {
        var factories = new FightFactories();
        var buffs = new HashSet<string>(StringComparer.Ordinal);
        var kinds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var unit in Defs.HeroDefModel.GetDefinitions())
        {
            // At level 60 the squads win; at 45 they struggle, so the kinds for low health and deaths act too.
            foreach ((var level, var seed) in new[] { (60, 1), (60, 2), (45, 1), (45, 2), (45, 3) })
            {
                var left = GameFightUtils.GetFightTeam(Defs, new[] { unit.id!, "hero_knight", unit.id!, unit.id! }, level, 3, null, 1);
                var right = GameFightUtils.GetCampaignEnemies(149, Defs, GameFightUtils.CreateEnemyPickRandom(seed));
                var data = GameFightUtils.CreateFightData("Campaign 149", 0, seed, 1, 0, left.Squads[0], right.Squads[0], null, Defs, factories);
                var fight = new Fight(data, factories);
                fight.Events.UnitUsedSkill.Add((_, s, _) => kinds.Add(Code(s)));
                fight.Events.SkillDealtDamage.Add((s, _) => kinds.Add(Code(s)));
                fight.Events.SkillDealtHealing.Add((s, _) => kinds.Add(Code(s)));
                fight.Events.UnitReceivedBuff.Add((_, b) =>
                {
                    buffs.Add(b.Id);
                    if (b.Skill != null)
                    {
                        kinds.Add(Code(b.Skill));
                    }
                });
                fight.Start();
                fight.Calculate(Defs.ConstantDefModel.Constants.fight_delta_time);
            }
        }

        return (buffs, kinds);
    }

    private static string Code(Skill s) => s.GetData()?.GetType().Name.Replace("SkillData", string.Empty, StringComparison.Ordinal) ?? string.Empty;

    /// <summary>Buff rows a unit skill names that these fights need not show, and why.</summary>
    private static readonly string[] NotPlacedHere =
    {
        "LeaderAura", // placed while the squads are formed, before the fight's listeners
        "FuryAtkSpeed", // put on by the Fury buff itself, not by a skill
    };

    [Fact]
    public void Every_buff_row_a_unit_hands_out_is_placed_in_some_fight()
    {
        var named = KindUsageTests.UnitSkills().SelectMany(KindUsageTests.Values).SelectMany(v => v.Split(',')).ToHashSet(StringComparer.Ordinal);
        var rows = Defs.BuffsDefModel.GetDefinitions().Select(b => b.id!).Where(named.Contains).Except(NotPlacedHere).Order();
        var missing = rows.Where(id => !Seen.Value.Buffs.Contains(id)).ToArray();
        Assert.True(missing.Length == 0, "never placed: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_special_trigger_threshold_and_buff_granting_kinds_act_in_fights()
    {
        // Damage-bonus, range, delay, stack-limit and threshold-switch kinds change other skills and signal nothing of their own.
        string[] acting =
        {
            "AoEDamageBasedOnStat", "AoEDamageBasedOnStatAndBuff", "AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffs", "AoEDamageBasedOnStatAndStealEnergy",
            "AoEDamageBasedOnStatAndStealStat", "AoEDamageBasedOnStatAndUnitCount", "AoEHealBasedOnStat", "AoEHealBasedOnStatAndBuff", "BasicAttack",
            "BasicAttackAoEModifier", "BasicAttackHitNumberDamage", "BuffBasedOnStat", "BuffCountByBuffTag", "BuffCountByUnitCount", "ChainBasedOnStat",
            "ChainReaction", "ChangeSkillValue", "CleanseBuff", "SpreadingBuff", "TriggerDisableSkill", "TriggerResurrect", "TriggerTransferBuff", "DamageBasedOnStat", "DamageBasedOnStatAndBuff", "DamageBasedOnStatAndChain", "DamageCapAndDealDamage",
            "Multishot", "PassiveAoEDamageBasedOnStat", "PreventBuff", "ReturnDamage", "SpecialSkillBuff", "Suicide", "ThresholdBuff",
            "ThresholdBuffWithValue", "TriggerAddSkill", "TriggerAoEDamageBasedOnBuffStack", "TriggerAoEDamageBasedOnStat", "TriggerAoEDamageBasedOnStatAndBuff",
            "TriggerBuff", "TriggerCleanseFriendAndHealBasedOnStacks", "TriggerEnableSkill", "TriggerHeal", "TriggerJumpStrike", "TriggerSkill", "TriggerStealStat",
        };
        var missing = acting.Where(k => !Seen.Value.Kinds.Contains(k)).ToArray();
        Assert.True(missing.Length == 0, "never acted: " + string.Join(", ", missing));
    }
}
