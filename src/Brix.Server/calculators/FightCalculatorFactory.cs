/*
 * Maps a request's input to the calculator that answers it, choosing by the input's runtime type.
 * Each call makes a new calculator bound to that input and the given definitions, and nothing is
 * fought until its Calculate is called.
 */
using Brix.Server.Inputs;
using Brix.Server.Offline;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>The calculator of each input record.</summary>
public static class FightCalculatorFactory
{
    /// <summary>
    /// Arms are tried from top to bottom, so a type derived from another listed type must stand
    /// above it. Null matches no type pattern and reaches the last arm, which throws with "Invalid
    /// serverInput: null".
    /// </summary>
    public static IServerFightCalculator GetFightCalculator(IServerInput? input, DefinitionsModel definitions) => input switch
    {
        OfflineServerInputOLD i => new OfflineCalculatorOLD(i, definitions),
        OfflineServerInput i => new OfflineCalculator(i, definitions),
        ArenaServerInput i => new ArenaCalculator(i, definitions),
        CampaignServerInput i => new CampaignCalculator(i, definitions),
        DungeonServerInput i => new DungeonCalculator(i, definitions),
        TowerServerInput i => new TowerCalculator(i, definitions),
        EventTowerServerInput i => new EventTowerCalculator(i, definitions),
        EventBossServerInput i => new EventBossCalculator(i, definitions),
        GuildDungeonServerInput i => new GuildDungeonCalculator(i, definitions),
        ExpeditionServerInput i => new ExpeditionCalculator(i, definitions),
        _ => throw new InvalidOperationException("Invalid serverInput: " + (input?.GetType().Name ?? "null")),
    };
}
