/*
 * Runs the asset steps named on the command line, one after another, against a single AssetWriter
 * that collects what they write. Main finds the repository root first, since the output, the icon
 * source and some steps need paths under it. A full run then finishes with the credits, the
 * catalogue document, the index and the pruning, in that order.
 */
using System.Diagnostics;
using Brix.ArtTool.Audio;
using Brix.ArtTool.City;
using Brix.ArtTool.Core;
using Brix.ArtTool.Effects;
using Brix.ArtTool.Fonts;
using Brix.ArtTool.Icons;
using Brix.ArtTool.Scenery;
using Brix.ArtTool.Skin;
using Brix.ArtTool.Units;
using Brix.ArtTool.Weapons;

namespace Brix.ArtTool;

/// <summary>Entry point: `all` or single steps; output goes to data/assets of the repository.
/// Only `all` writes the master index and removes files that no step wrote any more.</summary>
public static class Runner
{
    /// <summary>
    /// Sets the order of a full run and the names shown in the error text; a new step needs a case
    /// in Main's switch too.
    /// </summary>
    private static readonly string[] AllSteps = ["icons", "weapons", "units", "effects", "backgrounds", "city", "map", "skin", "sounds", "music", "fonts"];

    public static int Main(string[] args)
    {
        var repo = FindRepo();
        var steps = args.Length == 0 ? ["all"] : args;
        var writer = new AssetWriter(Path.Combine(repo, "data", "assets"));
        // Built when the icons step first asks for it, so the other steps do not need the npm
        // package installed.
        var glyphs = new Lazy<GlyphSource>(() => new GlyphSource(Path.Combine(repo, "tools", "art", "node_modules", "@iconify-json", "game-icons", "icons.json")));
        var all = steps.Contains("all");
        // "all" anywhere among the arguments wins: `foo all` runs the full list and never looks at
        // foo.
        foreach (var step in all ? AllSteps : steps)
        {
            var sw = Stopwatch.StartNew();
            switch (step)
            {
                case "icons":
                    IconGenerator.Run(writer, glyphs.Value);
                    break;
                case "weapons":
                    WeaponGenerator.Run(writer);
                    break;
                case "units":
                    UnitGenerator.Run(writer, Environment.GetEnvironmentVariable("ART_PREVIEW"));
                    break;
                case "effects":
                    EffectGenerator.Run(writer);
                    break;
                case "backgrounds":
                    BackgroundGenerator.Run(writer);
                    break;
                case "city":
                    CityGenerator.Run(writer);
                    break;
                case "map":
                    MapGenerator.Run(writer);
                    break;
                case "skin":
                    SkinGenerator.Run(writer);
                    DigitFont.Run(writer);
                    break;
                case "sounds":
                    AudioGenerator.Sounds(writer);
                    break;
                case "music":
                    AudioGenerator.Music(writer);
                    break;
                case "fonts":
                    FontStep.Run(writer, repo);
                    break;
                default:
                    Console.Error.WriteLine($"unknown step {step}; steps: all, {string.Join(", ", AllSteps)}");
                    // Steps before the unknown name have already run: `icons foo` writes the
                    // icons, then exits with 2.
                    return 2;
            }
            Console.WriteLine($"{step}: {sw.ElapsedMilliseconds} ms");
        }
        if (all)
        {
            Credits.Write(writer);
            CatalogDoc.Write(writer, repo);
            // Comes after the credits and the catalogue so that entries they register are listed;
            // the index leaves out its own key.
            writer.JsonFile("index", new { assets = writer.Entries.Where(e => e.Key != "index").ToDictionary(e => e.Key, e => e.Value) }, "index");
            // Must stay last and within a full run: after a single step, the files of all other
            // steps would count as unwritten.
            writer.PruneUnwritten(["icons", "units", "weapons", "effects", "backgrounds", "city", "map", "ui", "sounds", "music", "fonts", "licenses"]);
        }
        return 0;
    }

    private static string FindRepo()
    {
        // Starts at the program's own directory, not the working directory, and climbs until
        // Brix.slnx is found; above the drive root Parent is null, which ends in the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brix.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("run the tool from inside the Brix repository");
    }
}
