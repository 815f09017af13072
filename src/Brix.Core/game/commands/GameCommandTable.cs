using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The game commands of the game state, registered in the table's order. The online side registers its own
/// commands (OnlineCommands).
/// </summary>
public static class GameCommandTable
{
    /// <summary>Inputs whose commands change only the device's state: the network processor never reports them.</summary>
    public static IReadOnlyList<Type> LocalInputTypes { get; } = new[] { typeof(SetSkipFightValueInput) };

    public static void Register(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<StoreCommandInputData, StoreCommand>();
        processor.AddCommand<ResetCommandInputData, ResetCommand>();
        processor.AddCommand<SetStartDataInput, SetStartDataCommand>();
        processor.AddCommand<SpawnCurrencyCommandInputData, SpawnCurrencyCommand>();
        processor.AddCommand<BuyCurrencyCommandInputData, BuyCurrencyCommand>();
        processor.AddCommand<SetSkipFightValueInput, SetSkipFightValueCommand>();
        processor.AddCommand<StoreClientDataInput, StoreClientDataCommand>();
    }
}
