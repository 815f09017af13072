using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>The guild's member rankings (boss damage, donations): ranks from 1, the shown window of rows, the medal of the first three.</summary>
public static class RankedMembers
{
    /// <summary>Sorts by the score, highest first, numbers the ranks from 1 and returns the player's own index, -1 when not listed.</summary>
    public static int Rank(List<GuildMemberSessionData> ranked, Func<GuildMemberSessionData, long> score, int me)
    {
        ArgumentNullException.ThrowIfNull(ranked);
        ranked.Sort((a, b) => score(b).CompareTo(score(a)));
        var mine = -1;
        for (var i = 0; i < ranked.Count; i++)
        {
            ranked[i].Order = i + 1;
            if (ranked[i].Player?.Id == me)
            {
                mine = i;
            }
        }

        return mine;
    }

    /// <summary>Fills a list cell with the ranked member at that index; the player's own row is marked.</summary>
    public static void FillCell<TRow>(Transform cell, int index, ScrollRectData<GuildMemberSessionData> ranked, int me, Action<TRow, bool, GuildMemberSessionData> show)
        where TRow : Component
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(ranked);
        ArgumentNullException.ThrowIfNull(show);
        if (index >= 0 && index < ranked.GetTotalCount() && cell.Owner.GetComponent<TRow>() is { } row)
        {
            var member = ranked.GetDataAtIndex(index);
            show(row, member.Player?.Id == me, member);
        }
    }

    /// <summary>Ranks 1 to 3 show their medal in place of the number.</summary>
    public static void ShowRank(Image? medalImage, Label? orderText, int order, Func<string, Sprite?>? sprites)
    {
        var medal = order is >= 1 and <= 3;
        medalImage?.Owner.SetActive(medal);
        orderText?.Owner.SetActive(!medal);
        orderText.Put(order.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (medal && medalImage != null && sprites?.Invoke(order switch { 1 => "Medal1st", 2 => "Medal2nd", _ => "Medal3rd" }) is { } sprite)
        {
            medalImage.Sprite = sprite;
        }
    }
}
