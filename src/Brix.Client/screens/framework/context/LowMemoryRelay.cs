using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

/// <summary>Hands the engine's low-memory notification to the presentation context, which is no component.</summary>
public sealed class LowMemoryRelay : Component
{
    [field: NotCopied]
    public Action? LowMemory { get; set; }

    protected override void OnLowMemory() => LowMemory?.Invoke();
}
