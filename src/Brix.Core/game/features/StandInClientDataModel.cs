/*
 * Stores texts in a sorted dictionary inside a ClientDataSessionModel record; SetData overwrites
 * an earlier text under the same key, and GetData gives null for a key that was not set.
 */
namespace QuillMoor.Game;

/// <summary>Stand-in for the client-data model under "client_data_storage": texts by key.</summary>
public sealed class StandInClientDataModel : GameModel, IClientDataStore
{
    private readonly ClientDataSessionModel _session = new();

    public StandInClientDataModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<Record>("client_data_storage"), _session);
    }

    public string? GetData(string key) => _session.GetData().Data.GetValueOrDefault(key);

    public void SetData(string key, string value) => _session.GetData().Data[key] = value;

    public sealed class Record : ISessionData
    {
        /// <summary>
        /// Ordinal comparison makes keys case-sensitive and their order independent of the culture.
        /// </summary>
        public SortedDictionary<string, string> Data { get; set; } = new(StringComparer.Ordinal);
    }
}
