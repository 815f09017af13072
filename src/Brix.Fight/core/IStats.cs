namespace QuillMoor.FightCore;

/// <summary>What movers and skills read values through; implemented by units and projectiles.</summary>
public interface IStats
{
    /// <summary>The owner's own (base) stats.</summary>
    Stats Stats { get; }

    /// <summary>The owner's effective value of a stat.</summary>
    double GetTotalStatValue(StatName statName);
}
