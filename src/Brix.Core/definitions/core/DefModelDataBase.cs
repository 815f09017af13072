namespace QuillMoor.BrixApplication;

/// <summary>Common part of a sheet's data source: its name and the key columns of its row type.</summary>
public abstract class DefModelDataBase<T> : IDefModelData where T : Definition, new()
{
    public string ModelName { get; set; } = "";
    public abstract DefinitionDataTypeEnum DataType { get; }

    // Laid out on first read, so making the models reads no row type and a parallel load lays them out on its workers.
    protected RowLayout Layout => field ??= RowLayout.Of<T>();

    protected RowColumn? KeyIntColumn => Layout.IntKey;
    protected RowColumn? KeyTextColumn => Layout.StringKey;

    /// <summary>Names the source after its sheet.</summary>
    public virtual void Init(string modelId) => ModelName = modelId;

    public virtual List<T> GetDefinitions() => throw new NotImplementedException();

    /// <summary>The rows in sheet order, without making the typed list (the parse reads them so).</summary>
    public virtual IReadOnlyList<Definition> GetRows() => GetDefinitions();
    public virtual T? GetDefinition(string id, bool onlyWarnOnMiss, bool withLog) => throw new NotImplementedException();
    public virtual T? GetDefinition(int id, bool onlyWarnOnMiss, bool withLog) => throw new NotImplementedException();
    public virtual T GetMaxDefinition() => throw new NotImplementedException();

    private RowBinder Binder => field ??= RowBinder.Of(Layout);

    protected void CopyKeys(Definition row)
    {
        if (KeyIntColumn is { } intKey)
        {
            row.KeyInt = Binder.GetInt(row, intKey);
        }

        if (KeyTextColumn is { } textKey)
        {
            row.KeyString = Binder.GetText(row, textKey);
        }
    }
}
