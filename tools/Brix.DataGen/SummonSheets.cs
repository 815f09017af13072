namespace Brix.DataGen;

/// <summary>Summon machines, shards and their outcomes, and the player's squads of every fight loop.</summary>
internal static class SummonSheets
{
    /// <summary>Squad order of the campaign slots: the leader's place first, then the places the start heroes take.</summary>
    public static readonly int[] SlotOrder = { 2, 4, 6, 8, 1, 3, 5, 7, 9 };

    // In squad id order: the game stores each squad under its row's def_id.
    private static readonly string[] Squads = { "campaign", "intro_fight", "tower", "dungeon", "arena_offense", "arena_defense", "tower_event", "boss_event", "guild_dungeon" };

    public static void Write(SheetSet sheets)
    {
        Gacha(sheets);
        Shards(sheets);
        PlayerSquads(sheets);
    }

    private static void Gacha(SheetSet sheets)
    {
        // def_id equals the machine's number, so "gacha:start_timer" finds the machine a tutorial summon stood in for.
        // Chances are out of 10000 per machine (the chances popup shows them as percentages); every machine
        // lists each of its tiers, 0 for a tier it never gives, so the popup finds all its pairs.
        // Keys come from the campaign, level-ups and the start; one key per hero keeps a ten summon at ten keys.
        (string Id, int DefId, int Cooldown, string Price, long Amount, string TenPrice, long TenAmount, (int Stars, int Chance)[] Chances, string[]? Scripted)[] machines =
        {
            ("BasicSummon", 1, 24 * 3600, "BasicKey", 1, "BasicKey", 10, new[] { (1, 6000), (2, 3000), (3, 900), (4, 100), (5, 0) }, null),
            ("GoldenSummon", 2, 7 * 24 * 3600, "GoldenKey", 1, "GoldenKey", 10, new[] { (3, 7000), (4, 2500), (5, 500) }, null),
            ("FriendSummon", 3, 0, "Hearts", 10, "Hearts", 100, new[] { (1, 4000), (2, 3500), (3, 1800), (4, 550), (5, 150) }, null),
            ("BasicSummonTutorial", 8, 0, string.Empty, 0, "BasicKey", 10, new[] { (3, 10000) }, new[] { TutorialSheets.SquadNewHero }),
            ("GoldenSummonTutorial", 9, 0, string.Empty, 0, "GoldenKey", 10, new[] { (4, 10000) }, new[] { "hero_samurai" }),
        };
        var chanceId = 1;
        var heroId = 1;
        foreach (var m in machines)
        {
            sheets.Add("Gacha").Set("id", m.Id).Set("def_id", m.DefId).Set("free_cooldown", m.Cooldown)
                .Set("price_id", m.Price).Set("price_amount", m.Amount).Set("ten_price_id", m.TenPrice).Set("ten_price_amount", m.TenAmount);
            foreach (var (stars, chance) in m.Chances)
            {
                sheets.Add("GachaChances").Key("id", chanceId++).Set("gacha_id", m.Id).Set("stars", stars).Set("chance", chance);
            }

            foreach (var hero in Cast.Heroes)
            {
                var offered = m.Scripted?.Contains(hero.Id) ?? Array.Exists(m.Chances, c => c.Stars == hero.Stars && c.Chance > 0);
                if (offered)
                {
                    // The heroes of a tier share it evenly.
                    sheets.Add("GachaHeroes").Key("id", heroId++).Set("gacha_id", m.Id).Set("hero_id", hero.Id).Set("weight", 10);
                }
            }
        }

        // The energy bar buys a high-star hero: four-star heroes four times as often as five-star ones.
        var barId = 1;
        foreach (var hero in Cast.Heroes.Where(h => h.Stars >= 4))
        {
            sheets.Add("EnergyBarHeroes").Key("def_id", barId++).Set("hero_id", hero.Id).Set("weight", hero.Stars == 4 ? 8 : 2);
        }
    }

    private static void Shards(SheetSet sheets)
    {
        var defId = 1;
        var chanceId = 1;
        foreach (var hero in Cast.Heroes)
        {
            var id = "shard_" + hero.Id["hero_".Length..];
            Shard(sheets, defId++, id, hero.Stars, string.Empty, hero.Name + " Shard", hero.Portrait, HeroSheetsFragments(hero), hero.Id);
            sheets.Add("ShardChances").Set("id", id).Set("def_id", chanceId++).Set("random_star_hero_shard_id", id).Set("stars", hero.Stars).Set("target_id", hero.Id).Set("weight", 1);
        }

        for (var stars = 1; stars <= 5; stars++)
        {
            var id = "shard_star_" + stars;
            Shard(sheets, defId++, id, stars, string.Empty, stars + "-Star Shard", "Shard", 10 * stars, string.Empty);
            foreach (var element in GrowthSheets.Elements)
            {
                var rowId = element == GrowthSheets.Elements[0] ? id : id + "_" + element.ToLowerInvariant();
                sheets.Add("ShardChances").Set("id", rowId).Set("def_id", chanceId++).Set("random_star_hero_shard_id", id).Set("stars", stars).Set("element", element).Set("weight", 1);
            }
        }

        foreach (var element in GrowthSheets.Elements)
        {
            var id = "shard_" + element.ToLowerInvariant();
            Shard(sheets, defId++, id, 0, element, element + " Shard", "Shard" + element, 20, string.Empty);
            int[] weights = { 60, 28, 10, 2 };
            for (var stars = 1; stars <= weights.Length; stars++)
            {
                var rowId = stars == 1 ? id : id + "_" + stars;
                sheets.Add("ShardChances").Set("id", rowId).Set("def_id", chanceId++).Set("random_star_hero_shard_id", id).Set("stars", stars).Set("element", element).Set("weight", weights[stars - 1]);
            }
        }
    }

    private static int HeroSheetsFragments(HeroBlueprint hero) => hero.Stars switch
    {
        1 => 10,
        2 => 20,
        3 => 30,
        4 => 50,
        _ => 80,
    };

    private static void Shard(SheetSet sheets, int defId, string id, int stars, string element, string name, string sprite, int amount, string target)
    {
        sheets.Add("Shards").Set("id_shard", id).Set("def_id", defId).Set("stars", stars).Set("element", element).Set("target_id", target)
            .Set("type", "Hero").Set("name", name).Set("description", name).Set("amount", amount).Set("sprite", sprite)
            .Set("sell_price_type", "Gold").Set("sell_price_amount", 20 * Math.Max(1, stars));
    }

    private static void PlayerSquads(SheetSet sheets)
    {
        int[] campaignStages = { 0, 0, 0, 0, 10, 30, 60, 100, 150 };
        int[] otherLevels = { 0, 0, 0, 5, 10, 15, 20, 25, 30 };
        var slotId = 1;
        for (var s = 0; s < Squads.Length; s++)
        {
            var squad = Squads[s];
            sheets.Add("PlayerSquads").Set("id", squad).Set("def_id", s + 1);
            for (var i = 0; i < SlotOrder.Length; i++)
            {
                var campaign = squad == "campaign";
                sheets.Add("PlayerSquadSlots").Set("id", squad + "_" + SlotOrder[i]).Set("def_id", slotId++).Set("squad", squad)
                    .Set("position", SlotOrder[i]).Set("hero_type", "Hero").Set("slot_type", SlotOrder[i] == 2 ? "Leader" : "Basic")
                    .Set("unlock_level", campaign ? 0 : otherLevels[i]).Set("unlock_stage", campaign ? campaignStages[i] : 0);
            }
        }
    }
}
