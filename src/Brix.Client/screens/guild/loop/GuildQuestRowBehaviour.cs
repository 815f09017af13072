/*
 * Shows one guild quest in a row of the guild screen and passes clicks on its button to the owner.
 * SetData stores the quest and derives the texts from its start time and the seconds left.
 * OnActionClicked then hands the stored quest to ActionClicked, so the row itself doesn't decide
 * what the action does.
 */
using Brix.Core.Framework;
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One held guild quest: its title, difficulty, heroes asked and state, with the one action that state allows.</summary>
public sealed class GuildQuestRowBehaviour : Behaviour
{
    public Label? NameText { get; set; }

    public Label? InfoText { get; set; }

    public Label? StateText { get; set; }

    public TextButtonElement? ActionButton { get; set; }

    public GuildQuestSessionData? Quest { get; private set; }

    public Action<GuildQuestSessionData>? ActionClicked { get; set; }

    /// <summary>
    /// The caller works out secondsLeft; it has no effect while the quest has not started, when the
    /// full duration is shown instead.
    /// </summary>
    public void SetData(GuildQuestSessionData quest, GuildQuestDefData row, int secondsLeft)
    {
        ArgumentNullException.ThrowIfNull(quest);
        ArgumentNullException.ThrowIfNull(row);
        Quest = quest;
        NameText.Put(Translate(row.name) ?? row.id);
        var asks = Translate("GLD212", row.slots, NumberFormatter.ToFormattedString(row.power)) ?? "";
        InfoText.Put(GuildQuestTexts.DifficultyName(this, row.difficulty) + "  ·  " + asks + Requirements(row));
        if (!quest.StartedAt.HasValue)
        {
            StateText.Put(Translate("GLD213", FormatDuration(row.time_to_complete)));
            ActionButton?.SetText(Translate("GLD214") ?? "");
        }
        else if (secondsLeft > 0)
        {
            StateText.Put(Translate("GLD215", FormatDuration(secondsLeft)));
            ActionButton?.SetText(Translate("GLD216") ?? "");
        }
        else
        {
            StateText.Put(Translate("GLD217"));
            ActionButton?.SetText(Translate("GLD218") ?? "");
        }

        // Visible before the start and once the time is up, hidden while the quest runs.
        ActionButton?.Owner.SetActive(!quest.StartedAt.HasValue || secondsLeft <= 0);
    }

    public void OnActionClicked()
    {
        if (Quest != null)
        {
            ActionClicked?.Invoke(Quest);
        }
    }

    private string Requirements(GuildQuestDefData row)
    {
        // Empty demands drop out, so a quest without any adds neither text nor separator.
        var parts = new[] { row.profession, Stars(row.stars), row.element }.Where(p => !string.IsNullOrEmpty(p));
        var text = string.Join(", ", parts);
        return text.Length == 0 ? "" : "  ·  " + text;
    }

    // Written out in words: the game's fonts have no star sign.
    private string Stars(string stars)
    {
        // The value is a comma-separated list: "1" gives the singular text, "3,4" is joined as
        // "3/4" in the plural one, and null or empty gives nothing.
        var counts = (stars ?? "").Split(',').Where(s => s.Length > 0).ToList();
        return counts.Count == 0 ? ""
            : counts is ["1"] ? Translate("GLQ027") ?? "1 star"
            : Translate("GLQ026", string.Join("/", counts)) ?? string.Join("/", counts) + " stars";
    }

    private static string FormatDuration(int seconds)
    {
        // Negative input counts as zero. 125 seconds gives "2m 05s" and 3720 gives "1h 02m"; total
        // hours are used so that 90000 reads "25h 00m" instead of losing the day.
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return span.TotalHours >= 1
            ? ((int)span.TotalHours).ToString(CultureInfo.InvariantCulture) + "h " + span.Minutes.ToString("00", CultureInfo.InvariantCulture) + "m"
            : span.Minutes.ToString(CultureInfo.InvariantCulture) + "m " + span.Seconds.ToString("00", CultureInfo.InvariantCulture) + "s";
    }
}
