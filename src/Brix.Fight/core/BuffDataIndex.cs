using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// A fight's buff rows by id. Built from its record's list and kept while the fight is reused with that same
/// list unchanged (the same object at the same change count), as the fights of a stage calculator share one.
/// </summary>
internal sealed class BuffDataIndex
{
    private readonly Dictionary<string, BuffData> _byId = new(StringComparer.Ordinal);
    private List<BuffData>? _builtFrom;
    private int _builtAtVersion;

    public IReadOnlyDictionary<string, BuffData> ById => _byId;

    /// <summary>Indexes <paramref name="rows"/> unless they are what the index holds; rows without an id are left out.</summary>
    public void Index(List<BuffData> rows)
    {
        var version = ListVersion.Of(rows);
        if (ReferenceEquals(rows, _builtFrom) && version == _builtAtVersion)
        {
            return;
        }

        _builtFrom = null;
        _byId.Clear();
        foreach (var buff in rows)
        {
            if (buff == null || string.IsNullOrEmpty(buff.Id))
            {
                continue;
            }

            if (!_byId.TryAdd(buff.Id, buff))
            {
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Error Fight() - Duplicate buff: {0}", buff));
            }
        }

        _builtFrom = rows;
        _builtAtVersion = version;
    }

    /// <summary>Adds or replaces one row beyond the record's list; the next <see cref="Index"/> builds anew.</summary>
    public void Add(BuffData row)
    {
        _byId[row.Id] = row;
        _builtFrom = null;
    }

    public bool TryGet(string id, [MaybeNullWhen(false)] out BuffData row) => _byId.TryGetValue(id, out row);
}
