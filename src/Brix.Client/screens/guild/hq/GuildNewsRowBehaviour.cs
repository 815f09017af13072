/*
 * Turns one guild news entry into a line of text and its age. SetData picks a translation code by
 * the entry's type, passes the entry's data as the text's arguments, and for role changes swaps
 * the third argument from a role number to the role's name. The age is measured against the
 * presentation context's clock.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>One news line of the guild; promotions and demotions name the role through its text.</summary>
public sealed class GuildNewsRowBehaviour : Behaviour
{
    /// <summary>
    /// Maps the news type to its text code. The match is case-sensitive, and a type without an
    /// entry here leaves the title empty.
    /// </summary>
    private static readonly Dictionary<string, string> Codes = new(StringComparer.Ordinal)
    {
        ["join"] = "GLD052",
        ["leave"] = "GLD053",
        ["kick"] = "GLD054",
        ["settings_update"] = "GLD055",
        ["donation_level_up"] = "GLD056",
        ["promote"] = "GLD057",
        ["demote"] = "GLD058",
        ["create"] = "GLD059",
        ["level_up"] = "GLD060",
        ["dungeon_boss_kill"] = "GLD061",
    };

    public Label? TitleText { get; set; }

    public Label? LastActivityText { get; set; }

    public SceneObject? SecondBg { get; set; }

    public void SetData(GuildNewsData news)
    {
        ArgumentNullException.ThrowIfNull(news);
        TitleText.Put("");
        SecondBg?.SetActive(news.IsSecond);
        // The row works on a copy: the list keeps the role number for the next fill.
        var args = (news.Data ?? []).Select(a => (object)QuillMoor.Online.Realtime.ChatText.ToPlainText(a)).ToArray();
        // The role number sits at index 2, so fewer than three arguments are passed on unchanged.
        // With data ending in "2" the text gets the name of role 2; an unreadable number falls
        // back to role 0.
        if ((news.Type == "promote" || news.Type == "demote") && args.Length >= 3)
        {
            args[2] = GuildMembersKit.RoleName(this, int.TryParse(news.Data![2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var role) ? role : 0);
        }

        if (news.Type != null && Codes.TryGetValue(news.Type, out var code))
        {
            TitleText.Put(Translate(code, args));
        }

        // An unreadable creation time or a missing presentation context gives an empty age, and a
        // time ahead of the clock counts as 0 seconds.
        var since = DateTime.TryParse(news.CreatedAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at) && PresentationContext is { } p
            ? FormatActivityTime(Math.Max(0, (p.CurrentTickDateTime - at).TotalSeconds)) : "";
        LastActivityText.Put(since);
    }
}
