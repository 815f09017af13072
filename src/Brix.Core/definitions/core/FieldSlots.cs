using System.Reflection;
using System.Runtime.CompilerServices;

namespace QuillMoor.BrixApplication;

/// <summary>
/// A field's place inside its object, found once by reflection, then read and written directly: no boxing and
/// no reflection per value. Used by the binders that fill rows and skill parameters from sheet text.
/// </summary>
internal static class FieldSlots
{
    private static readonly MethodInfo OffsetOfField =
        typeof(FieldSlots).GetMethod(nameof(OffsetOf), BindingFlags.Public | BindingFlags.Static)!;

    /// <summary>The byte offset of <paramref name="field"/> in objects like <paramref name="owner"/>; TField is the field's own type.</summary>
    public static nint OffsetOf<TField>(object owner, FieldInfo field)
    {
        var reference = TypedReference.MakeTypedReference(owner, [field]);
        return Unsafe.ByteOffset(ref Data(owner), ref Unsafe.As<TField, byte>(ref __refvalue(reference, TField)));
    }

    /// <summary>The offset of a field whose type is known only at run time (a reference must match its type exactly to be read back).</summary>
    public static nint OffsetOfAny(object owner, FieldInfo field)
        => (nint)OffsetOfField.MakeGenericMethod(field.FieldType).Invoke(null, [owner, field])!;

    /// <summary>The storage at <paramref name="offset"/> of <paramref name="owner"/>; TField must be the field's own type.</summary>
    public static ref TField At<TField>(object owner, nint offset)
        => ref Unsafe.As<byte, TField>(ref Unsafe.AddByteOffset(ref Data(owner), offset));

    // The first byte of an object's fields.
    private static ref byte Data(object owner) => ref Unsafe.As<RawData>(owner).First;

    private sealed class RawData
    {
        public byte First;
    }
}
