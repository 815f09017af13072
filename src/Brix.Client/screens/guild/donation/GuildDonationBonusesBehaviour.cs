/*
 * Turns one donation level's row into the texts and colours of its bonus lines. Draw formats each
 * field and compares it with the same field of the previous row, then the private Set passes both
 * results to the line at that index. The builder of the column must add the lines to Bonuses in
 * Draw's index order.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>The six bonuses of one donation level; a value that grows at the next level takes the update colour.</summary>
public sealed class GuildDonationBonusesBehaviour : Behaviour
{
    public static readonly Rgba BasicColor = new(0.88f, 0.90f, 0.91f, 1);
    public static readonly Rgba UpdateColor = new(0.99f, 0.56f, 0.23f, 1);

    /// <summary>By index: quests, quest rewards, market, dungeon tickets, raid tickets, war tickets.</summary>
    public List<GuildDonationBonusBehaviour> Bonuses { get; } = new();

    /// <summary>
    /// Without a previous row nothing counts as grown, so the lines take BasicColor. Only a
    /// strictly larger value is tinted: 3 after 2 takes UpdateColor, 3 after 3 does not.
    /// </summary>
    public void Draw(GuildDonationDefData row, GuildDonationDefData? previous)
    {
        ArgumentNullException.ThrowIfNull(row);
        Set(0, Plain(row.quests_amount), previous != null && row.quests_amount > previous.quests_amount);
        Set(1, Percent(row.quest_rewards_coef), previous != null && row.quest_rewards_coef > previous.quest_rewards_coef);
        Set(2, Plain(row.market_amount), previous != null && row.market_amount > previous.market_amount);
        Set(3, Plain(row.dungeon_tickets), previous != null && row.dungeon_tickets > previous.dungeon_tickets);
        Set(4, Plain(row.raid_tickets), previous != null && row.raid_tickets > previous.raid_tickets);
        Set(5, Plain(row.war_tickets), previous != null && row.war_tickets > previous.war_tickets);
    }

    /// <summary>0.15 shows as 15%.</summary>
    public static string Percent(float coefficient) => (coefficient * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Set(int index, string value, bool increased)
    {
        // A missing line is skipped, so a shorter column still draws the lines it has.
        if (index >= Bonuses.Count)
        {
            return;
        }

        Bonuses[index].Set(value, increased ? UpdateColor : BasicColor);
    }
}
