/*
 * Checks the units, weapons, skills and buffs of the shared definitions, first as data and then in
 * simulated fights. The data tests compare rows with one another, with the art catalog and icon
 * atlas read from the repository, and with the skill and buff kinds the code registers. The fight
 * tests build a squad around given heroes, run it against campaign stage 149 with fixed seeds, and
 * read the results from the skill statistics or the text log. They collect what they see over many
 * fights, since a single fight need not show everything.
 */
using Brix.Core.Tests.Definitions;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

public sealed class CastTests
{
    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    /// <summary>
    /// The playable cast: monster units share the sheet and are told apart by their tag. The list
    /// is filtered afresh on each access.
    /// </summary>
    private static List<HeroDefData> Heroes => Defs.HeroDefModel.GetDefinitions().Where(h => !h.tag.Contains("Monster", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Twenty_four_heroes_cover_every_element_with_every_class_and_every_star_tier()
    {
        Assert.Equal(24, Heroes.Count);
        Assert.Equal(new[] { "Mage", "Ranger", "Support", "Warrior" }, Heroes.Select(h => h.profession).Distinct().Order().ToArray());
        // Four classes of six make up the 24.
        Assert.All(Heroes.GroupBy(h => h.profession), byClass => Assert.Equal(6, byClass.Count()));
        Assert.Equal(new[] { "Fire", "Metal", "Moon", "Sun", "Water" }, Heroes.Select(h => h.element).Distinct().Order().ToArray());
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Heroes.Select(h => h.stars).Distinct().Order().ToArray());
        foreach (var byClass in Heroes.GroupBy(h => h.profession))
        {
            // Six heroes per class over five elements: a class may miss one element but not two.
            Assert.True(byClass.Select(h => h.element).Distinct().Count() >= 4, byClass.Key + " lacks element variety");
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, byClass.Select(h => h.stars).Distinct().Order().ToArray());
        }
    }

    [Fact]
    public void Every_unit_names_rigs_portraits_and_weapon_views_of_the_art_catalog()
    {
        // Splits the catalog at everything that cannot be part of an id, so a name must match a
        // whole word. An entry such as hero_knight_2 does not vouch for hero_knight.
        var ids = System.Text.RegularExpressions.Regex.Split(File.ReadAllText(Path.Combine(DataFolders.Repository, "docs", "art", "catalog.md")), "[^A-Za-z0-9_]+").ToHashSet();
        // Goes through the full sheet, monsters included, unlike the Heroes list.
        foreach (var hero in Defs.HeroDefModel.GetDefinitions())
        {
            var weapon = Defs.WeaponsDefModel.GetDefinition(hero.weapon_id, false, true)!;
            foreach (var art in new[] { hero.animation, hero.icon, weapon.prefab_main, weapon.icon })
            {
                Assert.True(ids.Contains(art), hero.id + ": " + art + " is not in the art catalog");
            }
        }
    }

    [Fact]
    public void Every_shown_buff_icon_is_a_sprite_of_the_buff_icon_atlas()
    {
        using var atlas = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolders.Repository, "data", "assets", "icons", "buffs.json")));
        var sprites = atlas.RootElement.GetProperty("sprites").EnumerateArray().Select(f => f.GetProperty("name").GetString()).ToHashSet();
        // Buffs with an empty icon or the HIDDEN marker are never looked up in the atlas.
        var shown = Defs.BuffsDefModel.GetDefinitions().Where(b => b.icon.Length > 0 && b.icon != "HIDDEN").ToList();
        // Assert.All passes on an empty list, so this keeps the next check from passing without
        // testing anything.
        Assert.NotEmpty(shown);
        Assert.All(shown, b => Assert.True(sprites.Contains(b.icon), b.id + ": " + b.icon + " is not a buff icon"));
    }

    [Fact]
    public void Every_weapon_brings_a_basic_attack_and_a_special_that_build_into_fight_data()
    {
        foreach (var weapon in Defs.WeaponsDefModel.GetDefinitions())
        {
            var data = new FightWeaponData(weapon, Defs);
            // IsType wants exactly the basic attack class, while the special on the next line may
            // be any subclass of SpecialSkillData.
            Assert.IsType<BasicAttackSkillData>(Defs.SkillDefParser.CreateSkillDataFromSkillDefData(data.BasicAttack));
            Assert.IsAssignableFrom<SpecialSkillData>(Defs.SkillDefParser.CreateSkillDataFromSkillDefData(data.SpecialSkill));
        }

        // Covers every skill row, including those that no weapon refers to.
        Assert.All(Defs.SkillsDefModel.GetDefinitions(), row => Assert.NotNull(SkillKinds.CreateData(row.code)));
    }

    [Theory]
    [InlineData("SilentDpsBuff")]
    [InlineData("StatSteal")]
    [InlineData("StatGain")]
    [InlineData("Stun")]
    public void Buff_rows_looked_up_by_name_exist_and_are_of_registered_kinds(string id)
    {
        var row = Defs.BuffsDefModel.GetDefinition(id, false, true)!;
        Assert.True(BuffKinds.IsRegistered(row.code));
        Assert.True(Enum.TryParse<BuffType>(row.type, out _));
    }

    [Fact]
    public void Every_unit_fights_to_the_end_using_its_special_and_its_passives_show_in_the_skill_statistics()
    {
        var factories = new FightFactories();
        var seen = new HashSet<string>();
        foreach (var hero in Defs.HeroDefModel.GetDefinitions())
        {
            // Level 60 unlocks every passive; a warrior guard in front keeps ranged heroes shooting.
            var left = GameFightUtils.GetFightTeam(Defs, new[] { hero.id, "hero_knight", hero.id, hero.id }, 60, hero.stars, null, 1);
            // The same fixed seed picks the enemies and drives the fight, so a failure can be
            // repeated. Only the first squad of each side takes part.
            var right = GameFightUtils.GetCampaignEnemies(149, Defs, GameFightUtils.CreateEnemyPickRandom(3));
            var data = GameFightUtils.CreateFightData("Campaign 149", 0, 3, 1, 0, left.Squads[0], right.Squads[0], null, Defs, factories);
            data.FightLogSkillStats = true;
            var fight = new Fight(data, factories);
            fight.Start();
            fight.Calculate(Defs.ConstantDefModel.Constants.fight_delta_time);
            // A fight must be decided before its time limit; one that merely runs out of time
            // fails here, with the unit's id in the message.
            Assert.True(data.IsFinished && data.Duration < data.TimeLeftTotalMiliSec, hero.id + " ran out of time");
            // Logged skill ids start with the unit id and one separator character. For
            // hero_knight, 11 characters long, the cut is at 12 and leaves the bare skill id.
            // Filtering by unit first makes sure the prefix has that length.
            var used = fight.SkillLogs.Values.Where(l => l.BrikId == hero.id).Select(l => l.SkillId[(hero.id!.Length + 1)..]).ToHashSet();
            var weapon = Defs.WeaponsDefModel.GetDefinition(hero.weapon_id, false, true)!;
            Assert.True(used.Contains(weapon.special_skill), hero.id + " never used " + weapon.special_skill + "; used " + string.Join(",", used));
            // Skill ids are turned into their kind codes and pooled over all units, because no
            // single unit has every kind.
            seen.UnionWith(used.Select(id => Defs.SkillsDefModel.GetDefinition(id, false, true)!.code));
        }

        // Kinds that add to a hit (the damage-bonus kinds) leave no statistics of their own; at this level the
        // heals and shields keep hits under the damage caps, which KindFightTests sees acting at a lower level.
        string[] logged =
        {
            "BasicAttack", "DamageBasedOnStat", "AoEDamageBasedOnStat", "AoEHealBasedOnStat", "ChainBasedOnStat", "TriggerBuff", "Multishot", "BasicAttackHitNumberDamage",
            "ReturnDamage", "DamageBasedOnStatAndBuff", "TriggerHeal",
        };
        // Lists the expected kinds that no unit logged. Further kinds in the pool are allowed.
        Assert.Empty(logged.Except(seen));
    }

    [Fact]
    public void Trigger_passives_place_their_buffs_in_fights()
    {
        var factories = new FightFactories();
        // Pooled over six seeds: a buff needs to appear in only one of the fights, and buffs
        // beyond the expected three do no harm.
        var placed = new HashSet<string>();
        for (var seed = 1; seed <= 6; seed++)
        {
            var left = GameFightUtils.GetFightTeam(Defs, new[] { "hero_slinger", "hero_knight", "hero_frost_mage", "hero_bard" }, 60, 3, null, 1);
            var right = GameFightUtils.GetCampaignEnemies(149, Defs, GameFightUtils.CreateEnemyPickRandom(seed));
            var data = GameFightUtils.CreateFightData("Campaign 149", 0, seed, 1, 0, left.Squads[0], right.Squads[0], null, Defs, factories, false, true);
            var fight = new Fight(data, factories);
            fight.Start();
            fight.Calculate(Defs.ConstantDefModel.Constants.fight_delta_time);
            foreach (var line in data.Logs.Where(l => l.Contains("Buff.OnAdded Buff:", StringComparison.Ordinal)))
            {
                // Takes the text between the first "Id:" and the next comma, so "Id:Stun, ..."
                // gives "Stun". A change to the log's wording or punctuation breaks this parsing.
                var at = line.IndexOf("Id:", StringComparison.Ordinal) + 3;
                placed.Add(line[at..line.IndexOf(',', at)]);
            }
        }

        // The knight's Bulwark, the slinger's Concussion and the leader's banner.
        Assert.Superset(new HashSet<string> { "ArmorUp", "Stun", "LeaderAura" }, placed);
    }
}
