namespace QuillMoor.Game;

/// <summary>A stage's rewards: the first victory's, or the repeated ones (halved on a defeat).</summary>
public sealed record DungeonFightRewards(List<Reward> OneTime, List<Reward> Repeated);
