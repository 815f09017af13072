/*
 * Fills the arena's sheets through the SheetSet handed to Write, which adds the mail, arena,
 * season and league rows first, then the divisions, then their rewards. A division is known
 * throughout by its index in Divisions: the index gives its id, its def_id, its neighbours for
 * promotion and demotion, and the size of its rewards. Rows refer to each other by text ids, so
 * DivisionId and the names in Leagues have to give the same text wherever they are used.
 */
using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// The arena: one arena, seasons of 28 days cut into seven league windows (three days of fighting, one day of
/// recalculation), five leagues of nineteen divisions. Bronze to Gold rank by badges, Platinum and Challenger by
/// rating. Fight rewards are arena coins and gold scaled by the stage the server sends, so they keep pace with the
/// campaign's gold; league windows pay coins, gems and tickets by sector; the season chest grows with the division.
/// </summary>
internal static class ArenaSheets
{
    public const int SeasonCount = 26;
    /// <summary>
    /// A season must hold a whole number of league windows with their breaks: 7 * (259200 + 86400)
    /// = 2419200 seconds, which is 28 days.
    /// </summary>
    public const int SeasonSeconds = 28 * 86400;
    public const int LeagueSeconds = 3 * 86400;
    public const int LeagueBreakSeconds = 86400;
    public const int SeasonBreakSeconds = 3600;

    /// <summary>
    /// Ordered from lowest to highest. Inserting or moving an entry shifts def_ids, promotion links
    /// and reward amounts, and also the fixed limits 10 (first Gold division) and 15 (first
    /// Platinum division) used below.
    /// </summary>
    private static readonly (string League, int Number, string Type, string Score)[] Divisions =
    {
        ("Bronze", 5, "Standard", "badges"), ("Bronze", 4, "Standard", "badges"), ("Bronze", 3, "Standard", "badges"), ("Bronze", 2, "Standard", "badges"), ("Bronze", 1, "Standard", "badges"),
        ("Silver", 5, "Standard", "badges"), ("Silver", 4, "Standard", "badges"), ("Silver", 3, "Standard", "badges"), ("Silver", 2, "Standard", "badges"), ("Silver", 1, "Standard", "badges"),
        ("Gold", 5, "Standard", "badges"), ("Gold", 4, "Standard", "badges"), ("Gold", 3, "Standard", "badges"), ("Gold", 2, "Standard", "badges"), ("Gold", 1, "Standard", "badges"),
        ("Platinum", 3, "Standard", "elo"), ("Platinum", 2, "Standard", "elo"), ("Platinum", 1, "Platinum1", "elo"),
        ("Challenger", 0, "Challenger", "elo"),
    };

    /// <summary>
    /// Must use the same spelling as the League column of Divisions, because one is written as the
    /// league's id and the other as the division's league_id.
    /// </summary>
    private static readonly string[] Leagues = { "Bronze", "Silver", "Gold", "Platinum", "Challenger" };

    /// <summary>
    /// Places in Challenger, without gaps or overlaps; the last band ends at 30, the max_players of
    /// a division.
    /// </summary>
    private static readonly (int From, int To)[] ChallengerBands = { (1, 1), (2, 2), (3, 3), (4, 10), (11, 30) };

    /// <summary>
    /// Number 0 means a league without numbered divisions, so index 0 gives "Bronze5" and index 18
    /// gives plain "Challenger".
    /// </summary>
    public static string DivisionId(int index) =>
        Divisions[index].Number == 0 ? Divisions[index].League : Divisions[index].League + Divisions[index].Number.ToString(CultureInfo.InvariantCulture);

    public static void Write(SheetSet sheets)
    {
        // The backend mails the rewards of a league window's place with this row.
        sheets.Add("AppMails").Set("id", "arena_league_rewards").Set("def_id", 902).Set("title", "ARN501").Set("description", "ARN502").Set("icon", "Mail");
        sheets.Add("Arenas").Set("id", "arena").Set("def_id", 1).Set("start_division", DivisionId(0)).Set("fights_offsets_id", 1).Set("backgrounds", "BgArena");
        for (var s = 1; s <= SeasonCount; s++)
        {
            // Each season names its successor; the last one, season_26, gets an empty text, which
            // ends the chain.
            sheets.Add("ArenaSeasons").Set("id", "season_" + s).Set("def_id", s).Set("next_season", s < SeasonCount ? "season_" + (s + 1) : "")
                .Set("duration", SeasonSeconds).Set("break_duration", SeasonBreakSeconds).Set("timer_duration", LeagueSeconds).Set("timer_break_duration", LeagueBreakSeconds);
        }

        for (var l = 0; l < Leagues.Length; l++)
        {
            sheets.Add("ArenaLeagues").Set("id", Leagues[l]).Set("def_id", l + 1).Set("name", "ARN" + (l + 1).ToString("000", CultureInfo.InvariantCulture))
                .Set("icon", "League" + Leagues[l]).Set("text_color", LeagueColour(l)).Set("chest_asset", "Chest" + Leagues[l]);
        }

        for (var d = 0; d < Divisions.Length; d++)
        {
            Division(sheets, d);
        }

        // These ids run on across divisions, so the counters live here and are passed by
        // reference. Fight rewards use 1 to 38, two per division; timer rewards use 1 to 59, three
        // for each of 18 divisions and five for Challenger.
        var fightId = 1;
        var timerId = 1;
        for (var d = 0; d < Divisions.Length; d++)
        {
            FightRewards(sheets, d, ref fightId);
            TimerRewards(sheets, d, ref timerId);
        }

        // The first season pays every division a welcome bonus of gems on top of its chest.
        for (var d = 0; d < Divisions.Length; d++)
        {
            // Rises from 50 gems in the lowest division to 230 in Challenger.
            sheets.Add("ArenaSeasonRewards").Set("id", "season_1_" + DivisionId(d)).Set("def_id", d + 1).Set("season_id", "season_1").Set("division_id", DivisionId(d))
                .Set("reward_type_1", "Currencies").Set("reward_id_1", "Gem").Set("reward_amount_1", 50L + (d * 10L));
        }
    }

    private static void Division(SheetSet sheets, int d)
    {
        var (league, number, type, score) = Divisions[d];
        var top = d == Divisions.Length - 1;
        var bottom = d == 0;
        // The end of a season drops a division by three places, stopping at the lowest: Platinum3
        // (15) goes to Gold3 (12), and indexes 0 to 2 go to Bronze5. The top has no promotion and
        // the bottom no demotion, so both the target and the percentage are blanked there. Instant
        // promotion is set only where badges are the score.
        var row = sheets.Add("ArenaDivisions").Set("id", DivisionId(d)).Set("def_id", d + 1).Set("order_num", d + 1).Set("arena_id", "arena")
            .Set("league_id", league).Set("type", type).Set("score_type", score).Set("name", "ARN" + (101 + d).ToString(CultureInfo.InvariantCulture))
            .Set("number_asset", number == 0 ? "" : "DivisionNumber" + number.ToString(CultureInfo.InvariantCulture))
            .Set("promotes_to", top ? "" : DivisionId(d + 1)).Set("demotes_to", bottom ? "" : DivisionId(d - 1)).Set("season_demotes_to", d < 3 ? DivisionId(0) : DivisionId(d - 3))
            .Set("promotion_perc", top ? 0 : 20).Set("demotion_perc", bottom ? 0 : 20).Set("insta_promotion", score == "badges" ? 10 : 0)
            .Set("min_players", 5).Set("max_players", 30);

        // The chest: arena coins, gold and gems rising with the division; gold keys from Gold up, champion coins from Platinum up.
        var slot = 1;
        SeasonSlot(row, ref slot, "ArenaCoin1", 100L + (d * 40L));
        // Grows by a quarter per division and the cast drops the fraction: 5000, 6250, 7812 for
        // the first three.
        SeasonSlot(row, ref slot, "Gold", (long)(5000 * Math.Pow(1.25, d)));
        SeasonSlot(row, ref slot, "Gem", 40L + (d * 15L));
        if (d >= 10)
        {
            // Integer division adds a key every three divisions: indexes 10 to 12 give 1, 13 to 15
            // give 2, 16 to 18 give 3.
            SeasonSlot(row, ref slot, "GoldenKey", 1L + ((d - 10) / 3));
        }

        if (d >= 15)
        {
            SeasonSlot(row, ref slot, "ArenaCoin2", 20L * (d - 14));
        }

        // Comes after the optional rewards and takes the next free slot: 4 below Gold, 5 in Gold,
        // 6 from Platinum up.
        SeasonSlot(row, ref slot, "HeroStone", 20L + (d * 5L));
    }

    /// <summary>
    /// Writes one reward into the numbered columns and advances the caller's slot, so skipped
    /// rewards leave no gap in the numbering.
    /// </summary>
    private static void SeasonSlot(SheetRow row, ref int slot, string currency, long amount)
    {
        var n = slot.ToString(CultureInfo.InvariantCulture);
        row.Set("season_reward_type_" + n, "Currencies").Set("season_reward_id_" + n, currency).Set("season_reward_amount_" + n, amount);
        slot++;
    }

    /// <summary>A win pays coins and the gold of about three campaign stages at the player's highest stage; a loss a third of the coins.</summary>
    private static void FightRewards(SheetSet sheets, int d, ref int defId)
    {
        foreach (var win in new[] { true, false })
        {
            // The loss is a whole-number third, rounded down: 10 and 3 in the lowest division, 28
            // and 9 in Challenger.
            var coins = win ? 10L + d : (10L + d) / 3;
            var row = sheets.Add("ArenaFightRewards").Set("id", DivisionId(d) + (win ? "_win" : "_lose")).Set("def_id", defId++).Set("division_id", DivisionId(d)).Set("outcome", win ? "win" : "lose")
                .Set("reward_type_1", "Currencies").Set("reward_id_1", "ArenaCoin1").Set("reward_amount_1", coins).Set("reward_amount_formula_1", "")
                .Set("reward_type_2", "Currencies").Set("reward_id_2", "Gold").Set("reward_amount_2", win ? 60L : 20L)
                .Set("reward_amount_formula_2", "floor(reward_amount * (1 + max_stage / 20))");
            // Only wins from Platinum up pay the second arena coin, from 2 in Platinum3 to 5 in
            // Challenger.
            if (win && d >= 15)
            {
                row.Set("reward_type_3", "Currencies").Set("reward_id_3", "ArenaCoin2").Set("reward_amount_3", 2L + (d - 15)).Set("reward_amount_formula_3", "");
            }
        }
    }

    private static void TimerRewards(SheetSet sheets, int d, ref int defId)
    {
        var (_, _, type, _) = Divisions[d];
        // Challenger is paid by exact place and the others by sector, so a row fills either the
        // positions or the sector and leaves the other as 0 or empty.
        if (type == "Challenger")
        {
            for (var b = 0; b < ChallengerBands.Length; b++)
            {
                var (from, to) = ChallengerBands[b];
                // The first band has scale 5 and the last scale 1: place 1 gets 600 coins, 200
                // gems, 8 tickets and 50 champion coins; places 11 to 30 get 120, 40, 4 and 10.
                var scale = ChallengerBands.Length - b;
                Timer(sheets.Add("ArenaTimerRewards").Set("id", DivisionId(d) + "_" + from.ToString(CultureInfo.InvariantCulture)).Set("def_id", defId++).Set("division_id", DivisionId(d))
                    .Set("sector", "").Set("position_from", from).Set("position_to", to), 120L * scale, 40L * scale, 3L + scale, 10L * scale);
            }

            return;
        }

        foreach (var (sector, factor) in new[] { ("top", 3L), ("middle", 2L), ("bottom", 1L) })
        {
            // In the lowest division the top sector gets 60 coins, 15 gems and 3 tickets, the
            // bottom one 20, 5 and 1.
            Timer(sheets.Add("ArenaTimerRewards").Set("id", DivisionId(d) + "_" + sector).Set("def_id", defId++).Set("division_id", DivisionId(d))
                .Set("sector", sector).Set("position_from", 0).Set("position_to", 0), (20L + (d * 5L)) * factor, (5L + d) * factor, factor, d >= 15 ? 5L * factor : 0L);
        }
    }

    private static void Timer(SheetRow row, long coins, long gems, long tickets, long championCoins)
    {
        row.Set("reward_type_1", "Currencies").Set("reward_id_1", "ArenaCoin1").Set("reward_amount_1", coins)
            .Set("reward_type_2", "Currencies").Set("reward_id_2", "Gem").Set("reward_amount_2", gems)
            .Set("reward_type_3", "Currencies").Set("reward_id_3", "ArenaTicket").Set("reward_amount_3", tickets);
        // An amount of 0 means no fourth reward, so its columns are left unset.
        if (championCoins > 0)
        {
            row.Set("reward_type_4", "Currencies").Set("reward_id_4", "ArenaCoin2").Set("reward_amount_4", championCoins);
        }
    }

    /// <summary>
    /// The index follows Leagues; the last arm serves Challenger, index 4.
    /// </summary>
    private static string LeagueColour(int league) => league switch
    {
        0 => "CF7641",
        1 => "AFBCD8",
        2 => "FFC21E",
        3 => "C3F3FB",
        _ => "C496FF",
    };
}
