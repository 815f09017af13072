namespace Brix.LocalBackend.World;

/// <summary>Puts per-player states kept from an earlier run in place of the ones a list holds.</summary>
internal static class KeptStates
{
    public static void Replace<TState>(Dictionary<int, TState> target, IReadOnlyDictionary<int, TState> kept)
    {
        target.Clear();
        foreach (var (player, state) in kept)
        {
            target[player] = state;
        }
    }
}
