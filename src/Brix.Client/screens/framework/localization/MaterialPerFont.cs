using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Framework;

/// <summary>The text material (outline, shadow) that goes with one language font.</summary>
public sealed record MaterialPerFont(FontAsset FontAsset, Material FontAssetMaterial);
