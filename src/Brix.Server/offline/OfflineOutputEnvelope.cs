using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Offline;

public static class OfflineOutputEnvelope
{
    /// <summary>The offline answer as the route sends it.</summary>
    public static OutputEnvelope<OfflineOutput> ToEnvelope(this OfflineOutput output) => new(output);
}
