using Brix.Engine.Rendering;

namespace Brix.Client.Screens.Framework;

/// <summary>A translated label whose outline material follows the language font it ends up with.</summary>
public sealed class TranslateWithMaterialBehaviour : TranslateBehaviour
{
    public Material? DefaultMaterial { get; set; }

    public MaterialPerFont[] MaterialsPerFont { get; set; } = [];

    protected override void Localize()
    {
        base.Localize();
        if (TextComponent is not { } label)
        {
            return;
        }

        var match = Array.Find(MaterialsPerFont, m => ReferenceEquals(m.FontAsset, label.Font));
        label.Material = match?.FontAssetMaterial ?? DefaultMaterial;
    }
}
