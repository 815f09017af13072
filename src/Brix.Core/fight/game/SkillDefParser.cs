/*
 * Turns Skills rows into typed skill data through reflection and keeps the result per row id.
 * CreateSkillDataFromSkillDefData hands out the cached object or calls Build, which creates the
 * kind's data, copies the fixed columns, binds the name/value pairs and finally calls Parse.
 * ReCreateSkillDataFromDefaultVersion rebuilds from the remembered row, so the id must have gone
 * through the first method before. Both work under one lock, while the static Build touches
 * neither dictionary and gives its caller an unshared object.
 */
using System.Globalization;
using System.Reflection;
using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Builds fight skill data from Skills rows: the row's "code" names the kind (see <see cref="SkillKinds"/>),
/// its name/value pairs (p1/v1 … p40/v40) are bound to the data's members of the same name in the invariant
/// culture. Data is shared per row id until a fight marks it modified. Thread-safe.
/// </summary>
public sealed class SkillDefParser : ISkillDataRestorer
{
    private const int PairCount = 40;

    /// <summary>
    /// The reflection lookups run once per process. The same index in both arrays means the same
    /// pair: index 0 is p1 with v1.
    /// </summary>
    private static readonly FieldInfo[] NameFields = PairFields("p");
    private static readonly FieldInfo[] ValueFields = PairFields("v");

    private readonly object _lock = new();
    /// <summary>
    /// The row last built for each id, kept so that data can be rebuilt from the id alone. It is
    /// written together with the cache entry under the lock.
    /// </summary>
    private readonly Dictionary<string, SkillDefData> _rows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkillData> _cache = new(StringComparer.Ordinal);

    /// <summary>The skill data of the row, shared unless a fight modified it; null for a null row.</summary>
    public SkillData? CreateSkillDataFromSkillDefData(SkillDefData? row)
    {
        if (row == null)
        {
            return null;
        }

        string id = row.id ?? throw new InvalidOperationException("Skills row without id");
        lock (_lock)
        {
            // A modified object is not reset. A new one takes its place in the cache, and whoever
            // holds the old one keeps it with its changes.
            if (_cache.TryGetValue(id, out SkillData? cached) && !cached.IsModified)
            {
                return cached;
            }

            SkillData data = Build(row);
            _rows[id] = row;
            _cache[id] = data;
            return data;
        }
    }

    public SkillData ReCreateSkillDataFromDefaultVersion(string skillId)
    {
        lock (_lock)
        {
            if (!_rows.TryGetValue(skillId, out SkillDefData? row))
            {
                throw new InvalidOperationException("SkillData for " + skillId + " was never created from definition before and we are already trying to recreate it");
            }

            SkillData data = Build(row);
            // The entry is replaced even when the cached data was unmodified, so later callers
            // share this new object.
            _cache[skillId] = data;
            return data;
        }
    }

    /// <summary>A fresh data object of the row's kind with its columns and parameters bound.</summary>
    public static SkillData Build(SkillDefData row)
    {
        SkillData data = SkillKinds.CreateData(row.code)
            ?? throw new InvalidOperationException("Skills row " + row.id + ": unknown skill kind \"" + row.code + "\"");
        data.Id = row.id;
        data.LevelRequired = row.level_required;
        data.DamageLimit = row.damage_limit;
        data.IsActiveOnDeath = row.active_on_death;
        data.code_visual = row.code_visual;
        data.effect_caster = row.effect_caster;
        data.effect_target = row.effect_target;
        for (int i = 0; i < PairCount; i++)
        {
            string name = (string?)NameFields[i].GetValue(row) ?? string.Empty;
            if (name.Length == 0)
            {
                // An empty name skips only this pair, so a row may fill p1 and p3 and leave p2
                // blank.
                continue;
            }

            string value = (string?)ValueFields[i].GetValue(row) ?? string.Empty;
            Bind(row, data, name, value);
        }

        // Parse comes last so that it runs with the columns and parameters already set.
        data.Parse();
        return data;
    }

    private static void Bind(SkillDefData row, SkillData data, string name, string value)
    {
        // The lookup is case-sensitive and sees only public instance properties, so a parameter
        // name must match its property exactly. An unknown name fails the whole build instead of
        // being ignored.
        PropertyInfo? property = data.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        if (property == null || !property.CanWrite)
        {
            throw new InvalidOperationException("Skills row " + row.id + ": kind " + row.code + " has no parameter \"" + name + "\"");
        }

        try
        {
            property.SetValue(data, Convert(property.PropertyType, value));
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            // Conversion errors are rethrown with the row, parameter and value, keeping the cause
            // as inner exception.
            throw new InvalidOperationException("Skills row " + row.id + ": parameter \"" + name + "\" has an invalid value \"" + value + "\"", e);
        }
    }

    private static object Convert(Type type, string value)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        if (type == typeof(string))
        {
            return value;
        }

        if (type == typeof(int))
        {
            return int.Parse(value, NumberStyles.Integer, c);
        }

        if (type == typeof(long))
        {
            return long.Parse(value, NumberStyles.Integer, c);
        }

        if (type == typeof(double))
        {
            // Float style takes a decimal point and an exponent but no thousands separator:
            // "1.5e3" gives 1500, while "1,5" throws FormatException.
            return double.Parse(value, NumberStyles.Float, c);
        }

        if (type == typeof(float))
        {
            return float.Parse(value, NumberStyles.Float, c);
        }

        if (type == typeof(bool))
        {
            return bool.Parse(value);
        }

        if (type.IsEnum)
        {
            return Enum.Parse(type, value, ignoreCase: false);
        }

        // Bind catches this ArgumentException and reports it as an invalid value. A property of a
        // new type needs its own branch above.
        throw new ArgumentException("unsupported parameter type " + type.Name);
    }

    private static FieldInfo[] PairFields(string prefix)
    {
        var fields = new FieldInfo[PairCount];
        for (int i = 0; i < PairCount; i++)
        {
            // Columns count from 1, so i = 0 finds p1 and i = 39 finds p40. A missing column
            // throws during static initialization, which makes the parser unusable rather than
            // dropping a pair.
            fields[i] = typeof(SkillDefData).GetField(prefix + (i + 1).ToString(CultureInfo.InvariantCulture))
                ?? throw new InvalidOperationException("Skills rows lack the column " + prefix + (i + 1).ToString(CultureInfo.InvariantCulture));
        }

        return fields;
    }
}
