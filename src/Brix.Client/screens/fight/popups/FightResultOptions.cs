namespace Brix.Client.Screens.FightView;

/// <summary>What a loop shows on its result popups beyond the fight itself: enemy icons, ratings, a boss's damage.</summary>
public sealed record FightResultOptions
{
    public static readonly FightResultOptions Default = new();

    /// <summary>On the victory popup only.</summary>
    public bool ShowEnemyIcons { get; init; } = true;

    public bool ShowElementalEyesIcons { get; init; }

    public int EloPoints { get; init; }

    public bool ShowEloPoints { get; init; }

    /// <summary>The boss damage and the tiers it reached, shown on the victory popup of a boss fight.</summary>
    public double BossEventDamage { get; init; }

    public int BossRewardsCount { get; init; }

    /// <summary>A boss fight's squad fell yet its damage earned rewards: the victory popup shows them as a defeat.</summary>
    public bool SquadFell { get; init; }

    /// <summary>Whether the defeat popup lists the rewards too (a boss fight's defeat earned none).</summary>
    public bool RewardsOnDefeat { get; init; } = true;
}
