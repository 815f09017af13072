using System.Globalization;
using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Builds fight skill data from Skills rows: the row's "code" names the kind (see <see cref="SkillKinds"/>),
/// its name/value pairs (p1/v1 … p40/v40) are bound to the data's fields or properties of the same name in
/// the invariant culture (<see cref="SkillDataBinder"/>), then the data's Parse runs. The object built from a
/// row is shared by every fight until a fight marks it modified; then the next request builds a fresh one.
/// One parser serves every fight of the process, on every thread.
/// </summary>
public sealed class SkillDefParser : ISkillDataRestorer
{
    /// <summary>Number of name/value pairs a Skills row carries.</summary>
    public const int ParamValueFieldCount = 40;

    // The pair columns read straight from the row's fields (every row of the sheet is checked at load).
    private static readonly RowBinder Columns = RowBinder.Of(RowLayout.Of<SkillDefData>());
    private static readonly RowColumn[] NameColumns = PairColumns("p");
    private static readonly RowColumn[] ValueColumns = PairColumns("v");

    private readonly object _lock = new();
    private readonly Dictionary<string, SkillDefData> _defaultCache = new(StringComparer.Ordinal);
    private readonly Dictionary<SkillDefData, SkillData> _cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>The shared data for the row, built on first request or after a fight modified it; null for no row.</summary>
    public SkillData? CreateSkillDataFromSkillDefData(SkillDefData? row)
    {
        if (row == null)
        {
            return null;
        }

        lock (_lock)
        {
            if (_cache.TryGetValue(row, out var cached) && !cached.IsModified)
            {
                return cached;
            }
        }

        // Built outside the lock; two threads missing at once both build a valid object, the last one stays.
        var data = Build(row);
        lock (_lock)
        {
            _cache[row] = data;
            _defaultCache[row.id ?? string.Empty] = row;
        }

        return data;
    }

    /// <summary>The data of the row last used for the id: the cached object, or a fresh one when it was modified.</summary>
    public SkillData ReCreateSkillDataFromDefaultVersion(string skillId)
    {
        SkillDefData? row;
        lock (_lock)
        {
            if (!_defaultCache.TryGetValue(skillId, out row))
            {
                throw new InvalidOperationException("SkillData for " + skillId + " was never created from definition before and we are already trying to recreate it");
            }
        }

        return CreateSkillDataFromSkillDefData(row)!;
    }

    /// <summary>
    /// A fresh data object of the row's kind with its columns and parameters bound. Fails with the row's id for
    /// an unknown kind, an unknown or blank-padded parameter name, or a value of the wrong type.
    /// </summary>
    public static SkillData Build(SkillDefData row)
    {
        var data = SkillKinds.CreateData(row.code) ?? throw UnknownKind(row);
        data.Id = row.id;
        data.LevelRequired = row.level_required;
        data.DamageLimit = row.damage_limit;
        data.IsActiveOnDeath = row.active_on_death;
        data.code_visual = row.code_visual;
        data.effect_caster = row.effect_caster;
        data.effect_target = row.effect_target;
        try
        {
            for (var i = 0; i < ParamValueFieldCount; i++)
            {
                var name = Columns.GetText(row, NameColumns[i]) ?? string.Empty;
                if (name.Length == 0)
                {
                    continue;
                }

                SkillDataBinder.SetValue(data, name, Columns.GetText(row, ValueColumns[i]) ?? string.Empty);
            }

            data.Parse();
        }
        catch (Exception e) when (e is FormatException or MissingMemberException or ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            throw RowFailed(row, e);
        }

        return data;
    }

    private static InvalidOperationException UnknownKind(SkillDefData row) =>
        new("Skills row " + row.id + ": unknown skill kind \"" + row.code + "\" (Error: SkillDefParser failed to create class of type:QuillMoor.FightCore." + row.code + "SkillData)");

    private static InvalidOperationException RowFailed(SkillDefData row, Exception e) => new("Skills row " + row.id + " (" + row.code + "): " + e.Message, e);

    /// <summary>
    /// The load check of a row, without building it: the kind is registered, every parameter name is a member of
    /// its data and every value reads as that member's type. Fails with the same messages as <see cref="Build"/>;
    /// what only the kind's own Parse finds fails when the row is first built.
    /// </summary>
    public static void Check(SkillDefData row)
    {
        var type = (SkillKinds.CreateData(row.code) ?? throw UnknownKind(row)).GetType();
        try
        {
            for (var i = 0; i < ParamValueFieldCount; i++)
            {
                var name = Columns.GetText(row, NameColumns[i]) ?? string.Empty;
                if (name.Length != 0)
                {
                    SkillDataBinder.CheckValue(type, name, Columns.GetText(row, ValueColumns[i]) ?? string.Empty);
                }
            }
        }
        catch (Exception e) when (e is FormatException or MissingMemberException)
        {
            throw RowFailed(row, e);
        }
    }

    /// <summary>The value of the member named <paramref name="propName"/> of <paramref name="src"/>.</summary>
    public static object? GetValue(object? src, string propName) => SkillDataBinder.GetValue(src, propName);

    /// <summary>Sets the member named <paramref name="propName"/> of <paramref name="src"/>, converting the value.</summary>
    public static void SetValue(object? src, string propName, object? value) => SkillDataBinder.SetValue(src, propName, value);

    /// <summary>The "v" text of the first pair whose "p" is <paramref name="propValue"/>; null when none.</summary>
    public static string? GetValueByPropValue(SkillDefData row, string propValue)
    {
        for (var i = 0; i < ParamValueFieldCount; i++)
        {
            if (Columns.GetText(row, NameColumns[i]) == propValue)
            {
                return Columns.GetText(row, ValueColumns[i]) ?? string.Empty;
            }
        }

        return null;
    }

    /// <summary>The text of the row member named <paramref name="column"/>.</summary>
    public static string? GetValueByColumn(SkillDefData row, string column) =>
        System.Convert.ToString(SkillDataBinder.GetValue(row, column), CultureInfo.InvariantCulture);

    private static RowColumn[] PairColumns(string prefix)
    {
        var layout = RowLayout.Of<SkillDefData>();
        var columns = new RowColumn[ParamValueFieldCount];
        for (var i = 0; i < ParamValueFieldCount; i++)
        {
            var name = prefix + (i + 1).ToString(CultureInfo.InvariantCulture);
            columns[i] = layout.Find(name) is { Kind: ColumnKind.Text } column ? column : throw new InvalidOperationException("Skills rows lack the text column " + name);
        }

        return columns;
    }
}
