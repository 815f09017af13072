using Brix.Client.Screens.City;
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

    /// <summary>Shows the members from <paramref name="offset"/> on in the rows; rows past the last member hide.</summary>
    public static void Fill<TRow>(IReadOnlyList<TRow> rows, IReadOnlyList<GuildMemberSessionData> ranked, int offset, int me, Action<TRow, bool, GuildMemberSessionData> show)
        where TRow : Component
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(ranked);
        for (var i = 0; i < rows.Count; i++)
        {
            var index = offset + i;
            var shown = index < ranked.Count;
            rows[i].Owner.SetActive(shown);
            if (shown)
            {
                show(rows[i], ranked[index].Player?.Id == me, ranked[index]);
            }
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
