using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The view state of the stage a fight scene shows, shared by every part and state of the scene. Fields
/// that <see cref="Reset"/> leaves alone are set by the stage starters before each start.
/// </summary>
public sealed class FightViewDataProvider
{
    public string CurrentStageTitle { get; set; } = "";

    public int CurrentStageId { get; set; }

    public int CurrentStage { get; set; }

    public bool LastWaveWon { get; set; }

    public bool LastStageFinished { get; set; }

    public bool LastStageWon { get; set; }

    public int FightsOffsetId { get; set; }

    public Dictionary<int, int> FightOffsets { get; } = new();

    public int CurrentFightPositionIndex { get; set; }

    public bool IsFightSimulationPaused { get; set; }

    public bool CurrentFightLeftSideWon { get; set; }

    /// <summary>
    /// The background the stage shows. Stage rows list several ("BgCave,BgApocalypse"); the whole list names no
    /// asset, so the stage takes the first, as the campaign does.
    /// </summary>
    public string BackgroundId
    {
        get;
        set => field = value is null ? "" : value.Split(',')[0].Trim();
    } = "";

    public FightTeam? LeftFightTeam { get; set; }

    public FightTeam? RightFightTeam { get; set; }

    public Dictionary<int, UnitView> UnitViewsLeft { get; } = new();

    public Dictionary<int, UnitView> UnitViewsRight { get; } = new();

    public int CurrentWaveLeft { get; set; }

    public int CurrentWaveRight { get; set; }

    public int TotalWavesLeft { get; set; }

    public int TotalWavesRight { get; set; }

    public bool IsBossStage { get; set; }

    public bool IsBossWave { get; set; }

    public bool StageSeedIsRandom { get; set; } = true;

    public int StageSeed { get; set; }

    /// <summary>Draws one seed per fight; seeded with the stage seed at stage start.</summary>
    public MRandom FightSeedRandomGenerator { get; private set; } = null!;

    public bool IsFightSeedSet { get; set; }

    public List<int> FightSeeds { get; } = new();

    public List<FightData> FightDatas { get; } = new();

    /// <summary>How many entries of <see cref="FightDatas"/> the wave counters already include.</summary>
    public int CountedFights { get; set; }

    /// <summary>Time limit in milliseconds imposed on each fight; 0 keeps the fight's own.</summary>
    public int FightTime { get; set; }

    public float TimeScale { get; set; } = 1;

    public bool TeleportLeft { get; set; }

    public bool TeleportRight { get; set; }

    public bool IsLeftTeamHappyOnWin { get; set; }

    public bool IsRightTeamHappyOnDefeat { get; set; }

    public UnitAnimatorType LeftTeamAnimatorType { get; set; }

    public UnitAnimatorType RightTeamAnimatorType { get; set; }

    public bool IsStageSkipped { get; set; }

    public PlayerDetailData? LeftPlayerData { get; set; }

    public PlayerDetailData? RightPlayerData { get; set; }

    public bool HideLeftUnitsBar { get; set; }

    public bool HideRightUnitsBar { get; set; }

    public List<ExternalSkillData>? ExternalSkills { get; set; }

    /// <summary>Forgets the previous stage; must run before the first stage (it creates the seed generator).</summary>
    public void Reset()
    {
        CurrentStageTitle = "";
        CurrentStageId = 0;
        CurrentStage = 0;
        LastWaveWon = false;
        FightsOffsetId = 0;
        FightOffsets.Clear();
        CurrentFightPositionIndex = 0;
        IsFightSimulationPaused = false;
        CurrentFightLeftSideWon = false;
        BackgroundId = "";
        LeftFightTeam = null;
        RightFightTeam = null;
        UnitViewsLeft.Clear();
        UnitViewsRight.Clear();
        CurrentWaveLeft = 0;
        CurrentWaveRight = 0;
        TotalWavesLeft = 0;
        TotalWavesRight = 0;
        IsBossStage = false;
        IsBossWave = false;
        FightSeedRandomGenerator = new MRandom();
        IsFightSeedSet = false;
        FightSeeds.Clear();
        FightDatas.Clear();
        CountedFights = 0;
        FightTime = 0;
        TimeScale = 1;
        LeftTeamAnimatorType = UnitAnimatorType.None;
        RightTeamAnimatorType = UnitAnimatorType.None;
        IsStageSkipped = false;
        HideLeftUnitsBar = false;
        HideRightUnitsBar = false;
    }

    public UnitView? GetUnitView(int heroInstId, bool isLeft) =>
        (isLeft ? UnitViewsLeft : UnitViewsRight).GetValueOrDefault(heroInstId);

    /// <summary>The stage's state for error texts.</summary>
    public string GetDebugInfo() => string.Format(
        CultureInfo.InvariantCulture,
        " [FightData: CurrentStageId {0}, BackgroundId {1}, CurrentWaveLeft {2}, CurrentWaveRight {3}, IsBossStage {4}, IsBossWave {5}, FightSeed {6}, CurrentFightLeftSideWon {7}, LastWaveWon {8}, LastWaveWon {9}, FightsOffsetId {10}, FightDatas {11}, TimeScale {12}] ",
        CurrentStageId, BackgroundId, CurrentWaveLeft, CurrentWaveRight, IsBossStage, IsBossWave, StageSeed, CurrentFightLeftSideWon, LastWaveWon, LastWaveWon, FightsOffsetId, FightDatas.Count, TimeScale);
}
