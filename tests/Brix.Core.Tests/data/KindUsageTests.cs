using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>
/// Every registered skill kind and buff kind is given to some hero or monster by the shipped sheets, or is
/// on an exclusion list below with the reason; a newly registered kind that nobody uses fails here.
/// </summary>
public sealed class KindUsageTests
{
    /// <summary>Skill kinds no unit carries, and why.</summary>
    private static readonly Dictionary<string, string> UnusedSkillKinds = new(StringComparer.Ordinal)
    {
        // The weapon's special is always one of the named special kinds; the plain base is their common parent.
        ["Special"] = "base of the special kinds, with no effect of its own",
        ["Empty"] = "placeholder for a missing skill",
        ["FakeBasicAttack"] = "stands in for a basic attack in set-piece fights, not in sheets",
        // Switching a unit's side lasts the rest of the fight; no built-in fight should end that way.
        ["MindControl"] = "its side switch is permanent",
        // Without a duration the owner could never die, and a campaign stage against it could not be won.
        ["Unkillable"] = "it has no duration",
    };

    /// <summary>Buff kinds no row uses, and why.</summary>
    private static readonly Dictionary<string, string> UnusedBuffKinds = new(StringComparer.Ordinal)
    {
        ["CustomBuff"] = "base of the richer kinds, with no effect of its own",
        ["BaseTargetingBuff"] = "base of the targeting kinds; a plain row prefers nothing",
    };

    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    [Fact]
    public void Every_registered_skill_kind_is_carried_by_a_unit_or_excluded_with_a_reason()
    {
        var registered = RegisteredSkillKinds();
        var used = UnitSkills().Select(s => Stem(SkillKinds.CreateData(s.code)!.GetType().Name)).ToHashSet(StringComparer.Ordinal);
        Assert.Empty(registered.Where(k => !used.Contains(k) && !UnusedSkillKinds.ContainsKey(k)).Order());
        // The list stays honest: an excluded kind is registered and really unused.
        Assert.All(UnusedSkillKinds.Keys, k => Assert.True(registered.Contains(k) && !used.Contains(k), k));
    }

    [Fact]
    public void Every_registered_buff_kind_is_handed_out_by_a_unit_skill_or_excluded_with_a_reason()
    {
        var registered = RegisteredBuffKinds();
        var named = UnitSkills().SelectMany(Values).SelectMany(v => v.Split(',')).ToHashSet(StringComparer.Ordinal);
        var used = Defs.BuffsDefModel.GetDefinitions().Where(b => named.Contains(b.id!)).Select(b => b.code).ToHashSet(StringComparer.Ordinal);
        Assert.Empty(registered.Where(k => !used.Contains(k) && !UnusedBuffKinds.ContainsKey(k)).Order());
        Assert.All(UnusedBuffKinds.Keys, k => Assert.True(registered.Contains(k) && !used.Contains(k), k));
    }

    [Theory]
    [InlineData("Stun")]
    [InlineData("Freeze")]
    [InlineData("Silence")]
    [InlineData("Fear")]
    [InlineData("Root")]
    [InlineData("Blind")]
    [InlineData("Taunt")]
    [InlineData("Push")]
    [InlineData("Pull")]
    public void Every_crowd_control_row_is_handed_out_by_some_unit(string id)
    {
        Assert.Contains(UnitSkills(), s => Values(s).Any(v => v.Split(',').Contains(id)));
    }

    /// <summary>The skill rows a hero or monster fights with: its weapon's basic attack and special, its passives and leader skill.</summary>
    internal static List<SkillDefData> UnitSkills()
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var hero in Defs.HeroDefModel.GetDefinitions())
        {
            var weapon = Defs.WeaponsDefModel.GetDefinition(hero.weapon_id, false, true)!;
            ids.Add(weapon.basic_attack);
            ids.Add(weapon.special_skill);
            ids.UnionWith((hero.skills + "," + hero.leader_aura).Split(',', StringSplitOptions.RemoveEmptyEntries));
        }

        return ids.Select(id => Defs.SkillsDefModel.GetDefinition(id, false, true)!).ToList();
    }

    internal static IEnumerable<string> Values(SkillDefData row) =>
        Enumerable.Range(1, 40).Select(i => (string?)typeof(SkillDefData).GetField("v" + i)?.GetValue(row) ?? string.Empty).Where(v => v.Length > 0);

    private static string Stem(string dataType) => dataType[..^"SkillData".Length];

    /// <summary>Kinds the registry builds: each concrete parameter class "XData" it hands out for the stem "X".</summary>
    private static HashSet<string> RegisteredSkillKinds()
    {
        var core = typeof(SkillData).Assembly;
        var kinds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in core.GetTypes().Where(t => t.IsSubclassOf(typeof(SkillData)) && !t.IsAbstract && t.Name.EndsWith("SkillData", StringComparison.Ordinal)))
        {
            var stem = t.Name[..^"SkillData".Length];
            if (SkillKinds.CreateData(stem)?.GetType() == t)
            {
                kinds.Add(stem);
            }
        }

        return kinds;
    }

    private static HashSet<string> RegisteredBuffKinds() =>
        typeof(Buff).Assembly.GetTypes().Where(t => (t == typeof(Buff) || t.IsSubclassOf(typeof(Buff))) && !t.IsAbstract && BuffKinds.IsRegistered(t.Name))
            .Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
}
