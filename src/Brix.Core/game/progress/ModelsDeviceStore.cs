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

    /// <summary>
    /// Raised with the reason when a save fails after the last one worked, so the player hears of it once a
    /// failing spell, not at every command.
    /// </summary>
    public event Action<string>? SavingFailed;

    /// <summary>Whether the last save failed.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>A failed write leaves the previous file in place; the game goes on, and tries again at the next save.</summary>
    public void SaveToLocalStore()
    {
        try
        {
            _file.Save(_store.ExportProgress());
            if (IsFailing)
            {
                IsFailing = false;
                Log.Info("Progress is saved to " + _file.Path + " again", "Progress");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (IsFailing)
            {
                Log.Info("Progress could still not be saved: " + e.Message, "Progress");
                return;
            }

            IsFailing = true;
            Log.Error("Progress could not be saved to " + _file.Path + ": " + e.Message, "Progress");
            SavingFailed?.Invoke(e.Message);
        }
    }
}
