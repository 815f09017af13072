using QuillMoor.Common;

namespace Brix.Client.Screens.Campaign;

/// <summary>Every later campaign stage is played with this seed.</summary>
public sealed record CampaignSetSeedEvent(int Seed) : IEvent;

/// <summary>Every later campaign stage draws its own seed.</summary>
public sealed record CampaignSetRandomSeedEvent : IEvent;

/// <summary>The campaign replays its current stage (a hero of its squad changed).</summary>
public sealed record CampaignRestartStageRequestedEvent : IEvent;

/// <summary>The campaign loot was claimed; the claimed rewards, for the loot view.</summary>
public sealed record CampaignLootClaimedEvent(QuillMoor.Game.FightLoop FightLoop, List<QuillMoor.Game.Reward> Rewards) : IEvent;
