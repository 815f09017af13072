using System.Globalization;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// The bridge between game data and the fight core: builds sides from heroes and enemy rows, turns heroes
/// into fighter records, and computes whole stages with per-fight seeds drawn from the stage seed.
/// </summary>
public static partial class GameFightUtils
{
    /// <summary>
    /// Fights the waves of a stage in order until one side runs out of squads. The fighter records carry
    /// hit points and energy from fight to fight. Every fight is returned after its end.
    /// </summary>
    public static List<FightData> CalculateStage(
        string stageIdText,
        int fightsOffsetId,
        FightTeam leftFightTeam,
        FightTeam rightFightTeam,
        out bool isWon,
        out List<List<IHeroDataReadOnly>> leftTeams,
        out List<List<IHeroDataReadOnly>> rightTeams,
        List<ExternalSkillData>? externalSkills,
        int seed,
        DefinitionsModel definitionsModel,
        FightFactories fightFactories,
        bool logToFile = false,
        bool logToOutput = false,
        IFightLogSink? logSink = null)
    {
        var results = new List<FightData>();
        leftTeams = new List<List<IHeroDataReadOnly>>();
        rightTeams = new List<List<IHeroDataReadOnly>>();
        isWon = false;
        leftFightTeam.ResetUnitData(definitionsModel.SkillDefParser);
        rightFightTeam.ResetUnitData(definitionsModel.SkillDefParser);
        var sequence = new StageSequence(seed, leftFightTeam.Squads.Count, rightFightTeam.Squads.Count);
        if (leftFightTeam.Squads.Count == 0 || rightFightTeam.Squads.Count == 0)
        {
            return results;
        }

        while (!sequence.IsOver)
        {
            var id = stageIdText + " " + (sequence.RightWave + 1).ToString(CultureInfo.InvariantCulture);
            var fightSeed = sequence.NextFightSeed();
            var data = CalculateFight(id, sequence.FightNumber, fightSeed, fightsOffsetId, sequence.Position, leftFightTeam, rightFightTeam, externalSkills, sequence.LeftWave, sequence.RightWave, definitionsModel, fightFactories, logToFile, logToOutput, logSink);
            results.Add(data);
            leftTeams.Add(new List<IHeroDataReadOnly>(leftFightTeam.Squads[sequence.LeftWave].HeroDatas));
            rightTeams.Add(new List<IHeroDataReadOnly>(rightFightTeam.Squads[sequence.RightWave].HeroDatas));
            sequence.OnFightEnded(data.IsWon && !data.CalculateFailed);
        }

        isWon = sequence.IsWon;
        return results;
    }

    /// <summary>Builds the fight of left squad <paramref name="currentWaveLeft"/> against right squad <paramref name="currentWaveRight"/> and runs it to its end.</summary>
    public static FightData CalculateFight(
        string id,
        int wave,
        int randomSeed,
        int fightsOffsetId,
        int currentFightPositionIndex,
        FightTeam leftFightTeam,
        FightTeam rightFightTeam,
        List<ExternalSkillData>? externalSkills,
        int currentWaveLeft,
        int currentWaveRight,
        DefinitionsModel definitionsModel,
        FightFactories fightFactories,
        bool logToFile = false,
        bool logToOutput = false,
        IFightLogSink? logSink = null)
    {
        var data = CreateFightData(id, wave, randomSeed, fightsOffsetId, currentFightPositionIndex, leftFightTeam.Squads[currentWaveLeft], rightFightTeam.Squads[currentWaveRight], externalSkills, definitionsModel, fightFactories, logToFile, logToOutput, logSink);
        return CalculateFight(data, fightFactories, definitionsModel.ConstantDefModel.Constants.fight_delta_time);
    }

    /// <summary>Runs a prepared fight to its end with the game's step length.</summary>
    public static FightData CalculateFight(FightData fightData, FightFactories fightFactories, double deltaTime)
    {
        var fight = new Fight(fightData, fightFactories);
        fight.Start();
        fight.Calculate(deltaTime);
        return fight.FightData;
    }

    /// <summary>The record of one fight of a stage, placed at its fight position; the fight scene builds shown fights with it too.</summary>
    public static FightData CreateFightData(
        string id,
        int wave,
        int randomSeed,
        int fightsOffsetId,
        int currentFightPositionIndex,
        FightSquad left,
        FightSquad right,
        List<ExternalSkillData>? externalSkills,
        DefinitionsModel definitionsModel,
        FightFactories fightFactories,
        bool logToFile = false,
        bool logToOutput = false,
        IFightLogSink? logSink = null)
    {
        var data = new FightData();
        AddBuffDatas(data, definitionsModel, fightFactories);
        SetUpFightData(data, id, wave, randomSeed, fightsOffsetId, currentFightPositionIndex, left, right, externalSkills, definitionsModel, logToFile, logToOutput, logSink);
        return data;
    }

    /// <summary>Every buff row of the definitions as fight buff data, into the record's buff list.</summary>
    public static void AddBuffDatas(FightData data, DefinitionsModel definitionsModel, FightFactories fightFactories)
    {
        foreach (var row in definitionsModel.BuffsDefModel.GetDefinitions())
        {
            data.BuffDatas.Add(fightFactories.BuffDataFactory.GetBuffData(row));
        }
    }

    /// <summary>Everything of <see cref="CreateFightData"/> but the buff list, into a new or cleared record.</summary>
    public static void SetUpFightData(
        FightData data,
        string id,
        int wave,
        int randomSeed,
        int fightsOffsetId,
        int currentFightPositionIndex,
        FightSquad left,
        FightSquad right,
        List<ExternalSkillData>? externalSkills,
        DefinitionsModel definitionsModel,
        bool logToFile = false,
        bool logToOutput = false,
        IFightLogSink? logSink = null)
    {
        var offsets = FightsOffsets(definitionsModel, fightsOffsetId);
        var constants = definitionsModel.ConstantDefModel.Constants;
        data.GettingHitEnergyGain = constants.getting_hit_energy_gain;
        data.StartingEnergy = constants.starting_energy;
        data.Id = id;
        data.Seed = randomSeed;
        data.FightEndLastSkillDelay = constants.fight_end_last_skill_delay;
        data.StageWidth = GetFightWidth(fightsOffsetId, currentFightPositionIndex, definitionsModel);
        data.Lines = offsets.lines;
        data.NegativePushbackCap = constants.fight_negative_pushback_cap;
        data.MinMoveSpeed = constants.fight_min_move_speed;
        data.FightLogToFile = logToFile;
        data.FightLogToOutput = logToOutput;
        data.LogSink = logSink;
        data.Wave = wave;
        data.WaveHpRegen = constants.fight_wave_hp_regen;
        data.StartBasicAttack = constants.start_basic_attack;
        if (externalSkills != null)
        {
            data.ExternalSkills.AddRange(externalSkills);
        }

        data.ElementBonuses = definitionsModel.ElementDefModel.GetElementBonusesString();
        Place(left, data.Team0, 0, fightsOffsetId, currentFightPositionIndex, offsets.lines, definitionsModel);
        Place(right, data.Team1, 1, fightsOffsetId, currentFightPositionIndex, offsets.lines, definitionsModel);
    }

    /// <summary>
    /// The generator that picks which hero an enemy slot becomes. Shown and computed stages both use this
    /// seeded generator (never an unseeded one), so a shown stage fights the enemies the computed one did.
    /// </summary>
    public static IRandom CreateEnemyPickRandom(int stageSeed) => new MRandom(stageSeed);

    /// <summary>A new external-skill record carrying only its name.</summary>
    public static ExternalSkillData GetExternalSkillData(string id, bool isBlessing) => new() { Name = id };

    private static void Place(FightSquad squad, List<UnitData> into, int team, int fightsOffsetId, int position, int lines, DefinitionsModel definitionsModel)
    {
        var isLeft = team == 0;

        // The side's centre is one row lookup, the same for every fighter of the side.
        var squadOffset = squad.UnitDatas.Count > 0 ? GetSquadOffset(fightsOffsetId, position, isLeft, definitionsModel) : 0;
        foreach (var unit in squad.UnitDatas)
        {
            unit.X = squadOffset + GetInSquadPositionOffsetX(unit.SquadPositionIndex, isLeft, definitionsModel);
            unit.Line = FightUtils.GetLineForSquadPositionIndex(unit.SquadPositionIndex, lines);

            // Unit ids are team × 10000 + slot, so the record must carry the side it fights on.
            unit.Team = team;
            into.Add(unit);
        }
    }
}
