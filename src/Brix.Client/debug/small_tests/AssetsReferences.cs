using Brix.Engine.Core;

namespace Brix.Client.Debug.SmallTests;

/// <summary>Lists of asset ids a test scene offers: rigs, backgrounds and weapons.</summary>
public sealed class AssetsReferences : Component
{
    public List<string> Heroes { get; set; } = new();

    public List<string> Backgrounds { get; set; } = new();

    public List<string> Weapons { get; set; } = new();
}
