using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>What the victory view shows: the stage's rewards, the fights for the statistics and the claim buttons.</summary>
public sealed class VictoryPopupProperties
{
    public bool ShowDoubleClaim { get; init; }

    public IReadOnlyList<FightData> FightsData { get; init; } = [];

    public IReadOnlyList<VictoryReward> Rewards { get; init; } = [];

    public IReadOnlyList<List<IHeroDataReadOnly>> LeftTeams { get; init; } = [];

    public IReadOnlyList<List<IHeroDataReadOnly>> RightTeams { get; init; } = [];

    public FightLoop Loop { get; init; }

    public string ButtonText { get; init; } = "Claim";

    /// <summary>The victory text in the speech bubble; none shows no bubble.</summary>
    public string? BubbleText { get; init; }
}
