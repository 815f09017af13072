using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// The change count a <see cref="List{T}"/> keeps for its enumerators: every Add, Insert, Remove, Clear, Sort,
/// Reverse and indexer write moves it on. Two equal readings of the same list mean nothing changed it in between.
/// </summary>
internal static class ListVersion
{
    /// <summary>The list's current change count.</summary>
    internal static int Of(List<Unit> list) => Field(list);

    /// <summary>The list's current change count.</summary>
    internal static int Of(List<BuffData> list) => Field(list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int Field(List<Unit> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int Field(List<BuffData> list);
}
