/*
 * Looks up texts in a dictionary copied at construction and fills in their placeholders.
 */
using System.Globalization;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>The demo's texts by code; a missing code translates to itself.</summary>
public sealed class DemoTexts : ILocalization
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public DemoTexts(IEnumerable<KeyValuePair<string, string>>? texts = null)
    {
        // Texts passed in replace the defaults entirely; they are not merged with them.
        foreach (var (key, value) in texts ?? Defaults)
        {
            // Assigning by key lets a later duplicate win, where Add would throw.
            _texts[key] = value;
        }
    }

    public static IReadOnlyDictionary<string, string> Defaults { get; } = new Dictionary<string, string>
    {
        ["BLD001"] = "Next in {0}",
        ["BLD002"] = "h",
        ["BLD003"] = "m",
        ["BLD004"] = "s",
        ["BLD099"] = "d",
        ["BLD033"] = "Not enough resources",
        ["BLD042"] = "Not enough {0}",
        ["BLD073"] = "Tap again to confirm",
        ["BLD079"] = "Limit reached",
        ["BLD082"] = "The video did not finish",
        ["FRM002"] = "just now",
        ["FRM014"] = "a minute ago",
        ["FRM015"] = "{0} minutes ago",
        ["GUI047"] = "Restart",
        ["GUI190"] = "Are you sure?",
        ["GUI191"] = "Confirm",
        ["GUI192"] = "OK",
        ["DEMO_LOCKED"] = "Finish the campaign first",
        ["DEMO_NOT_YET"] = "Not yet!",
    };

    public string Translate(string code, params object[] args)
    {
        var text = _texts.GetValueOrDefault(code, code);
        // Without arguments the text isn't formatted, so "Not enough {0}" comes back with its
        // braces; with "Gold" it becomes "Not enough Gold". An unknown code is formatted in the
        // same way.
        return args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
    }
}
