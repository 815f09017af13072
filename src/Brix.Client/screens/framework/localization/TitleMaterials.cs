using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The outline a title wears in each font the game ships. A title keeps its own font and outline unless the language
/// names a font of its own; then the outline that suits that font's strokes goes with it.
/// </summary>
public static class TitleMaterials
{
    public static readonly FontAsset JapaneseFont = new("M+ 1", "fonts/Mplus1-Regular.ttf");

    // Regular-weight faces have thinner strokes than the bold title face; a full-width outline would fill their counters.
    private const float RegularWeightOutline = 0.75f;

    /// <summary>One entry per shipped font: the title face keeps <paramref name="outline"/> itself.</summary>
    public static MaterialPerFont[] PerFont(Material outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        return
        [
            new(ScreenKit.TitleFont, outline),
            new(ScreenKit.BodyBoldFont, Variant(outline, ScreenKit.BodyBoldFont, 1)),
            new(ScreenKit.BodyFont, Variant(outline, ScreenKit.BodyFont, RegularWeightOutline)),
            new(JapaneseFont, Variant(outline, JapaneseFont, RegularWeightOutline)),
        ];
    }

    /// <summary>
    /// Gives an outlined title its translator: with a code it follows language changes, without one (a title its
    /// screen fills) only its font and outline follow the language.
    /// </summary>
    public static TranslateWithMaterialBehaviour Follow(Label label, string? code = null)
    {
        ArgumentNullException.ThrowIfNull(label);
        var outline = label.Material ?? throw new ArgumentException(label.Owner.Name + " has no outline material", nameof(label));
        var translate = new TranslateWithMaterialBehaviour
        {
            TextComponent = label,
            LocaCode = code ?? string.Empty,
            Translate = !string.IsNullOrEmpty(code),
            DefaultMaterial = outline,
            MaterialsPerFont = PerFont(outline),
        };
        label.Owner.AddComponent(translate);
        return translate;
    }

    private static Material Variant(Material outline, FontAsset font, float widthScale) =>
        new(outline.Name + " " + font.Name, outline.Kind) { OutlineColour = outline.OutlineColour, OutlineWidth = outline.OutlineWidth * widthScale };
}
