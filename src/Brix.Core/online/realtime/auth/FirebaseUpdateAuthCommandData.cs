namespace QuillMoor.Online.Realtime;

/// <summary>New chat database credentials pushed by the backend.</summary>
public sealed class FirebaseUpdateAuthCommandData : ICommandData
{
    /// <summary>A credential: never logged.</summary>
    public string? Token { get; set; }

    public string? Uid { get; set; }

    public override string ToString() => "FirebaseUpdateAuthCommandData(Uid=" + Uid + ")";
}
