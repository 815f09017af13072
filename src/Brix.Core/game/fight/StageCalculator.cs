using System.Globalization;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Calculates whole stages one after another with one fight object, one stage sequence and one set of fight
/// records, so that a stage allocates nothing once its pools are warm. It fights exactly what
/// <see cref="GameFightUtils.CalculateStage"/> fights. The records it returns are overwritten by the next stage.
/// One per thread: it owns its fight pools.
/// </summary>
public sealed class StageCalculator
{
    private readonly DefinitionsModel _definitions;
    private readonly List<FightData> _records = new(4);
    private readonly List<FightData> _fights = new(4);
    private readonly StageSequence _sequence = new(1, 0, 0);
    private readonly List<string> _fightIds = new(4);
    private string? _fightIdsOf;
    private Fight? _fight;

    // Enemy sides built before, newest last: a stage drawing the same heroes again fights the kept side, reset.
    private readonly List<EnemySide> _enemySides = new(EnemySidesKept);
    private readonly List<HeroDefData> _drawn = new(16);
    private const int EnemySidesKept = 16;

    public StageCalculator(DefinitionsModel definitions, FightFactories factories)
    {
        _definitions = definitions;
        Factories = factories;
    }

    public FightFactories Factories { get; }

    /// <summary>The fight it reuses from stage to stage, once it fought one (for benchmarks).</summary>
    internal Fight? CurrentFight => _fight;

    /// <summary>The definitions its fight records and pools were made for.</summary>
    public DefinitionsModel Definitions => _definitions;

    /// <summary>
    /// Fights the waves of a stage in order until one side runs out of squads, as <see cref="GameFightUtils.CalculateStage"/>
    /// does; the fighter records carry hit points and energy from fight to fight. Returns the stage's fights.
    /// </summary>
    public IReadOnlyList<FightData> Calculate(
        string stageIdText,
        int fightsOffsetId,
        FightTeam left,
        FightTeam right,
        List<ExternalSkillData>? externalSkills,
        int seed,
        out bool isWon,
        bool logToFile = false,
        bool logToOutput = false,
        IFightLogSink? logSink = null)
    {
        _fights.Clear();
        isWon = false;
        left.ResetUnitData(_definitions.SkillDefParser);
        right.ResetUnitData(_definitions.SkillDefParser);
        var sequence = _sequence;
        sequence.Restart(seed, left.Squads.Count, right.Squads.Count);
        if (left.Squads.Count == 0 || right.Squads.Count == 0)
        {
            return _fights;
        }

        var deltaTime = _definitions.ConstantDefModel.Constants.fight_delta_time;
        while (!sequence.IsOver)
        {
            var id = FightId(stageIdText, sequence.RightWave);
            var fightSeed = sequence.NextFightSeed();
            var data = Record(_fights.Count);
            GameFightUtils.SetUpFightData(data, id, sequence.FightNumber, fightSeed, fightsOffsetId, sequence.Position, left.Squads[sequence.LeftWave], right.Squads[sequence.RightWave], externalSkills, _definitions, logToFile, logToOutput, logSink);
            Run(data, deltaTime);
            _fights.Add(data);
            sequence.OnFightEnded(data.IsWon && !data.CalculateFailed);
        }

        isWon = sequence.IsWon;
        return _fights;
    }

    private void Run(FightData data, double deltaTime)
    {
        if (_fight == null)
        {
            _fight = new Fight(data, Factories);
        }
        else
        {
            _fight.Reuse(data);
        }

        _fight.Start();
        _fight.Calculate(deltaTime);
    }

    private FightData Record(int index)
    {
        if (index == _records.Count)
        {
            // The records share one buff list, so the reused fight keeps its buff index from wave to wave.
            var created = new FightData();
            if (_records.Count == 0)
            {
                GameFightUtils.AddBuffDatas(created, _definitions, Factories);
            }
            else
            {
                created.BuffDatas = _records[0].BuffDatas;
            }

            _records.Add(created);
        }

        var data = _records[index];
        data.ClearForReuse();
        return data;
    }

    /// <summary>
    /// The enemy side of a stage row as <see cref="GameFightUtils.GetEnemies"/> draws it from <paramref name="random"/>
    /// (the same draws), kept for the next stages: the side of the same row and the same drawn heroes is the one
    /// built before, which <see cref="Calculate"/> resets. Valid until this calculator's next call of this.
    /// </summary>
    public FightTeam Enemies(IEnemyData row, IRandom random)
    {
        string[]? squadIds = null;
        foreach (var side in _enemySides)
        {
            if (ReferenceEquals(side.Row, row))
            {
                squadIds = side.SquadIds;
                break;
            }
        }

        squadIds ??= ParseUtils.GetArrayFromCommaString(row.Enemies, true);
        _drawn.Clear();
        foreach (var squadId in squadIds)
        {
            _definitions.EnemySquadParser.DrawHeroes(squadId, random, _drawn);
        }

        for (var i = _enemySides.Count - 1; i >= 0; i--)
        {
            var side = _enemySides[i];
            if (ReferenceEquals(side.Row, row) && side.IsDrawnAs(_drawn))
            {
                return side.Team;
            }
        }

        if (_enemySides.Count == EnemySidesKept)
        {
            _enemySides.RemoveAt(0);
        }

        var team = GameFightUtils.EnemiesOfDraws(row, squadIds, _drawn, _definitions);
        _enemySides.Add(new EnemySide(row, squadIds, _drawn.ToArray(), team));
        return team;
    }

    private sealed record EnemySide(IEnemyData Row, string[] SquadIds, HeroDefData[] Drawn, FightTeam Team)
    {
        public bool IsDrawnAs(List<HeroDefData> drawn)
        {
            if (drawn.Count != Drawn.Length)
            {
                return false;
            }

            for (var i = 0; i < Drawn.Length; i++)
            {
                if (!ReferenceEquals(Drawn[i], drawn[i]))
                {
                    return false;
                }
            }

            return true;
        }
    }

    // The names "<stage> <wave>" of the last stage text, so a stage fought again builds no strings.
    private string FightId(string stageIdText, int rightWave)
    {
        if (!string.Equals(_fightIdsOf, stageIdText, StringComparison.Ordinal))
        {
            _fightIdsOf = stageIdText;
            _fightIds.Clear();
        }

        while (_fightIds.Count <= rightWave)
        {
            _fightIds.Add(stageIdText + " " + (_fightIds.Count + 1).ToString(CultureInfo.InvariantCulture));
        }

        return _fightIds[rightWave];
    }
}
