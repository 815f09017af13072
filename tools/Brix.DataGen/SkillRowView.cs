using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// A generated Skills row read as its parameter pairs, with the tooltip codes that show a parameter's value
/// when the tooltip is filled: "[Name]" as it stands, "{[Name]*100}%" as a share, "{[Name]/1000} s" as seconds.
/// Descriptions written with these codes stay right when the numbers of the row change.
/// </summary>
internal sealed class SkillRowView
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public SkillRowView(SheetRow row)
    {
        Row = row;
        Code = (string?)row.Get("code") ?? string.Empty;
        for (var i = 1; row.Get("p" + i.ToString(CultureInfo.InvariantCulture)) is string name; i++)
        {
            _values[name] = (string?)row.Get("v" + i.ToString(CultureInfo.InvariantCulture)) ?? string.Empty;
        }
    }

    public SheetRow Row { get; }

    public string Code { get; }

    public string Id => (string?)Row.Get("id") ?? string.Empty;

    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>The value the row holds now, to choose the wording; shown numbers use the codes below.</summary>
    public string Value(string name) => _values.TryGetValue(name, out var value) ? value : throw new KeyNotFoundException(Id + " has no parameter " + name);

    public string ValueOr(string name, string fallback) => _values.TryGetValue(name, out var value) ? value : fallback;

    public double Number(string name) => double.Parse(Value(name), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The n-th (from 1) comma-separated entry of a parameter.</summary>
    public string Entry(string name, int n) => Value(name).Split(',')[n - 1];

    public int Entries(string name) => Has(name) ? Value(name).Split(',').Length : 0;

    public string Raw(string name) => Check("[" + name + "]", name);

    public string Percent(string name) => Check("{[" + name + "]*100}%", name);

    public string Seconds(string name) => Check("{[" + name + "]/1000} s", name);

    public string Metres(string name) => Check("{[" + name + "]/1000} m", name);

    private string Check(string code, string name)
    {
        var bare = name.Split('_')[0];
        return Has(bare) ? code : throw new KeyNotFoundException(Id + " has no parameter " + bare);
    }
}
