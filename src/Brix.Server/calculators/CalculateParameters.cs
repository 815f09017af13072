using QuillMoor.FightCore;

namespace Brix.Server.Calculators;

/// <summary>What the hosting hands a calculation: its own fight pools and the service's fight-log switch.</summary>
public sealed class CalculateParameters
{
    public CalculateParameters(FightFactories fightFactories, bool isFightLogEnabled)
    {
        FightFactories = fightFactories;
        IsFightLogEnabled = isFightLogEnabled;
    }

    public FightFactories FightFactories { get; }

    public bool IsFightLogEnabled { get; }
}
