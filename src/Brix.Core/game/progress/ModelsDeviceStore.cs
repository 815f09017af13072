namespace QuillMoor.Game;

/// <summary>Without a backend: writes the whole progress to "progress.json" after every command.</summary>
public sealed class ModelsDeviceStore : IModelsDeviceStore
{
    private readonly ModelsStore _store;
    private readonly ProgressFile _file;

    public ModelsDeviceStore(ModelsStore store, ProgressFile file)
    {
        _store = store;
        _file = file;
    }

    /// <summary>A failed write is logged and leaves the previous file in place; the game goes on.</summary>
    public void SaveToLocalStore()
    {
        try
        {
            _file.Save(_store.ExportProgress());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Progress could not be saved to " + _file.Path + ": " + e.Message, "Progress");
        }
    }
}
