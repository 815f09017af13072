namespace QuillMoor.FightCore;

/// <summary>A unit's basic attack as the AI drives it.</summary>
public interface IBasicAttackSkill : ISkill
{
    /// <summary>The cooldown has reached the unit's effective attack period.</summary>
    bool IsReady { get; }

    /// <summary>No swing is in progress.</summary>
    bool IsFinished { get; }

    Targeting Targeting { get; }

    Target Target { get; }

    /// <summary>The readiness and swing timers behind <see cref="IsReady"/> and <see cref="IsFinished"/>.</summary>
    AttackClock Clock { get; }

    /// <summary>Not ready; the cooldown counter back to 0.</summary>
    void ResetCooldown();
}
