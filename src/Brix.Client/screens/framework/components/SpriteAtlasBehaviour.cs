using Brix.Engine.Assets;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Holds a sprite atlas reference for the template that carries it.</summary>
public sealed class SpriteAtlasBehaviour : Component
{
    public SpriteAtlas? SpriteAtlas { get; set; }

    public bool PackSpriteMesh { get; set; }

    /// <summary>The mesh combining this once prepared is not part of this engine; nothing to do.</summary>
    public void CreateSpriteMeshCombiner()
    {
    }
}
