/*
 * Brings the fonts, their licences and the credits into the asset tree through the writer and
 * registers each font. Run reads each installed font, or hands over null when the system lacks it,
 * and Keep then decides between new bytes, the copy already under the writer's root, and an error.
 * Subset makes the bytes of the Japanese face by running a Python script. Licence and credit texts
 * come from the repository's tools/art/fonts folder, whatever is installed.
 */
using System.Diagnostics;
using Brix.ArtTool.Core;

namespace Brix.ArtTool.Fonts;

/// <summary>Copies the game's fonts from Debian's font packages into data/assets/fonts, each with its licence file.
/// The Japanese face is a subset made by subset_jp.py (python3-fonttools): the full font is too large to ship and
/// its CFF outlines are not read by the window's font loader. A machine without a package keeps the committed copy.</summary>
public static class FontStep
{
    /// <summary>
    /// File is the name under fonts/, and Package serves only the install hint in Keep's error.
    /// </summary>
    private sealed record FontSource(string File, string SystemPath, string Package);

    private static readonly FontSource[] Sources =
    [
        new("Comfortaa-Regular.ttf", "/usr/share/fonts/truetype/comfortaa/Comfortaa-Regular.ttf", "fonts-comfortaa"),
        new("Comfortaa-Bold.ttf", "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf", "fonts-comfortaa"),
        new("NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "fonts-noto-core"),
        new("NotoSans-Bold.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf", "fonts-noto-core"),
    ];

    private const string Mplus = "/usr/share/fonts/opentype/mplus/Mplus1-Regular.otf";

    public static void Run(AssetWriter writer, string repo)
    {
        var art = Path.Combine(repo, "tools", "art", "fonts");
        foreach (var f in Sources)
        {
            Keep(writer, "fonts/" + f.File, File.Exists(f.SystemPath) ? File.ReadAllBytes(f.SystemPath) : null, f.Package);
        }

        // Only the font file is tested here. When it exists but Python or fonttools fails, Subset
        // throws and the existing copy isn't used.
        Keep(writer, "fonts/Mplus1-Regular.ttf", File.Exists(Mplus) ? Subset(art) : null, "fonts-mplus python3-fonttools");
        foreach (var licence in new[] { "Comfortaa-OFL.txt", "NotoSans-OFL.txt", "Mplus1-OFL.txt" })
        {
            // These reads have no fallback: a licence missing from the repository ends the run
            // with an exception.
            writer.Bytes("fonts/" + licence, File.ReadAllBytes(Path.Combine(art, licence)));
        }

        writer.Text("fonts/CREDITS.md", File.ReadAllText(Path.Combine(art, "CREDITS.md")));
        writer.Text("licenses/CC-BY-3.0.txt", File.ReadAllText(Path.Combine(art, "CC-BY-3.0.txt")));
        // Keys drop the extension, so NotoSans-Bold.ttf is registered as fonts/NotoSans-Bold. The
        // Japanese face is appended because it isn't in Sources.
        foreach (var f in Sources.Select(s => s.File).Append("Mplus1-Regular.ttf"))
        {
            writer.Register("fonts/" + Path.GetFileNameWithoutExtension(f), "font", "fonts/" + f);
        }
    }

    /// <summary>
    /// Null bytes mean the font couldn't be taken from this machine.
    /// </summary>
    private static void Keep(AssetWriter writer, string relative, byte[]? bytes, string package)
    {
        if (bytes != null)
        {
            writer.Bytes(relative, bytes);
        }
        else if (File.Exists(Path.Combine(writer.Root, relative)))
        {
            // The existing copy is read completely and written again, so the font passes through
            // the writer on this path too.
            writer.Bytes(relative, File.ReadAllBytes(Path.Combine(writer.Root, relative)));
        }
        else
        {
            throw new InvalidOperationException($"{relative} cannot be made here: apt-get install {package}");
        }
    }

    private static byte[] Subset(string art)
    {
        // The process id in the name keeps two runs at the same time from sharing a temporary
        // file.
        var tmp = Path.Combine(Path.GetTempPath(), "brix-jp-" + Environment.ProcessId + ".ttf");
        var psi = new ProcessStartInfo("/usr/bin/python3") { UseShellExecute = false };
        // ArgumentList passes each path as one argument, so paths with spaces need no quoting.
        psi.ArgumentList.Add(Path.Combine(art, "subset_jp.py"));
        psi.ArgumentList.Add(Mplus);
        psi.ArgumentList.Add(tmp);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("python3 did not start");
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException("subset_jp.py failed: apt-get install python3-fonttools");
        }

        var bytes = File.ReadAllBytes(tmp);
        File.Delete(tmp);
        return bytes;
    }
}
