using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// Input and result record of one fight. The caller fills the inputs; the fight fills the results.
/// Everything a fight reads comes from here, so equal records (with the same seed) give equal fights.
/// </summary>
public sealed class FightData
{
    /// <summary>Name of the fight; used in the log file name.</summary>
    public string? Id { get; set; }

    /// <summary>Index of this fight within its stage; units write per-wave statistics there.</summary>
    public int Wave { get; set; }

    public int Seed { get; set; }

    /// <summary>Number of lanes: 0, 3 or 5.</summary>
    public int Lines { get; set; } = 3;

    /// <summary>Left team; sorted in place by the fight.</summary>
    public List<UnitData> Team0 { get; set; } = new();

    /// <summary>Right team; sorted in place by the fight.</summary>
    public List<UnitData> Team1 { get; set; } = new();

    public List<ExternalSkillData> ExternalSkills { get; set; } = new();

    public int GettingHitEnergyGain { get; set; }

    public int StartingEnergy { get; set; }

    public int NegativePushbackCap { get; set; }

    public int MinMoveSpeed { get; set; }

    /// <summary>The end wait, in seconds.</summary>
    public double FightEndLastSkillDelay { get; set; }

    public int StageWidth { get; set; } = 120000;

    public List<BuffData> BuffDatas { get; set; } = new();

    /// <summary>Element bonus by attacker element name and defender element name.</summary>
    public Dictionary<string, Dictionary<string, float>> ElementBonuses { get; set; } = new();

    public int TimeLeftTotalMiliSec { get; set; } = 90000;

    public double TimeLeftMiliSec { get; set; }

    /// <summary>Share of base maximum hit points a surviving unit regains after the fight (a game constant).</summary>
    public float WaveHpRegen { get; set; }

    /// <summary>Head start of the first basic attack as a share of one attack period (a game constant).</summary>
    public double StartBasicAttack { get; set; }

    public bool FightLogToConsole { get; set; }

    /// <summary>Collects the fight's log lines for <see cref="LogSink"/>; without a sink nothing is written.</summary>
    public bool FightLogToFile { get; set; }

    /// <summary>Receives the log when the fight ends (with <see cref="FightLogToFile"/>) or gives up; given by the caller, never read by the simulation.</summary>
    public IFightLogSink? LogSink { get; set; }

    public bool FightLogToOutput { get; set; }

    public bool FightLogSkillStats { get; set; }

    public List<string> Logs { get; set; } = new();

    /// <summary>Result: <see cref="Fight.Calculate"/> gave up.</summary>
    public bool CalculateFailed { get; set; }

    public int UpdateCount { get; set; }

    /// <summary>Sum of all step lengths in milliseconds.</summary>
    public double Duration { get; set; }

    public bool IsFinished { get; set; }

    /// <summary>Set by the fight scene when the player skipped the fight; the fight never reads it.</summary>
    public bool IsSkipped { get; set; }

    /// <summary>Result: the left team won.</summary>
    public bool IsWon { get; set; }

    /// <summary>Every unit the fight created, in creation order.</summary>
    public List<Unit> UnitsAfterFight { get; set; } = new();

    /// <summary>
    /// Back to a new record's state for another fight: results, lists and time cleared. The caller sets every
    /// other input again; the buff list stays, as it holds the same rows for every fight of one data set.
    /// </summary>
    public void ClearForReuse()
    {
        Id = null;
        Wave = 0;
        Seed = 0;
        Lines = 3;
        Team0.Clear();
        Team1.Clear();
        ExternalSkills.Clear();
        StageWidth = 120000;
        TimeLeftTotalMiliSec = 90000;
        TimeLeftMiliSec = 0;
        FightLogToConsole = false;
        FightLogToFile = false;
        LogSink = null;
        FightLogToOutput = false;
        FightLogSkillStats = false;
        Logs.Clear();
        CalculateFailed = false;
        UpdateCount = 0;
        Duration = 0;
        IsFinished = false;
        IsSkipped = false;
        IsWon = false;
        UnitsAfterFight.Clear();
    }

    public override bool Equals(object? obj) =>
        obj is FightData other && Id == other.Id && Seed == other.Seed && UpdateCount == other.UpdateCount
        && IsFinished == other.IsFinished && IsWon == other.IsWon && UnitsAfterFight.SequenceEqual(other.UnitsAfterFight, ReferenceEqualityComparer.Instance);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[FightData Id:{0}, Seed:{1}, Lines:{2}, GettingHitEnergyGain:{3}, StartingEnergy:{4}, StageWidth:{5}]",
        Id, Seed, Lines, GettingHitEnergyGain, StartingEnergy, StageWidth);
}
