using Brix.LocalBackend;

namespace Brix.Client.Tests.App;

/// <summary>
/// A data root like the shipped one whose Local preset points at a backend on a free port (or with another preset
/// edited): every entry but the presets is a link to the real data, the presets are copies.
/// </summary>
internal sealed class LocalPresetRoot : IDisposable
{
    private readonly List<string> _links = new();

    public LocalPresetRoot(string backendUrl)
        : this("Local", text => text.Replace("http://127.0.0.1:" + LocalBackendProgram.DefaultPort, backendUrl, StringComparison.Ordinal))
    {
    }

    /// <summary>The shipped data with the preset file of <paramref name="preset"/> rewritten by <paramref name="edit"/>.</summary>
    public LocalPresetRoot(string preset, Func<string, string> edit)
    {
        Path = Directory.CreateTempSubdirectory("brix-local-preset-").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(ShellHarness.DataRoot).Where(e => System.IO.Path.GetFileName(e) != "presets"))
        {
            var link = System.IO.Path.Combine(Path, System.IO.Path.GetFileName(entry));
            if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(link, entry);
            }
            else
            {
                File.CreateSymbolicLink(link, entry);
            }

            _links.Add(link);
        }

        var presets = Directory.CreateDirectory(System.IO.Path.Combine(Path, "presets")).FullName;
        foreach (var file in Directory.EnumerateFiles(System.IO.Path.Combine(ShellHarness.DataRoot, "presets")))
        {
            File.Copy(file, System.IO.Path.Combine(presets, System.IO.Path.GetFileName(file)));
        }

        var edited = System.IO.Path.Combine(presets, preset + ".json");
        File.WriteAllText(edited, edit(File.ReadAllText(edited)));
    }

    public string Path { get; }

    public void Dispose()
    {
        // The links go first and alone, so nothing behind them is ever deleted.
        foreach (var link in _links)
        {
            if (Directory.Exists(link))
            {
                new DirectoryInfo(link).Delete();
            }
            else
            {
                File.Delete(link);
            }
        }

        Directory.Delete(Path, true);
    }
}
