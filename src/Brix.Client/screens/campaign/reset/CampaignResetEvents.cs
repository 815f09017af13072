using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign.Reset;

/// <summary>The player confirmed the reset on the reset screen, single or doubled.</summary>
public sealed record OnResetCampaignConfirmedEvent(bool IsDouble) : IEvent;

/// <summary>The prestige a confirmed reset granted, for the animation and reward popups.</summary>
public sealed record OnRewardPreparedEvent(Reward Reward) : IEvent;

/// <summary>Whether a reset is possible changed (the player now holds raw prestige, or no longer).</summary>
public sealed record OnRefreshResetEvent(bool ResetIsReady) : IEvent;

/// <summary>The time-travel animation has gone.</summary>
public sealed record OnResetAnimationCompletedEvent : IEvent;

/// <summary>The reset reward popup was claimed and closed.</summary>
public sealed record OnResetRewardClaimedEvent(IReadOnlyList<Reward> Rewards) : IEvent;
