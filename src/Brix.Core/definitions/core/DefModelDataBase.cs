namespace QuillMoor.BrixApplication;

/// <summary>Common part of a sheet's data source: its name and the key columns of its row type.</summary>
public abstract class DefModelDataBase<T> : IDefModelData where T : Definition, new()
{
    protected RowColumn? _keyIntProperty;
    protected RowColumn? _keyStringProperty;

    public string ModelName { get; set; } = "";
    public abstract DefinitionDataTypeEnum DataType { get; }
    protected RowLayout Layout { get; } = RowLayout.Of<T>();

    /// <summary>Names the source after its sheet and finds the row type's key columns.</summary>
    public virtual void Init(string modelId)
    {
        ModelName = modelId;
        _keyIntProperty = Layout.IntKey;
        _keyStringProperty = Layout.StringKey;
    }

    public virtual List<T> GetDefinitions() => throw new NotImplementedException();
    public virtual T? GetDefinition(string id, bool onlyWarnOnMiss, bool withLog) => throw new NotImplementedException();
    public virtual T? GetDefinition(int id, bool onlyWarnOnMiss, bool withLog) => throw new NotImplementedException();
    public virtual T GetMaxDefinition() => throw new NotImplementedException();

    private RowBinder Binder => field ??= RowBinder.Of(Layout);

    protected void CopyKeys(T row)
    {
        if (_keyIntProperty != null)
        {
            row.KeyInt = Binder.GetInt(row, _keyIntProperty);
        }

        if (_keyStringProperty != null)
        {
            row.KeyString = Binder.GetText(row, _keyStringProperty);
        }
    }
}
