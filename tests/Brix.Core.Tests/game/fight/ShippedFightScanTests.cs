/*
 * Fights a sample of the shipped stages on one calculator and collects whatever looks impossible,
 * failing at the end with the whole list. The test method builds both teams for each stage, tells
 * the Scan which stage is coming, and lets the calculator run. The factories call OnStep back
 * during the fights, which checks every unit and subscribes to the events of each new fight, and
 * AfterStage then looks over the finished fights and the unit records. Stage and LeaveFirstFightAt
 * have to be called before Calculate, because OnStep reads what they set.
 */
using System.Globalization;
using Brix.Core.Tests.Data;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>
/// Stages of the shipped campaign, tower and dungeons fought whole, step by step, for what a player must never
/// see: hit points or energy that are not numbers or out of range, a fallen unit that acts, a standing unit the
/// fight counts as fallen, a fight that never ends, or an error.
/// </summary>
public class ShippedFightScanTests
{
    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    private sealed class Scan
    {
        private readonly List<string> _faults = new();
        /// <summary>
        /// Units that lay in the graveyard at the end of the last OnStep call. It is cleared for
        /// each new fight, so a unit from an earlier fight is not taken for a fallen one here.
        /// </summary>
        private readonly HashSet<Unit> _fallenBefore = new();
        private int _leaveAt;
        private int _fightsBeforeStage;
        /// <summary>
        /// Id of the fight seen in the last step; a different id is how OnStep knows that a new
        /// fight has begun.
        /// </summary>
        private long _watched = -1;
        private string _stage = string.Empty;

        public List<string> Faults => _faults;

        public int Fights { get; private set; }

        public void Stage(string stage) => _stage = stage;

        /// <summary>
        /// Zero means the fight is not left. The count of fights so far is stored here so that
        /// OnStep can tell the stage's first fight from later ones, which is why this runs before
        /// each stage, also with zero to clear the last value. With the test's formula, stage n = 3
        /// gives 20 + 111 = step 131, and n = 19 gives 20 + 703 % 600 = step 123.
        /// </summary>
        public void LeaveFirstFightAt(int step)
        {
            _leaveAt = step;
            _fightsBeforeStage = Fights;
        }

        /// <summary>
        /// Compares only the end of the stored lines, so the same text from another stage is
        /// dropped and the first stage that showed it is kept. Numbers are part of the text:
        /// "energy -1 of 100" and "energy -2 of 100" are two lines. After 40 lines nothing more is
        /// stored.
        /// </summary>
        public void Fault(string what)
        {
            // One line of each kind is enough to find it again.
            if (_faults.Count < 40 && !_faults.Exists(f => f.EndsWith(what, StringComparison.Ordinal)))
            {
                _faults.Add(_stage + ": " + what);
            }
        }

        public void OnStep(Fight fight)
        {
            // The handlers are added once per fight id; adding them on every step would report
            // each event many times over. Events raised before the first call for a fight are not
            // checked.
            if (_watched != fight.UniqueId)
            {
                _watched = fight.UniqueId;
                _fallenBefore.Clear();
                Fights++;
                Watch(fight);
            }

            foreach (var unit in fight.Units)
            {
                CheckUnit(unit);
                // Written as a negation so that NaN is caught too: NaN > 0 is false, while Hp <= 0
                // would let it through.
                if (!(unit.Stats.Hp > 0))
                {
                    Fault("a unit with no hit points stays among the living");
                }
            }

            foreach (var unit in fight.GraveyardUnits)
            {
                CheckUnit(unit);
                if (unit.Stats.Hp > 0)
                {
                    Fault("a unit with hit points lies among the fallen");
                }
            }

            // Rebuilt only after the checks, so that events raised before the next call are judged
            // by who had fallen by now, not by who falls in that same step.
            _fallenBefore.Clear();
            foreach (var unit in fight.GraveyardUnits)
            {
                _fallenBefore.Add(unit);
            }

            // Matches one exact update of the stage's first fight, so a fight that ends sooner is
            // simply fought to its end.
            if (_leaveAt > 0 && Fights == _fightsBeforeStage + 1 && fight.FightData.UpdateCount == _leaveAt)
            {
                fight.ForceEnd();
            }
        }

        private void Watch(Fight fight)
        {
            var ev = fight.Events;
            ev.UnitUsedSkill.Add((caster, skill, _) =>
            {
                // A unit that falls during its own step (a poison tick) still finishes that step, and an attack
                // wound up before the fall is still released; a unit fallen in an earlier step starts nothing.
                if ((skill.IsBasic || skill.IsSpecial) && _fallenBefore.Contains(caster))
                {
                    Fault("a fallen unit uses " + (skill.IsBasic ? "its basic attack" : "its special skill"));
                }
            });
            ev.SkillDealtDamage.Add((_, r) =>
            {
                if (!double.IsFinite(r.FinalDamage) || !double.IsFinite(r.HpTaken) || r.HpTaken < 0)
                {
                    Fault("a hit of " + r.FinalDamage.ToString(CultureInfo.InvariantCulture) + " taking " + r.HpTaken.ToString(CultureInfo.InvariantCulture));
                }
            });
            ev.UnitReceivedHeal.Add((_, _, _, r) =>
            {
                if (!double.IsFinite(r.FinalHeal) || !double.IsFinite(r.HpRestored) || r.HpRestored < 0)
                {
                    Fault("a heal of " + r.FinalHeal.ToString(CultureInfo.InvariantCulture) + " restoring " + r.HpRestored.ToString(CultureInfo.InvariantCulture));
                }
            });
        }

        private void CheckUnit(Unit unit)
        {
            var hp = unit.Stats.Hp;
            var max = unit.GetTotalStatValue(StatName.MaxHp);
            var energy = unit.Stats.Energy;
            var energyMax = unit.Stats.EnergyMax;
            // The maximum must be above zero, but hit points of zero or less pass here, since this
            // check also runs on the fallen; OnStep compares hit points with the list the unit
            // stands in.
            if (!double.IsFinite(hp) || !double.IsFinite(max) || !(max > 0))
            {
                Fault("hit points " + hp.ToString(CultureInfo.InvariantCulture) + " of " + max.ToString(CultureInfo.InvariantCulture));
            }

            if (!double.IsFinite(energy) || energy < 0 || energy > energyMax)
            {
                Fault("energy " + energy.ToString(CultureInfo.InvariantCulture) + " of " + energyMax.ToString(CultureInfo.InvariantCulture));
            }

            if (!double.IsFinite(unit.Mover.X))
            {
                Fault("a position that is not a number");
            }
        }

        public void AfterStage(IReadOnlyList<FightData> fights, FightTeam left, FightTeam right)
        {
            foreach (var fight in fights)
            {
                if (fight.CalculateFailed)
                {
                    Fault("a fight that never ends");
                }
            }

            foreach (var squad in left.Squads.Concat(right.Squads))
            {
                foreach (var record in squad.UnitDatas)
                {
                    // Zero hit points are right for a record that is not alive; only a living
                    // record needs more than zero. Both sides are checked, as their records carry
                    // on from fight to fight.
                    if (!double.IsFinite(record.Hp) || (record.IsAlive && !(record.Hp > 0)))
                    {
                        Fault("a record carried on with hit points " + record.Hp.ToString(CultureInfo.InvariantCulture) + ", alive " + record.IsAlive);
                    }
                }
            }
        }
    }

    private static IEnumerable<(string Name, IEnemyData Row)> Stages()
    {
        var campaign = Defs.CampaignDefModel.GetDefinitions();
        // Whole-number division sets the stride, so the sample can be larger than 90: 179 rows
        // give a stride of 1 and all 179 stages, 180 rows give 2 and 90 stages. With fewer than 90
        // rows the division gives 0, and Max keeps the loop from standing still.
        for (var i = 0; i < campaign.Count; i += Math.Max(1, campaign.Count / 90))
        {
            yield return ("Campaign " + campaign[i].id, campaign[i]);
        }

        var tower = Defs.TowerDefModel.GetDefinitions();
        for (var i = 0; i < tower.Count; i += Math.Max(1, tower.Count / 50))
        {
            yield return ("Tower floor " + tower[i].Floor, (IEnemyData)tower[i]);
        }

        var dungeons = Defs.NormalDungeonDefModel.GetDefinitions().Select(d => ("Dungeon " + d.id, (IEnemyData)d))
            .Concat(Defs.HeroicDungeonDefModel.GetDefinitions().Select(d => ("Heroic dungeon " + d.id, (IEnemyData)d)))
            .Concat(Defs.GuildDungeonDefModel.GetDefinitions().Select(d => ("Guild dungeon " + d.id, (IEnemyData)d)))
            .ToList();
        // The three kinds are sampled as one list, so each is represented roughly by its length.
        for (var i = 0; i < dungeons.Count; i += Math.Max(1, dungeons.Count / 60))
        {
            yield return dungeons[i];
        }
    }

    /// <summary>
    /// Fills five of the nine places and leaves the others null. A hero may be drawn more than
    /// once, and the same seed gives the same squad, so a reported stage can be fought again.
    /// </summary>
    private static string?[] DrawnSquad(string?[] heroes, int seed)
    {
        var random = new Random(seed);
        var squad = new string?[9];
        foreach (var slot in new[] { 0, 1, 3, 5, 7 })
        {
            squad[slot] = heroes[random.Next(heroes.Length)];
        }

        return squad;
    }

    [Fact]
    public void Shipped_stages_show_no_impossible_values()
    {
        var factories = new FightFactories();
        var scan = new Scan();
        factories.StepAudit = scan.OnStep;
        var calculator = new StageCalculator(Defs, factories);
        var squads = CampaignGoldenTests.Squads.Values.ToArray();
        var heroes = Defs.HeroDefModel.GetDefinitions().Where(h => h.tag.Contains("player", StringComparison.Ordinal)).Select(h => h.id).ToArray();
        var n = 0;
        foreach (var (name, row) in Stages())
        {
            // Squads a little weaker or stronger than the stage, so that some stages are won and some lost; every
            // other squad drawn from all heroes, so that every hero's skills fight.
            var level = Math.Max(1, row.EnemyLevel + ((n % 3) - 1) * 5);
            // Even stages go through the golden squads in turn (n = 0 takes the first, n = 2 the
            // second). Odd stages use a drawn squad, so the stages left part way, where n % 4 is
            // 3, have drawn squads too.
            var squad = n % 2 == 0 ? squads[n / 2 % squads.Length] : DrawnSquad(heroes, n);
            var left = GameFightUtils.GetFightTeam(Defs, squad, level, Math.Max(1, row.EnemyStars), null, 1);
            var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(n + 11))!;
            scan.Stage(name + " at level " + level + " with " + string.Join(",", squad.Where(h => h != null)));

            // Every fourth stage the player leaves its first fight part way, whatever is winding up or in flight.
            scan.LeaveFirstFightAt(n % 4 == 3 ? 20 + (n * 37 % 600) : 0);
            try
            {
                var fights = calculator.Calculate(name, row.FightOffsetId, left, right, null, 900 + n, out _);
                scan.AfterStage(fights, left, right);
            }
            catch (Exception e)
            {
                scan.Fault(e.GetType().Name + ": " + e.Message);
                // An error may leave the calculator in the middle of a fight, so the next stage
                // gets a new one. The factories stay the same, and with them the step audit.
                calculator = new StageCalculator(Defs, factories);
            }

            n++;
        }

        // Guards against a scan that finds nothing because it hardly fought.
        Assert.True(scan.Fights >= 200, "only " + scan.Fights + " fights");
        Assert.True(scan.Faults.Count == 0, string.Join("\n", scan.Faults));
    }
}
