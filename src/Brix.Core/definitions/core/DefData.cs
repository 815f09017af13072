namespace QuillMoor.BrixApplication;

/// <summary>
/// A sheet's container: the one list of its rows. In the sheet's JSON text the list is the object's one member,
/// named as the sheet id; the build writes each container's list member, named by its <see cref="SheetContainerAttribute"/>, over the
/// rows <see cref="SheetContainer"/> keeps.
/// </summary>
#pragma warning disable CA1715, IDE1006 // the containers' shared name
public interface DefData<T> : ISheetContainer where T : Definition
#pragma warning restore CA1715, IDE1006
{
    /// <summary>The rows, in sheet order.</summary>
    List<T> Data { get; set; }
}

/// <summary>What a loader needs of any container without knowing its row type.</summary>
public interface ISheetContainer
{
    /// <summary>The name of the rows' member in the JSON text, or null for a container that takes whichever sheet it is bound to.</summary>
    string? Member { get; }
}
