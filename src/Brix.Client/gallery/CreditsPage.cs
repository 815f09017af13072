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
        var text = Compose(File.ReadAllText(Path.Combine(assetsRoot, "CREDITS.md")), File.ReadAllText(Path.Combine(assetsRoot, "fonts", "CREDITS.md")));
        Ui.Text(Ui.At("Text", panel, 56, 40, 1410, 820), text, 20, GalleryKit.Ink, TextAlignment.UpperLeft, GalleryKit.Body);
    }

    /// <summary>
    /// The page text: the credits without their titles (the page heading says it), with the font details inside
    /// the credits' own fonts section instead of under a second fonts heading.
    /// </summary>
    public static string Compose(string credits, string fontCredits)
    {
        var lines = Markup(credits, withTitle: false).Split('\n').ToList();
        var fonts = Markup(fontCredits, withTitle: false).Split('\n');
        var section = lines.FindIndex(l => l == "<b>Fonts</b>");
        if (section < 0)
        {
            lines.AddRange(["", "<b>Fonts</b>"]);
            section = lines.Count - 1;
        }

        // At the end of the fonts section: before the blank lines that lead to the next heading.
        var next = lines.FindIndex(section + 1, l => l.StartsWith("<b>", StringComparison.Ordinal));
        var at = next < 0 ? lines.Count : next;
        while (at > section + 1 && lines[at - 1].Length == 0)
        {
            at--;
        }

        lines.InsertRange(at, fonts.Prepend(""));
        return string.Join("\n", lines).Trim();
    }

    /// <summary>Headings in bold and table rows as plain lines; the rest of the Markdown is shown as written.</summary>
    public static string Markup(string markdown, bool withTitle = true)
    {
        var lines = new List<string>();
        foreach (var raw in markdown.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var line = raw.TrimEnd();
            if (line.StartsWith("|---", StringComparison.Ordinal) || line.StartsWith("| file", StringComparison.Ordinal)
                || (!withTitle && line.StartsWith("# ", StringComparison.Ordinal)))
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
