using System.Diagnostics;
using Brix.ArtTool.Core;
using Brix.ArtTool.Icons;

namespace Brix.ArtTool;

/// <summary>Entry point: `all` or single steps; output goes to data/assets of the repository.</summary>
public static class Runner
{
    public static int Main(string[] args)
    {
        var repo = FindRepo();
        var steps = args.Length == 0 ? ["all"] : args;
        var writer = new AssetWriter(Path.Combine(repo, "data", "assets"));
        var glyphs = new Lazy<GlyphSource>(() => new GlyphSource(Path.Combine(repo, "tools", "art", "node_modules", "@iconify-json", "game-icons", "icons.json")));
        foreach (var step in steps)
        {
            var sw = Stopwatch.StartNew();
            switch (step)
            {
                case "icons": IconGenerator.Run(writer, glyphs.Value); break;
                default:
                    Console.Error.WriteLine($"unknown step {step}");
                    return 2;
            }
            Console.WriteLine($"{step}: {sw.ElapsedMilliseconds} ms");
        }
        return 0;
    }

    private static string FindRepo()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brix.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("run the tool from inside the Brix repository");
    }
}
