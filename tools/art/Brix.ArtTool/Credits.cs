/*
 * Saves the credits text as CREDITS.md through the shared writer and registers it with two related
 * text files; Runner calls it on a full run, before the index is built from the writer's entries.
 */
using Brix.ArtTool.Core;

namespace Brix.ArtTool;

/// <summary>data/assets/CREDITS.md: what came from outside and under which licence; the game shows this text.</summary>
public static class Credits
{
    public static void Write(AssetWriter writer)
    {
        const string text = """
            # Credits

            ## Icons
            Icons made by Lorc, Delapouite and contributors (game-icons.net), CC BY 3.0.
            Taken from the npm package @iconify-json/game-icons 1.2.4, recoloured, outlined and given a gloss by the
            Brix art tool. Licence text: licenses/CC-BY-3.0.txt.

            ## Fonts
            Comfortaa (The Comfortaa Project Authors), Noto Sans (Google) and M+ 1 (The M+ FONTS Project Authors),
            SIL Open Font License 1.1. Details and licence texts: fonts/CREDITS.md and fonts/*-OFL.txt.

            ## Everything else
            Characters, weapons, effects, backgrounds, the campaign map, the interface skin, sounds and music are made
            by the Brix art tool (tools/art) and belong to Brix.
            """;
        // The raw string ends without a line break, so one is added here.
        writer.Text("CREDITS.md", text + "\n");
        writer.Register("CREDITS", "text", "CREDITS.md");
        // This method writes neither this file nor the licence below; it registers entries only,
        // so both must be put in place elsewhere.
        writer.Register("fonts/CREDITS", "text", "fonts/CREDITS.md");
        writer.Register("licenses/CC-BY-3.0", "text", "licenses/CC-BY-3.0.txt");
    }
}
