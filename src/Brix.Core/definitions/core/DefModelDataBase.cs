namespace QuillMoor.BrixApplication;

/// <summary>
/// Common part of a sheet's data source: its name, its row type and that type's key columns. Not generic over the
/// row type: a fresh process would otherwise make one more type per sheet when the models are made; the sources
/// hand their rows out as the base row type and the model casts them.
/// </summary>
public abstract class DefModelDataBase(Type rowType) : IDefModelData
{
    public string ModelName { get; set; } = "";
    public abstract DefinitionDataTypeEnum DataType { get; }

    /// <summary>The type of the sheet's rows.</summary>
    public Type RowType { get; } = rowType;

    // Laid out on first read, so making the models reads no row type and a parallel load lays them out on its workers.
    protected RowLayout Layout => field ??= RowLayout.Of(RowType);

    protected RowColumn? KeyIntColumn => Layout.IntKey;
    protected RowColumn? KeyTextColumn => Layout.StringKey;

    /// <summary>Names the source after its sheet.</summary>
    public virtual void Init(string modelId) => ModelName = modelId;

    /// <summary>Every row in sheet order as a list of the row type (a <c>List&lt;RowType&gt;</c>), the same instance on every call.</summary>
    public abstract object GetDefinitionList();

    /// <summary>The rows in sheet order, without making the typed list (the parse reads them so).</summary>
    public abstract IReadOnlyList<Definition> GetRows();

    /// <summary>The row with that text id; a miss gives null, a warning or an exception by the flags.</summary>
    public abstract Definition? FindRow(string id, bool onlyWarnOnMiss, bool withLog);

    /// <summary>The row with that integer id; a miss gives null, a warning or an exception by the flags.</summary>
    public abstract Definition? FindRow(int id, bool onlyWarnOnMiss, bool withLog);

    /// <summary>The row with the highest integer key.</summary>
    public abstract Definition FindMaxRow();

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
