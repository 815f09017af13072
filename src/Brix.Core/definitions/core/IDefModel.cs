namespace QuillMoor.BrixApplication;

/// <summary>The untyped face of a sheet's definition model, as the storage and the loader see it.</summary>
public interface IDefModel
{
    /// <summary>Sprite ids the sheet wants preloaded, or null.</summary>
    List<string>? GetAssetsToPreload();
    void LoadFromData(string? jsonData, SQLiteDataService? sqliteDataService);
    /// <summary>Reads the sheet's JSON, text or bytes, into a model bound to the JSON source.</summary>
    void LoadFromJson(SheetText sheet);
    /// <summary>Runs once per model after every sheet is loaded.</summary>
    void Init();
    void SetDefModelData(IDefModelData defModelData, string defModelId);
    string ModelName { get; }
    List<Definition> GetUntypedDefinitions();
    /// <summary>Whether a load of many sheets parses this one's rows on a pool thread as soon as the load's texts are in.</summary>
    bool ParsesWhenLoaded { get; }
    /// <summary>Parses every row of the sheet.</summary>
    void Parse();
    Type GetDefDataType();
    void SetDependency(IDefDependency? dependency);
}
