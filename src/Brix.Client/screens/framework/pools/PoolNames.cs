namespace Brix.Client.Screens.Framework.Pools;

/// <summary>How the pools name themselves after their component type.</summary>
internal static class PoolNames
{
    /// <summary>The part of the type's full name from its last dot on, the dot included.</summary>
    public static string TypeSuffix(Type type)
    {
        var name = type.FullName ?? type.Name;
        var dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[dot..];
    }
}
