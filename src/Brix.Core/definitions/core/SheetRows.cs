namespace QuillMoor.BrixApplication;

/// <summary>The container of a sheet no registered container names (a tool's or a test's own rows): its member is the sheet id it is read as.</summary>
public sealed class SheetRows<T> : SheetContainer, DefData<T> where T : Definition
{
    public List<T> Data { get => Typed<T>()!; set => SetTyped(value); }

    public override string? Member => null;
}
