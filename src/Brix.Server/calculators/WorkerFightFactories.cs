using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>
/// The fight pools and the stage calculator of the calling worker thread, kept while the thread lives: a
/// calculation runs on one thread from start to end, so a thread's pools and its calculator (with its fight and
/// fight records) are never used by two calculations at once. They are kept per definitions model, as their buff
/// data comes from that model's rows. A request answered at once keeps them from request to request on the
/// thread pool; an offline job starts on a thread of its own and makes them afresh (kept job threads measured
/// slower, bench/README.md).
/// </summary>
public static class WorkerFightFactories
{
    [ThreadStatic]
    private static FightFactories? _factories;

    [ThreadStatic]
    private static StageCalculator? _stages;

    [ThreadStatic]
    private static DefinitionsModel? _definitions;

    /// <summary>This thread's pools for <paramref name="definitions"/>; new ones when the thread last used another model.</summary>
    public static FightFactories For(DefinitionsModel definitions)
    {
        if (_factories == null || !ReferenceEquals(_definitions, definitions))
        {
            _factories = new FightFactories();
            _stages = null;
            _definitions = definitions;
        }

        return _factories;
    }

    /// <summary>This thread's stage calculator for <paramref name="definitions"/>, on this thread's pools.</summary>
    public static StageCalculator Stages(DefinitionsModel definitions)
    {
        var factories = For(definitions);
        return _stages ??= new StageCalculator(definitions, factories);
    }
}
