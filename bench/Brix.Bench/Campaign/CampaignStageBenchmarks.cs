using BenchmarkDotNet.Attributes;
using Brix.Bench.Definitions;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Bench.Campaign;

/// <summary>
/// A real campaign stage of the built-in data: stage 24 (three waves) against the start squad and a fifth
/// hero, all at level 10, on one thread with warm fight pools. The main line-up of the fight's speed.
/// </summary>
[MemoryDiagnoser]
public class CampaignStageBenchmarks
{
    public const int Stage = 24;
    public const int Seed = 240024;

    private static readonly string?[] Squad = { "hero_gladiator", "hero_knight", null, "hero_archer", null, "hero_wizard", null, "hero_priestess", null };

    private readonly FightFactories _factories = new();
    private DefinitionsModel _definitions = null!;
    private StageCalculator _calculator = null!;
    private FightTeam _left = null!;
    private FightTeam _right = null!;
    private int _offsetsId;

    /// <summary>The reused stage's calculator, whose fight the unit step loop looks into.</summary>
    internal StageCalculator Calculator => _calculator;

    [GlobalSetup]
    public void Setup()
    {
        _definitions = BuiltInDefinitions.Model;
        _calculator = new StageCalculator(_definitions, new FightFactories());
        _left = GameFightUtils.GetFightTeam(_definitions, Squad, 10, 1, null, 1);
        var row = _definitions.CampaignDefModel.GetDefinition(Stage, false, true)!;
        _offsetsId = row.fights_offsets_id;
        _right = GameFightUtils.GetEnemies(row, _definitions, GameFightUtils.CreateEnemyPickRandom(Seed))!;

        // The figure only means what its name says when the stage plays out as three won waves of five heroes.
        var fights = RealStage();
        if (fights != 3 || _left.Squads[0].UnitDatas.Count != 5)
        {
            throw new InvalidOperationException("stage " + Stage + " took " + fights + " fights instead of 3");
        }

        if (ReusedStage() != fights)
        {
            throw new InvalidOperationException("the reused stage fought differently");
        }
    }

    /// <summary>Returns the number of fights of the stage.</summary>
    [Benchmark(Description = "campaign stage 24, 5 heroes at level 10, 3 waves")]
    public int RealStage()
    {
        var fights = GameFightUtils.CalculateStage("Campaign 24", _offsetsId, _left, _right, out var won, out _, out _, null, Seed, _definitions, _factories);
        return won ? fights.Count : -fights.Count;
    }

    /// <summary>The same stage with the fight, its records and its pools reused from stage to stage.</summary>
    [Benchmark(Description = "the same stage, fights reset and reused")]
    public int ReusedStage()
    {
        var fights = _calculator.Calculate("Campaign 24", _offsetsId, _left, _right, null, Seed, out var won);
        return won ? fights.Count : -fights.Count;
    }

    /// <summary>The stage as offline progress and the calculation server fight it: the enemies drawn again for every stage.</summary>
    [Benchmark(Description = "the same stage, enemies drawn per stage as offline progress does")]
    public int CallerStage()
    {
        var won = CampaignStageFight.Run(Stage, Seed, _left, _definitions, _calculator, false, null, "Campaign ", out var fights);
        return won ? fights.Count : -fights.Count;
    }
}
