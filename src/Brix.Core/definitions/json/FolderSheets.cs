namespace QuillMoor.BrixApplication;

/// <summary>
/// The sheets of a definitions folder as their files' bytes: from the folder's <see cref="SheetPack"/> when it is
/// there, whole and still matches the sheet files, else from the sheet files themselves, each on one of several
/// threads. Touches nothing but the files, so it may run on any thread.
/// </summary>
public static class FolderSheets
{
    /// <summary>Reads <paramref name="ids"/>; never throws for a file problem, which comes back in the result.</summary>
    public static FolderSheetRead Read(string folder, string[] ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var packPath = Path.Combine(folder, SheetPack.FileName);
        string? note = null;
        if (File.Exists(packPath))
        {
            try
            {
                var pack = SheetPack.Read(packPath, folder);
                var sheets = new SheetText[ids.Length];
                var missing = Array.FindIndex(ids, id => !pack.TryGet(id, out _));
                if (missing < 0)
                {
                    for (var i = 0; i < ids.Length; i++)
                    {
                        pack.TryGet(ids[i], out sheets[i]);
                    }

                    return new FolderSheetRead(sheets, null, null, null);
                }

                note = NotUsed(packPath, "it does not hold " + ids[missing]);
            }
            catch (InvalidDataException e)
            {
                note = NotUsed(packPath, e.Message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                note = NotUsed(packPath, "it cannot be read (" + e.GetType().Name + ": " + e.Message + ")");
            }
        }

        var texts = new SheetText[ids.Length];
        try
        {
            SheetWorkers.Run(ids.Length, i => texts[i] = SheetText.OfBytes(ids[i], File.ReadAllBytes(Path.Combine(folder, ids[i] + ".json"))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The first unreadable file in list order, as a read one by one would have stopped at.
            return new FolderSheetRead([], note, ids[Array.FindIndex(texts, t => t == null)], e);
        }

        return new FolderSheetRead(texts, note, null, null);
    }

    private static string NotUsed(string packPath, string why) => "Sheet pack " + packPath + " not used: " + why + "; reading the sheet files";
}

/// <summary>What <see cref="FolderSheets.Read"/> found: the sheets in the order asked, or the first sheet that could not be read.</summary>
/// <param name="PackNote">Why the folder's pack was passed over, for the log; null when it was used or there is none.</param>
public sealed record FolderSheetRead(IReadOnlyList<SheetText> Sheets, string? PackNote, string? FailedSheet, Exception? Failure);
