using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The statistics of a stage, both sides next to each other: per fight a block with one row per fighter that
/// took part, bars and numbers for damage dealt, healing and damage taken on that fight's scale. Blocks are
/// kept per fight index and reused by the next stage.
/// </summary>
public sealed class FightStatsBehaviour : PopupBehaviour<FightStatsBehaviour.FightStatsProperties>
{
    public const float BlockSpacing = 16;

    private readonly List<FightStatsWave> _leftWavesStatsPool = new();
    private readonly List<FightStatsWave> _rightWavesStatsPool = new();

    public override PopupId PopupId => Popup.FightStats;

    public SceneObject? LeftScrollContent { get; set; }

    public SceneObject? RightScrollContent { get; set; }

    public Label? LeftPlayerName { get; set; }

    public Label? LeftGuildName { get; set; }

    public Label? RightPlayerName { get; set; }

    public Label? RightGuildName { get; set; }

    public SceneObject? LeftWinnerPanel { get; set; }

    public SceneObject? RightWinnerPanel { get; set; }

    /// <summary>Builds one block of a side; set by the template.</summary>
    public Func<SceneObject, FightStatsWave>? FightStatsWavePrototype { get; set; }

    public IReadOnlyList<FightStatsWave> LeftWaves => _leftWavesStatsPool;

    public IReadOnlyList<FightStatsWave> RightWaves => _rightWavesStatsPool;

    /// <summary>The scale of one fight: the largest value of each kind over every fighter of both sides.</summary>
    public static FightStatsMax FindMaxStats(FightData fightData) => FightStatsMax.Of(fightData);

    public void SetData(FightStatsProperties properties)
    {
        LeftPlayerName?.Text = properties.LeftPlayer?.Name ?? Translate("FGT044") ?? "";
        LeftGuildName?.Text = properties.LeftPlayer?.GuildName ?? "";
        RightPlayerName?.Text = properties.RightPlayer?.Name ?? Translate("FGT045") ?? "";
        RightGuildName?.Text = properties.RightPlayer?.GuildName ?? "";
        LeftWinnerPanel?.SetActive(properties.Victory);
        RightWinnerPanel?.SetActive(!properties.Victory);
        var fights = properties.FightsData;
        var count = ShownFights(properties);
        var waveCaption = Translate("BLD022") ?? "BLD022";
        float leftY = 0, rightY = 0;
        for (var k = 0; k < count; k++)
        {
            var max = FindMaxStats(fights[k]);
            var left = GetFightStatsWave(_leftWavesStatsPool, k, LeftScrollContent!);
            left.Owner.SetActive(true);
            left.SetData(k + 1, fights.Count > 1, true, max, fights[k].Team0, properties.LeftTeams[k], waveCaption);
            leftY = Stack(left, leftY);
            var right = GetFightStatsWave(_rightWavesStatsPool, k, RightScrollContent!);
            right.Owner.SetActive(true);
            right.SetData(k + 1, fights.Count > 1, false, max, fights[k].Team1, properties.RightTeams[k], waveCaption);
            rightY = Stack(right, rightY);
        }

        HideFrom(_leftWavesStatsPool, count);
        HideFrom(_rightWavesStatsPool, count);
    }

    /// <summary>The block of fight index <paramref name="id"/>, made under <paramref name="parent"/> the first time.</summary>
    public FightStatsWave GetFightStatsWave(List<FightStatsWave> pool, int id, SceneObject parent)
    {
        while (pool.Count <= id)
        {
            pool.Add(FightStatsWavePrototype!(parent));
        }

        return pool[id];
    }

    protected override void OnActivateStarted(FightStatsProperties? properties)
    {
        base.OnActivateStarted(properties);
        var p = properties ?? new FightStatsProperties();
        SetData(p);
    }

    /// <summary>Fights with a hero list on both sides; a stage passed with fewer lists shows only those, with an error.</summary>
    private static int ShownFights(FightStatsProperties p)
    {
        var count = Math.Min(p.FightsData.Count, Math.Min(p.LeftTeams.Count, p.RightTeams.Count));
        if (count < p.FightsData.Count)
        {
            Log.Error("FightStats needs one hero list per fight on each side: " + p.FightsData.Count + " fights, " + p.LeftTeams.Count + " and " + p.RightTeams.Count + " lists");
        }

        return count;
    }

    private static float Stack(FightStatsWave block, float y)
    {
        block.Owner.Rect!.AnchoredPosition = new System.Numerics.Vector2(0, -y);
        return y + block.Height + BlockSpacing;
    }

    private static void HideFrom(List<FightStatsWave> pool, int count)
    {
        for (var i = count; i < pool.Count; i++)
        {
            pool[i].Owner.SetActive(false);
        }
    }

    /// <summary>What the statistics show; the result popups fill it from their own properties.</summary>
    public sealed class FightStatsProperties : ScreenProperties
    {
        /// <summary>The statistics of a result popup's stage; <paramref name="victory"/> marks the left side as the winner.</summary>
        public static FightStatsProperties Of(bool victory, IFightResultProperties result) => new()
        {
            Victory = victory,
            FightsData = result.FightsData,
            LeftTeams = result.LeftTeams,
            RightTeams = result.RightTeams,
            LeftPlayer = result.LeftPlayer,
            RightPlayer = result.RightPlayer,
            ShowEnemyIcons = result.ShowEnemyIcons,
            ShowElementalEyes = result.ShowElementalEyesIcons,
        };

        public bool Victory { get; init; }

        public IReadOnlyList<FightData> FightsData { get; init; } = [];

        public PlayerDetailData? LeftPlayer { get; init; }

        public PlayerDetailData? RightPlayer { get; init; }

        public IReadOnlyList<List<IHeroDataReadOnly>> LeftTeams { get; init; } = [];

        public IReadOnlyList<List<IHeroDataReadOnly>> RightTeams { get; init; } = [];

        public bool ShowEnemyIcons { get; init; }

        public bool ShowElementalEyes { get; init; }
    }
}
