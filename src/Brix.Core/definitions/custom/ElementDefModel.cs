/*
 * Turns the element rows into a nested, case-sensitive bonus lookup under a lock, so concurrent
 * first callers get one map; callers must only read it, since a write would change the bonuses for
 * all of them.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Elements".</summary>
public class ElementDefModel : DefModel<ElementDefData>
{
    private readonly object _bonusLock = new();
    private Dictionary<string, Dictionary<string, float>>? _elementBonusesString;

    /// <summary>Attacker element name → defender element name → bonus; built once, shared by every fight.</summary>
    public Dictionary<string, Dictionary<string, float>> GetElementBonusesString()
    {
        lock (_bonusLock)
        {
            if (_elementBonusesString != null)
            {
                return _elementBonusesString;
            }

            var map = new Dictionary<string, Dictionary<string, float>>(StringComparer.Ordinal);
            foreach (var row in GetDefinitions())
            {
                // The indexer overwrites, so the last of several rows with one id wins; a null id
                // is stored under the empty string.
                map[row.id ?? string.Empty] = new Dictionary<string, float>(StringComparer.Ordinal)
                {
                    ["Fire"] = row.bonus_dmg_fire,
                    ["Water"] = row.bonus_dmg_water,
                    ["Metal"] = row.bonus_dmg_metal,
                    ["Sun"] = row.bonus_dmg_sun,
                    ["Moon"] = row.bonus_dmg_moon,
                };
            }

            // Stored only once filled: if reading the rows throws, the field stays null and the
            // next call builds again.
            _elementBonusesString = map;
            return map;
        }
    }
}
