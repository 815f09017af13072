namespace QuillMoor.BrixApplication;

/// <summary>The registry from sheet id to definition model, in registration order; one per application run.</summary>
public sealed class DefinitionStorage
{
    private readonly Dictionary<string, IDefModel> _defModels = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];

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
            model.LoadFromData(data, null);
        }
    }

    /// <summary>Binds a sheet's model to the database; an unknown sheet id fails.</summary>
    public void LoadFromSqlite(string sheetId, SQLiteDataService service) => GetModel(sheetId).LoadFromData(null, service);

    public List<IDefModel> GetModels() => _order.ConvertAll(id => _defModels[id]);

    /// <summary>Runs every model's Init once every sheet is in.</summary>
    public void AfterAllDownloaded()
    {
        foreach (var id in _order)
        {
            _defModels[id].Init();
        }
    }
}
