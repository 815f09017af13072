/*
 * Gathers the skin's colours, fonts and widget settings into one object graph. Colours come from
 * Palette as hex strings under role names, joined by one entry per element and per quality.
 * Widgets then refer to colours and fonts by those names instead of repeating values, so renaming
 * a key means changing the widgets that use it too.
 */
using Brix.ArtTool.Core;

namespace Brix.ArtTool.Skin;

/// <summary>The palette and the widget styles the screens read: which sprite, text colour and font each widget uses.</summary>
public static class SkinStyle
{
    /// <summary>
    /// Builds a fresh graph on each call. The result is an anonymous type returned as object, so a
    /// consumer has to read it through reflection, as a serializer does.
    /// </summary>
    public static object Build()
    {
        // Ordinal sorting makes the enumeration order depend on the keys alone, not on culture or
        // on the order of insertion, so entries added below still land in their sorted place.
        var colours = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["Outline"] = Palette.Hex(Palette.Outline),
            ["Text"] = Palette.Hex(Palette.Ink),
            ["TextLight"] = Palette.Hex(Palette.Cream),
            ["TextGold"] = Palette.Hex(Palette.Gold),
            ["Positive"] = Palette.Hex(Palette.Green),
            ["Negative"] = Palette.Hex(Palette.Red),
            ["Panel"] = Palette.Hex(Palette.Paper),
            ["PanelDark"] = Palette.Hex(Palette.Navy),
            ["Accent"] = Palette.Hex(Palette.Blue),
            ["Disabled"] = "#9A949A",
            ["Shade"] = "#1A101880",
        };
        // The key is the prefix plus the element's text form, so a renamed element also renames
        // its colour key. The indexer overwrites an existing key where Add would throw.
        foreach (var e in Palette.Elements)
        {
            colours["Element" + e] = Palette.Hex(Palette.Element(e));
        }

        // Qualities follow the same pattern under their own prefix, which keeps them apart from an
        // element with the same name.
        foreach (var q in Palette.Qualities)
        {
            colours["Quality" + q] = Palette.Hex(Palette.Quality(q));
        }

        // Property names here become the names a consumer sees, so they are part of the format. In
        // the widgets, text and outline values name entries in colours, and font values name
        // entries in fonts: "title" leads to the Comfortaa file. ButtonYellow has dark text and no
        // outline; its null needs the string cast because an anonymous property can't infer a type
        // from a bare null.
        return new
        {
            atlas = "ui/widgets",
            colours,
            fonts = new { title = "fonts/Comfortaa-Bold.ttf", body = "fonts/NotoSans-Regular.ttf", bold = "fonts/NotoSans-Bold.ttf", japanese = "fonts/Mplus1-Regular.ttf" },
            widgets = new SortedDictionary<string, object>(StringComparer.Ordinal)
            {
                ["Button"] = new { normal = "ButtonGreen", pressed = "ButtonGreenPressed", disabled = "ButtonGrey", text = "TextLight", font = "title", size = 40, outline = "Outline" },
                ["ButtonBlue"] = new { normal = "ButtonBlue", pressed = "ButtonBluePressed", disabled = "ButtonGrey", text = "TextLight", font = "title", size = 40, outline = "Outline" },
                ["ButtonRed"] = new { normal = "ButtonRed", pressed = "ButtonRedPressed", disabled = "ButtonGrey", text = "TextLight", font = "title", size = 40, outline = "Outline" },
                ["ButtonYellow"] = new { normal = "ButtonYellow", pressed = "ButtonYellowPressed", disabled = "ButtonGrey", text = "Text", font = "title", size = 40, outline = (string?)null },
                ["Tab"] = new { on = "TabOn", off = "TabOff", textOn = "Text", textOff = "TextLight", font = "title", size = 32 },
                ["Panel"] = new { background = "Panel", inset = "PanelInset", text = "Text", font = "body", size = 30 },
                ["Popup"] = new { background = "Popup", header = "PopupHeader", title = "TextLight", font = "title", size = 48, close = "icons/buttons/ButtonClose" },
                ["Tooltip"] = new { background = "Tooltip", text = "TextLight", font = "body", size = 26 },
                ["ProgressBar"] = new { background = "BarBackground", fill = "BarFillGreen", text = "TextLight", font = "bold", size = 22 },
                ["Toggle"] = new { on = "ToggleOn", off = "ToggleOff" },
                ["Checkbox"] = new { on = "CheckboxOn", off = "CheckboxOff" },
                ["UnitBar"] = new { plate = "UnitBarPlate", hp = "UnitBarHp", hpEnemy = "UnitBarHpEnemy", energy = "UnitBarEnergy", flash = "UnitBarFlash", level = "bold", levelSize = 20 },
                ["BossBar"] = new { background = "BossBarBackground", fill = "BossBarFill", segmentOn = "BossSegmentOn", segmentOff = "BossSegmentOff" },
                ["InputField"] = new { background = "InputField", text = "Text", font = "body", size = 30 },
            },
        };
    }
}
