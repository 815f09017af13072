using System.IO.Compression;
using Brix.ArtTool.Core;

namespace Brix.ArtTool.Fonts;

/// <summary>Copies the game's fonts from Debian's font packages into data/assets/fonts with their licences.
/// The Japanese face is a subset made by subset_jp.py (python3-fonttools), since the full font is too large to ship.</summary>
public static class FontStep
{
    private sealed record FontSource(string Address, string Path, string Package, string Copyright, string Licence);

    private static readonly FontSource[] Sources =
    [
        new("fonts/Comfortaa-Bold", "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf", "fonts-comfortaa",
            "Copyright 2011 The Comfortaa Project Authors (aajohan@gmail.com), with Reserved Font Name \"Comfortaa\".", "OFL-1.1"),
        new("fonts/NotoSans-Regular", "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "fonts-noto-core",
            "Copyright 2010, 2012-2020 Google Inc., 2015-2020 Google LLC.", "OFL-1.1"),
    ];

    public static void Run(AssetWriter writer, string repo)
    {
        foreach (var f in Sources)
        {
            var target = Path.Combine(writer.Root, f.Address + ".ttf");
            if (File.Exists(f.Path))
                writer.Bytes(f.Address + ".ttf", File.ReadAllBytes(f.Path));
            else if (!File.Exists(target))
                throw new InvalidOperationException($"{f.Path} is missing: apt-get install {f.Package}");
            writer.Register(f.Address, "font", f.Address + ".ttf");
        }
        var jp = Path.Combine(writer.Root, "fonts/Mplus1-Regular.ttf");
        const string mplus = "/usr/share/fonts/opentype/mplus/Mplus1-Regular.otf";
        if (File.Exists(mplus))
        {
            var tmp = Path.Combine(Path.GetTempPath(), "brix-jp-" + Environment.ProcessId + ".ttf");
            var psi = new System.Diagnostics.ProcessStartInfo("/usr/bin/python3") { UseShellExecute = false };
            psi.ArgumentList.Add(Path.Combine(repo, "tools", "art", "fonts", "subset_jp.py"));
            psi.ArgumentList.Add(mplus);
            psi.ArgumentList.Add(tmp);
            using var p = System.Diagnostics.Process.Start(psi)!;
            p.WaitForExit();
            if (p.ExitCode != 0)
                throw new InvalidOperationException("subset_jp.py failed: apt-get install python3-fonttools");
            writer.Bytes("fonts/Mplus1-Regular.ttf", File.ReadAllBytes(tmp));
            File.Delete(tmp);
        }
        if (File.Exists(jp))
            writer.Register("fonts/Mplus1-Regular", "font", "fonts/Mplus1-Regular.ttf");

        var ofl = Path.Combine(repo, "tools", "art", "fonts", "OFL-1.1.txt");
        writer.Text("licenses/OFL-1.1.txt", File.ReadAllText(ofl));
        writer.Text("licenses/CC-BY-3.0.txt", File.ReadAllText(Path.Combine(repo, "tools", "art", "fonts", "CC-BY-3.0.txt")));
        var lines = new List<string>
        {
            "# Fonts", "",
            "All fonts are under the SIL Open Font License 1.1 (licenses/OFL-1.1.txt) and were taken unchanged from Debian's font packages,",
            "except the Japanese face, which is a subset of M+ 1 converted to TrueType outlines.", "",
        };
        foreach (var f in Sources)
            lines.Add($"- {Path.GetFileName(f.Path)} (Debian {f.Package}): {f.Copyright} Licensed under the SIL Open Font License 1.1.");
        if (File.Exists(jp))
            lines.Add("- Mplus1-Regular.ttf (subset of Mplus1-Regular.otf, Debian fonts-mplus): Copyright 2002-2022 The M+ FONTS Project Authors. Licensed under the SIL Open Font License 1.1.");
        writer.Text("fonts/CREDITS.md", string.Join("\n", lines) + "\n");
    }
}
