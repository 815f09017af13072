/*
 * Finds by reflection which callbacks a component type overrides and keeps the result as one set
 * of flags per type. Component.Attach asks For and stores the answer in the component's Hooks.
 * Later components of the same type reuse the cached flags without new reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brix.Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides, so the host only walks components that need them.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedStep = 4,
    Gui = 8,
    Start = 16,

    /// <summary>
    /// Set on each looked-up result, so a type that overrides nothing still differs from None, the
    /// value Hooks has before Attach.
    /// </summary>
    Resolved = 1 << 30,
}

internal static class ComponentHookTable
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Resolve);

    private static ComponentHooks Resolve(Type type)
    {
        var hooks = ComponentHooks.Resolved;
        if (Overrides(type, nameof(Component.OnUpdate)))
        {
            hooks |= ComponentHooks.Update;
        }

        if (Overrides(type, nameof(Component.OnLateUpdate)))
        {
            hooks |= ComponentHooks.LateUpdate;
        }

        if (Overrides(type, nameof(Component.OnFixedStep)))
        {
            hooks |= ComponentHooks.FixedStep;
        }

        if (Overrides(type, nameof(Component.OnGui)))
        {
            hooks |= ComponentHooks.Gui;
        }

        if (Overrides(type, nameof(Component.OnStart)))
        {
            hooks |= ComponentHooks.Start;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // The callbacks are protected internal, hence NonPublic. The lookup includes inherited
        // methods, so an override in an intermediate base class counts as well; only a method
        // still declared by Component itself does not.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
