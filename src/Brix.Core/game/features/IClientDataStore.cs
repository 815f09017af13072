namespace QuillMoor.Game;

/// <summary>Client-data texts by progress key, written by "feature_data:store".</summary>
public interface IClientDataStore
{
    string? GetData(string key);

    void SetData(string key, string value);
}
