using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Framework;

/// <summary>A translated label whose outline material follows the language font it ends up with.</summary>
public sealed class TranslateWithMaterialBehaviour : TranslateBehaviour
{
    public Material? DefaultMaterial { get; set; }

    public MaterialPerFont[] MaterialsPerFont { get; set; } = [];

    protected override void Localize()
    {
        base.Localize();
        ApplyMaterial();
    }

    protected override void OnFontApplied() => ApplyMaterial();

    private void ApplyMaterial()
    {
        if (TextComponent is not { } label)
        {
            return;
        }

        var match = Array.Find(MaterialsPerFont, m => SameFont(m.FontAsset, label.Font));
        label.Material = match?.FontAssetMaterial ?? DefaultMaterial;
    }

    // A language's font is read from its own file, so it is a different object from the screens' font of that file.
    private static bool SameFont(FontAsset a, FontAsset? b) => ReferenceEquals(a, b) || (b != null && string.Equals(a.Path, b.Path, StringComparison.Ordinal));
}
