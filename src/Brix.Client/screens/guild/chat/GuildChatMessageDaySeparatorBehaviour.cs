using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>The date between two days of a chat: today, yesterday, or the date itself.</summary>
public sealed class GuildChatMessageDaySeparatorBehaviour : Behaviour, IChatMessageComponent
{
    public Label? Text { get; set; }

    /// <summary>The local date the separator is compared with; the device's today when none.</summary>
    public Func<DateTime>? Today { get; set; }

    public void SetAsRead(bool tween)
    {
    }

    public void Select(bool select)
    {
    }

    public void SetData(ChatScrollWidgetMessageData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Text.Put(DayText(row.DateTime, Today?.Invoke() ?? DateTime.Now, Translate));
    }

    /// <summary>"GLD153" for the same day, "GLD154" for the day before within the same year, else the date.</summary>
    public static string DayText(DateTime day, DateTime today, Func<string, object[], string?> translate)
    {
        ArgumentNullException.ThrowIfNull(translate);
        if (day.Year == today.Year && day.DayOfYear == today.DayOfYear)
        {
            return translate("GLD153", []) ?? "";
        }

        if (day.Year == today.Year && today.DayOfYear == day.DayOfYear + 1)
        {
            return translate("GLD154", []) ?? "";
        }

        return day.ToString("dd.MM.yyyy", CultureInfo.InvariantCulture);
    }
}
