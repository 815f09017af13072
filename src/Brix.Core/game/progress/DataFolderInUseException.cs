namespace QuillMoor.Game;

/// <summary>Another running game holds the data folder; this one must not start on it.</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder, Exception inner)
        : base($"The game is already running on the data folder {folder}; close it before starting another one.", inner)
    {
        Folder = folder;
    }

    public string Folder { get; }
}
