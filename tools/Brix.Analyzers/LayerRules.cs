using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Brix.Analyzers;

/// <summary>
/// The layers of one project, read from its "layers.txt": each line names a folder and the folders its code may use.
/// A file belongs to the layer with the longest folder prefix that contains it; files outside every layer are unchecked.
/// </summary>
public sealed class LayerRules
{
    private readonly List<string> _layers = new List<string>();
    private readonly Dictionary<string, HashSet<string>> _allowed = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);

    public string Root { get; }

    private LayerRules(string root) => Root = root;

    public static LayerRules Parse(string root, string text)
    {
        var rules = new LayerRules(Normalize(root).TrimEnd('/') + "/");
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            var hash = line.IndexOf('#');
            if (hash >= 0)
            {
                line = line.Substring(0, hash).Trim();
            }
            if (line.Length == 0)
            {
                continue;
            }
            var colon = line.IndexOf(':');
            if (colon <= 0)
            {
                throw new FormatException($"layers.txt: expected 'folder: used folders' but found '{line}'");
            }
            var layer = line.Substring(0, colon).Trim().Trim('/');
            var uses = line.Substring(colon + 1).Split(new[] { ' ', ',', '\t' }, StringSplitOptions.RemoveEmptyEntries)
                .Select(u => u.Trim('/'));
            rules._layers.Add(layer);
            rules._allowed[layer] = new HashSet<string>(uses, StringComparer.Ordinal);
        }
        // Longest prefix first, so "fight/core" wins over "fight".
        rules._layers.Sort((a, b) => b.Length.CompareTo(a.Length));
        return rules;
    }

    /// <summary>The layer of a source file, or null when it lies outside every layer.</summary>
    public string? LayerOf(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath))
        {
            return null;
        }
        var path = Normalize(filePath!);
        if (!path.StartsWith(Root, StringComparison.Ordinal))
        {
            return null;
        }
        var relative = path.Substring(Root.Length);
        foreach (var layer in _layers)
        {
            if (relative.StartsWith(layer + "/", StringComparison.Ordinal))
            {
                return layer;
            }
        }
        return null;
    }

    public bool MayUse(string from, string to) => from == to || _allowed[from].Contains(to);

    public string Uses(string layer) => _allowed[layer].Count == 0 ? "nothing else" : string.Join(", ", _allowed[layer].OrderBy(u => u, StringComparer.Ordinal));

    private static string Normalize(string path) => Path.GetFullPath(path).Replace('\\', '/');
}
