using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.LocalBackend.Progress;

/// <summary>The game command inputs by their reported names, read from the command table the game itself registers.</summary>
internal static class ReportedInputTypes
{
    private static readonly Lazy<Dictionary<string, Type>> ByName = new(Build);

    /// <summary>The input type of a reported command, or null for a command only the backend answers (joins, queries, claims).</summary>
    public static Type? Of(string name) => ByName.Value.GetValueOrDefault(name);

    /// <summary>Inputs that change only the device: the game never reports them, so the backend never expects them.</summary>
    public static bool IsLocal(Type type) => GameCommandTable.LocalInputTypes.Contains(type);

    private static Dictionary<string, Type> Build()
    {
        var processor = new CommandProcessor<GameContext>(null!);
        GameCommandTable.Register(processor);
        OnlineCommands.Register(processor);
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in processor.InputTypes.Where(t => t.GetConstructor(Type.EmptyTypes) != null))
        {
            var name = ((ICommandInputData)Activator.CreateInstance(type)!).GetCommandName();

            // A name two inputs share cannot be read back to one of them: such commands are not replayed.
            if (!map.TryAdd(name, type))
            {
                map[name] = typeof(void);
            }
        }

        foreach (var shared in map.Where(p => p.Value == typeof(void)).Select(p => p.Key).ToList())
        {
            map.Remove(shared);
        }

        return map;
    }
}
