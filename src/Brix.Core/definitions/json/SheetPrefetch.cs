using QuillMoor.Game;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Reads a folder's sheets on a pool thread ahead of the load, so the window keeps drawing while the files are read,
/// and feeds them to a definitions model of their own there. The application that is about to make its definitions
/// takes that model (<see cref="TakeModel"/>), and the folder source that later asks for the same folder and sheets
/// takes the read (<see cref="Take"/>), waiting for it if it is not done; fed the same sheets again, the taken model
/// has them already, so the load's step finds its rows in. Anything else reads and loads as before. One read ahead
/// at a time; each part is taken once.
/// </summary>
public static class SheetPrefetch
{
    private static readonly object Gate = new();
    private static (string Folder, string[] Ids, Task<(FolderSheetRead Read, DefinitionsModel? Model)> Work)? _ahead;
    private static (string Folder, Task<(FolderSheetRead Read, DefinitionsModel? Model)> Work)? _model;

    /// <summary>Starts the read and the models' load (JSON sheets, not the database); the returned task ends with both.</summary>
    public static Task Start(string folder, string[] ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var copy = ids.ToArray();
        var full = Path.GetFullPath(folder);
        var work = Task.Run(() => ReadAndLoad(full, copy));
        lock (Gate)
        {
            _ahead = (full, copy, work);
            _model = (full, work);
        }

        return work;
    }

    /// <summary>The read started for exactly this folder and these sheets, once; null when there is none.</summary>
    public static FolderSheetRead? Take(string folder, string[] ids)
    {
        Task<(FolderSheetRead Read, DefinitionsModel? Model)> work;
        lock (Gate)
        {
            if (_ahead is not { } ahead || ahead.Folder != Path.GetFullPath(folder) || !ahead.Ids.AsSpan().SequenceEqual(ids))
            {
                return null;
            }

            // The application made its definitions before its load asks for the sheets: a model not taken by now is not wanted.
            _ahead = null;
            _model = null;
            work = ahead.Work;
        }

        return work.GetAwaiter().GetResult().Read;
    }

    /// <summary>
    /// The model fed with the sheets read ahead from <paramref name="folder"/>, once; null when there is none or its
    /// load failed (the load's own step then meets the failure again and reports it).
    /// </summary>
    public static DefinitionsModel? TakeModel(string folder)
    {
        Task<(FolderSheetRead Read, DefinitionsModel? Model)> work;
        lock (Gate)
        {
            if (_model is not { } model || model.Folder != Path.GetFullPath(folder))
            {
                return null;
            }

            _model = null;
            work = model.Work;
        }

        return work.GetAwaiter().GetResult().Model;
    }

    private static (FolderSheetRead, DefinitionsModel?) ReadAndLoad(string folder, string[] ids)
    {
        var read = FolderSheets.Read(folder, ids);
        if (read.FailedSheet != null)
        {
            return (read, null);
        }

        try
        {
            var model = new DefinitionsModel(new DefinitionStorage(), false);
            model.Storage.LoadAllFromJson(read.Sheets);
            return (read, model);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (read, null);
        }
    }
}
