namespace QuillMoor.BrixApplication;

/// <summary>The registry from sheet id to definition model, in registration order; one per application run.</summary>
public sealed class DefinitionStorage
{
    private readonly Dictionary<string, IDefModel> _defModels = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];

    // The sheet text each model was last fed through LoadAllFromJson: fed the same text again, it has it already.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, SheetText> _loaded = new(StringComparer.Ordinal);

    /// <summary>Registers the model under the sheet id, replacing an earlier one in its place.</summary>
    public void AddModel(string idModel, IDefModel model)
    {
        if (!_defModels.ContainsKey(idModel))
        {
            _order.Add(idModel);
        }

        _defModels[idModel] = model;
    }

    public IDefModel GetModel(string idModel)
        => _defModels.TryGetValue(idModel, out var model) ? model : throw new KeyNotFoundException("definition model not found: " + idModel);

    /// <summary>Feeds a sheet's JSON text to its model; an unknown sheet id is ignored.</summary>
    public void LoadFromJson(string sheetId, string data)
    {
        if (_defModels.TryGetValue(sheetId, out var model))
        {
            _loaded.TryRemove(sheetId, out _);
            model.LoadFromData(data, null);
        }
    }

    /// <summary>
    /// Feeds many sheets to their models, several at once (sheets are read independently); an unknown sheet id
    /// is ignored. <paramref name="read"/> runs on the workers too. Of the sheets that fail, the first in list
    /// order is thrown, so the error is the one a one-by-one load would have stopped at.
    /// </summary>
    public void LoadAllFromJson(IReadOnlyList<string> sheetIds, Func<string, SheetText> read)
    {
        ArgumentNullException.ThrowIfNull(sheetIds);
        ArgumentNullException.ThrowIfNull(read);
        LoadAll(sheetIds, i => read(sheetIds[i]));
    }

    /// <summary>Feeds texts already at hand, as the other overload does.</summary>
    public void LoadAllFromJson(IReadOnlyList<SheetText> sheets)
    {
        ArgumentNullException.ThrowIfNull(sheets);
        var ids = new string[sheets.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = sheets[i].Id;
        }

        LoadAll(ids, i => sheets[i]);
    }

    private void LoadAll(IReadOnlyList<string> ids, Func<int, SheetText> sheet)
    {
        if (ids.Distinct(StringComparer.Ordinal).Count() == ids.Count)
        {
            // The checks' preparation and the early parses start once the sheets are in: beside the load they
            // compete with it for the runtime's type loading, which the load's threads already queue on.
            var ahead = new IDefModel?[ids.Count];
            try
            {
                SheetWorkers.Run(ids.Count, i =>
                {
                    if (Load(sheet(i)) is { ParsesWhenLoaded: true } model)
                    {
                        ahead[i] = model;
                    }
                });
            }
            finally
            {
                RowChecks.StartPreparing();
            }

            foreach (var model in ahead)
            {
                if (model != null)
                {
                    ParseAhead(model);
                }
            }

            return;
        }

        RowChecks.StartPreparing();

        // A sheet given twice is read one by one, in order, so the later text wins as it always did.
        for (var i = 0; i < ids.Count; i++)
        {
            _ = Load(sheet(i));
        }
    }

    private IDefModel? Load(SheetText sheet)
    {
        if (!_defModels.TryGetValue(sheet.Id, out var model))
        {
            return null;
        }

        if (_loaded.TryGetValue(sheet.Id, out var held) && ReferenceEquals(held, sheet))
        {
            // Read ahead into this storage (SheetPrefetch): its rows are in and its parse is under way.
            return null;
        }

        _loaded.TryRemove(sheet.Id, out _);
        model.LoadFromJson(sheet);
        _loaded[sheet.Id] = sheet;
        return model;
    }

    // Not waited for: a caller that needs the rows waits on the sheet's parse lock, and a failure is left to the
    // parse after the join, which meets it again and throws it in sheet order.
    private static void ParseAhead(IDefModel model) => _ = Task.Run(() =>
    {
        try
        {
            model.Parse();
        }
        catch (Exception)
        {
        }
    });

    /// <summary>Binds a sheet's model to the database; an unknown sheet id fails.</summary>
    public void LoadFromSqlite(string sheetId, SQLiteDataService service)
    {
        var model = GetModel(sheetId);
        _loaded.TryRemove(sheetId, out _);
        model.LoadFromData(null, service);
    }

    public List<IDefModel> GetModels() => _order.ConvertAll(id => _defModels[id]);

    /// <summary>
    /// Parses every row of every sheet, several sheets at once (each sheet has its own parse lock). Of the sheets
    /// that fail, the first in registration order is thrown, so the error is the one a serial parse stopped at.
    /// </summary>
    public void ParseAll()
    {
        var models = GetModels();
        SheetWorkers.Run(models.Count, i => models[i].Parse());
    }

    /// <summary>Runs every model's Init once every sheet is in.</summary>
    public void AfterAllDownloaded()
    {
        foreach (var id in _order)
        {
            _defModels[id].Init();
        }
    }
}
