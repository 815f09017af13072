
using Brix.Engine.Core;

namespace QuillMoor.Common;
/// <summary>
/// Base of components that belong to one module: every component of a closed type shares the
/// slot of its context type, filled when that context is added and kept until the next one is.
/// </summary>
public abstract class QuillEngineBehavior<T> : Component
    where T : ModuleContext
{
    private static T? _context;

    public static T? Context => _context;

    public static void Inject(T context) => _context = context;
}
