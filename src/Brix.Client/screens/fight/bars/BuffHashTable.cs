using System.Globalization;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The scene's cache of buff keys: one key per buff definition and caster ("caster id" + " " + buff id), built
/// once; the cache is emptied when it grows past <see cref="MaxCount"/>.
/// </summary>
public sealed class BuffHashTable
{
    public const int MaxCount = 1000;

    private readonly Dictionary<int, Dictionary<string, string>> _keys = new();
    private int _currentCount;

    public int Count => _currentCount;

    /// <summary>The buff's key, or null for a buff without a caster.</summary>
    public string? GetBuffHash(Buff buff)
    {
        if (buff.Caster is not { } caster)
        {
            return null;
        }

        if (_currentCount > MaxCount)
        {
            Reset();
        }

        if (!_keys.TryGetValue(caster.Id, out var inner))
        {
            _keys[caster.Id] = inner = new Dictionary<string, string>(StringComparer.Ordinal);
        }

        if (!inner.TryGetValue(buff.Id, out var key))
        {
            key = caster.Id.ToString(CultureInfo.InvariantCulture) + " " + buff.Id;
            inner[buff.Id] = key;
            _currentCount++;
        }

        return key;
    }

    public void Reset()
    {
        _keys.Clear();
        _currentCount = 0;
    }
}
