using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>
/// The fight pools of the calling worker thread, kept from request to request: a calculation runs on one
/// thread from start to end, so a thread's pools are never used by two calculations at once. They are kept
/// per definitions model, as their buff data comes from that model's rows.
/// </summary>
public static class WorkerFightFactories
{
    [ThreadStatic]
    private static FightFactories? _factories;

    [ThreadStatic]
    private static DefinitionsModel? _definitions;

    /// <summary>This thread's pools for <paramref name="definitions"/>; new ones when the thread last used another model.</summary>
    public static FightFactories For(DefinitionsModel definitions)
    {
        if (_factories == null || !ReferenceEquals(_definitions, definitions))
        {
            _factories = new FightFactories();
            _definitions = definitions;
        }

        return _factories;
    }
}
