using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>As the client's progress loader does: the served records of the store's keys go into the models.</summary>
public sealed class StoreParser(ModelsStore store) : IDataParser
{
    public void ParseData(InitialDataResponse response) =>
        store.LoadRecords((response.Data ?? []).OfType<RawInitialDataEnvelope>().Select(r => (r.Type ?? "", r.Data)));
}
