using QuillMoor.Common;

namespace Brix.Client.App.Assets;

/// <summary>Asks the asset model for an animator template; it answers with its animator-ready event.</summary>
public sealed record AnimatorAssetRequestEvent(string AssetId) : IEvent;
