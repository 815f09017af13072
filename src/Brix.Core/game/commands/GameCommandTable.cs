using QuillMoor.Common;
using QuillMoor.Online;

namespace QuillMoor.Game;

/// <summary>
/// The game commands of the game state, registered in the table's order. Feature issues add their own pairs
/// at their places as they land.
/// </summary>
public static class GameCommandTable
{
    /// <summary>Inputs whose commands change only the device's state: the network processor never reports them.</summary>
    public static IReadOnlyList<Type> LocalInputTypes { get; } = new[] { typeof(SetSkipFightValueInput) };

    public static void Register(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<StoreCommandInputData, StoreCommand>();
        processor.AddCommand<ResetCommandInputData, ResetCommand>();
        processor.AddCommand<HeartBeatCommandInputData, HeartBeatCommand>();
        processor.AddCommand<SetStartDataInput, SetStartDataCommand>();
        processor.AddCommand<SpawnCurrencyCommandInputData, SpawnCurrencyCommand>();
        processor.AddCommand<BuyCurrencyCommandInputData, BuyCurrencyCommand>();
        processor.AddCommand<SetSkipFightValueInput, SetSkipFightValueCommand>();
        processor.AddCommand<StoreClientDataInput, StoreClientDataCommand>();
    }
}
