using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Gallery;

/// <summary>The credits as shipped in data/assets/CREDITS.md and fonts/CREDITS.md, for the options or about screen.</summary>
internal static class CreditsPage
{
    public const string Name = "GalleryCredits";

    public static void Build(Scene scene, ArtLibrary art, string assetsRoot)
    {
        GalleryKit.Camera(scene, "#2A3058");
        GalleryKit.Background(art, scene, "BgGraveyard");
        var canvas = GalleryKit.Canvas(scene);
        GalleryKit.Heading(art, canvas, "Credits", "What Brix uses from others, and under which licence");
        var panel = Ui.At("Credits", canvas, 200, 170, 1520, 890);
        Ui.Picture(panel, art.Sprite("ui/widgets", "Panel"), Rgba.White, ImageType.Sliced);
        var text = Markup(File.ReadAllText(Path.Combine(assetsRoot, "CREDITS.md")))
                   + "\n\n" + Markup(File.ReadAllText(Path.Combine(assetsRoot, "fonts", "CREDITS.md")));
        Ui.Text(Ui.At("Text", panel, 56, 40, 1410, 820), text, 20, GalleryKit.Ink, TextAlignment.UpperLeft, GalleryKit.Body);
    }

    /// <summary>Headings in bold and table rows as plain lines; the rest of the Markdown is shown as written.</summary>
    public static string Markup(string markdown)
    {
        var lines = new List<string>();
        foreach (var raw in markdown.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var line = raw.TrimEnd();
            if (line.StartsWith("|---", StringComparison.Ordinal) || line.StartsWith("| file", StringComparison.Ordinal))
            {
                continue;
            }

            if (line.StartsWith('#'))
            {
                lines.Add("<b>" + line.TrimStart('#', ' ') + "</b>");
            }
            else if (line.StartsWith('|'))
            {
                lines.Add("• " + string.Join(" — ", line.Trim('|').Split('|').Select(c => c.Trim())));
            }
            else
            {
                lines.Add(line);
            }
        }
        return string.Join("\n", lines).Trim();
    }
}
