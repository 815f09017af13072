/*
 * Checks that a squad rebuilt from its stored records gets the same numbers as the live one. The
 * test starts a headless game in a temporary folder, changes one knight through commands, then
 * builds the squad twice: directly from the live squad, and from a JSON body that passes through
 * ServerInputFactory and ServerTeams. Stats and Skills reduce both teams to comparable rows, and
 * the knight is also held against its own hero's stat values.
 */
using System.Text.Json;
using Brix.Server.Calculators;
using Brix.Server.Hosting;
using Brix.Server.Inputs;
using Brix.Server.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Tests.Unit;

/// <summary>A squad the game has levelled and equipped, sent to the server as its records, fights there with the game's stats.</summary>
public sealed class StoredSquadStatsTests
{
    /// <summary>
    /// Loaded on first use and then kept, so the definitions are read from disk once for the class.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Repository = new(() => FixtureRoot.LoadDefinitions(Path.Combine(FixtureRoot.RepoRoot(), "data", "definitions")));

    [Fact]
    public void The_server_builds_every_unit_of_a_sent_squad_with_the_stats_the_game_gives_it()
    {
        var defs = Repository.Value;
        var folder = Directory.CreateTempSubdirectory("brix-stored-squad-").FullName;
        using var host = new HeadlessGameHost(defs, folder, new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        var context = host.StartGame(out _);
        try
        {
            // A levelled knight wearing a better blade and an armour: level row, bracket, weapon level and item all count.
            context.CommandProcessor.Process(new SetStartDataInput { StartDefId = 1 }, false);
            var heroes = context.HeroModel;
            var knight = heroes.PlayerHeroes.Single(h => h.DefId == "hero_knight");
            context.CommandProcessor.Process(new LevelUpHeroCommandInputData { HeroInstId = knight.InstId }, false);
            var blade = context.WeaponModel.PlayerWeapons.Single(w => w.DefId == "w_hero_gladiator");
            context.CommandProcessor.Process(new EquipWeaponCommandInputData { HeroInstId = knight.InstId, WeaponInstId = blade.InstId }, false);
            var vest = defs.ItemDefModel.GetDefinition("armor_1_1", false, true)!;
            context.CommandProcessor.Process(new EquipItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = vest.def_id }, false);
            // Proves that all three commands took effect. Without this check a refused command
            // would leave both sides equal and the comparison would pass without covering levels,
            // weapons or items.
            Assert.Equal((2, blade.InstId, vest.def_id), (knight.GetLevel(), knight.GetWeaponId(), knight.GetEquippedItemId(ItemType.Armor)));

            var squad = context.CampaignModel.Squad;
            var game = SquadFightTeam.FromSquad(squad, defs).Squads.Single();
            var filled = squad.SquadSlots.Where(s => s.HeroData != null).ToList();
            // The knight has to have company, so that the comparison also covers a unit the
            // commands did not touch.
            Assert.True(filled.Count >= 2);
            // Only heroes standing in a slot are sent, but all the player's weapons are, so the
            // server has to find each hero's weapon by its id.
            var body = JsonSerializer.Serialize(new
            {
                DefinitionsVersion = FixtureRoot.Version,
                Seed = 7,
                StageDefId = 1,
                Squad = new SquadSessionData { DefId = 1, Slots = filled.Select(s => (SquadSlotData?)new SquadSlotData { SlotDefId = s.SlotDefinition.def_id, HeroInstId = s.HeroData!.InstId }).ToList() },
                Heroes = filled.Select(s => heroes.GetHeroChecked(s.HeroData!.InstId).Session).ToList(),
                Weapons = context.WeaponModel.PlayerWeapons.Select(w => w.Session).ToList(),
            });
            var input = (CampaignServerInput)ServerInputFactory.GetServerInput(body, "campaign");
            var server = ServerTeams.FromSession(input.Squad!.Slots, input.Heroes, input.Weapons, defs).Squads.Single();

            // Column 0 is the squad position, which lines up the rows whatever order each side
            // built its units in. Values must match exactly, with no tolerance.
            Assert.Equal(game.UnitDatas.Select(Stats).OrderBy(s => s[0]), server.UnitDatas.Select(Stats).OrderBy(s => s[0]), new RowComparer());
            var unit = server.UnitDatas.Single(u => u.DefId == "hero_knight");
            Assert.Equal(
                (knight.GetStatValue(StatName.Dps), knight.GetStatValue(StatName.Hp), knight.GetStatValue(StatName.Armor), knight.GetStatValue(StatName.AdvanceCoef)),
                (unit.Dps, unit.HpMax, unit.Armor, unit.AdvanceCoef));
            Assert.Equal(game.UnitDatas.Select(Skills).Order(), server.UnitDatas.Select(Skills).Order());
        }
        finally
        {
            context.Dispose();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// SquadPositionIndex must stay first, because the test sorts the rows by it.
    /// </summary>
    private static double[] Stats(UnitData u) =>
    [
        u.SquadPositionIndex, u.Level, u.Stars, u.Dps, u.HpMax, u.Armor, u.AdvanceCoef, u.AttackSpeed, u.Range, u.MoveSpeed,
        u.CritChance, u.CritCoef, u.DodgeChance, u.HitChance, u.CCResist, u.EnergyPerBasicAttack, u.BasicAttackProjectileSpeed,
        u.SpecialAttackProjectileSpeed, u.BasicAttackDamageLimit, u.StarCoef,
    ];

    /// <summary>
    /// The position prefix ties a skill list to its unit, so two units with swapped skills do not
    /// pass.
    /// </summary>
    private static string Skills(UnitData u) => u.SquadPositionIndex + ":" + string.Join(",", u.Skills.Select(s => s.Id));

    private sealed class RowComparer : IEqualityComparer<double[]>
    {
        public bool Equals(double[]? x, double[]? y) => x!.SequenceEqual(y!);

        /// <summary>
        /// Rows that are equal have equal lengths, which keeps the hash in step with Equals; an
        /// array's own hash goes by reference.
        /// </summary>
        public int GetHashCode(double[] obj) => obj.Length;
    }
}
