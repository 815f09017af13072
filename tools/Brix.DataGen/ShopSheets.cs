namespace Brix.DataGen;

/// <summary>
/// The markets with their items and VIP slots, the currency shop's offers and contents, the gem packs and their
/// products. Gold and hero stone amounts follow the campaign's gold curve in bands of fifty stages, so a market
/// item costs about as much as an hour of campaign loot at the player's stage; gem prices sit beside the
/// summon keys (a basic key is worth 60 gems) and the 300-gem campaign reset.
/// </summary>
internal static class ShopSheets
{
    /// <summary>Stage bands: lowest stage, highest stage (0: no bound) and the stage whose gold sets the prices.</summary>
    private static readonly (int Min, int Max, int Stage)[] Bands = { (0, 49, 25), (50, 99, 75), (100, 149, 125), (150, 199, 175), (200, 0, 240) };

    /// <summary>Gem packs: gems, first-purchase bonus, VIP experience (100 per unit of real price) and the store price.</summary>
    public static readonly (int Gems, int Bonus, int VipXp, string Price)[] GemPacks =
    {
        (80, 80, 100, "0.99"), (500, 500, 500, "4.99"), (1100, 1100, 1000, "9.99"),
        (2400, 2400, 2000, "19.99"), (6500, 6500, 5000, "49.99"), (14000, 14000, 10000, "99.99"),
    };

    // Per thread: builds that run side by side (tests) must not share the counter.
    [ThreadStatic]
    private static int _rewardId;

    /// <summary>Each offer's picture in the shop and its sticker on the HUD buttons, both from the badges atlas.</summary>
    private static readonly Dictionary<string, (string Icon, string Sticker)> OfferIcons = new()
    {
        ["beginner"] = ("BadgeGift", "BadgeGift"),
        ["growth"] = ("BadgeNew", "BadgeNew"),
        ["beginner_2"] = ("Medal1st", "Medal1st"),
        ["week"] = ("BadgeTimer", "BadgeTimer"),
        ["keys"] = ("ChestGold", "ChestGold"),
        ["beginner_3"] = ("BadgeVip", "BadgeVip"),
    };

    public static void Write(SheetSet sheets)
    {
        _rewardId = 1;
        Markets(sheets);
        CurrencyShop(sheets);
        for (var i = 0; i < GemPacks.Length; i++)
        {
            var p = GemPacks[i];
            sheets.Add("Products").Set("id", "gems_" + (i + 1)).Set("def_id", i + 1).Set("vip_xp", p.VipXp);
            sheets.Add("CurrencyShopPacks").Set("id", "gem_pack_" + (i + 1)).Set("def_id", i + 1).Set("product_id", "gems_" + (i + 1))
                .Set("reward_type", "Currencies").Set("reward_id", "Gem").Set("reward_amount", p.Gems).Set("first_time_bonus", p.Bonus).Set("icon", "GemPack" + (i + 1));
        }

        Offers(sheets, GemPacks.Length + 1);
    }

    /// <summary>
    /// Offers by campaign stage. A pack is a product at one of the gem packs' store prices with the same VIP
    /// experience, and gives several times what that price buys in gems ("value"): the beginner packs about 8x,
    /// later packs 4x to 6x, the way a one-time deal beats the plain gem pack. Subscriptions give a daily reward
    /// by VIP level; the free one is the monthly gem subscription.
    /// </summary>
    private static void Offers(SheetSet sheets, int productId)
    {
        var packId = 1;
        string Product(string id, int vipXp)
        {
            sheets.Add("Products").Set("id", id).Set("def_id", productId++).Set("vip_xp", vipXp);
            return id;
        }

        void Offer(int defId, string id, string subtype, int stage, int hours, int priority, int popups, int group)
        {
            sheets.Add("Offers").Set("def_id", defId).Set("id", id).Set("subtype", subtype).Set("trigger", "StageReached").Set("trigger_value", stage)
                .Set("name", "OFR" + (defId * 10 + 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture))
                .Set("desc", "OFR" + (defId * 10 + 2).ToString("000", System.Globalization.CultureInfo.InvariantCulture))
                .Set("duration", hours * 3600).Set("enabled", true).Set("priority", priority)
                .Set("icon", OfferIcons[id].Icon).Set("icon_vertical", string.Empty).Set("icon_sticker", OfferIcons[id].Sticker).Set("popup_count", popups)
                .Set("starts_at", string.Empty).Set("ends_at", string.Empty).Set("sorting_group_id", group);
        }

        void Rewards(SheetRow row, (string Type, string Id, long Amount)[] rewards)
        {
            for (var i = 0; i < rewards.Length; i++)
            {
                row.Set("reward_type_" + (i + 1), rewards[i].Type).Set("reward_id_" + (i + 1), rewards[i].Id).Set("reward_amount_" + (i + 1), rewards[i].Amount);
            }
        }

        string Pack(string offer, string price, int buyCount, double value, params (string Type, string Id, long Amount)[] rewards) =>
            PicturedPack(offer, null, price, buyCount, value, rewards);

        // A pack whose card shows a picture (the second offer layout) names one the game has.
        string PicturedPack(string offer, string? icon, string price, int buyCount, double value, params (string Type, string Id, long Amount)[] rewards)
        {
            var pack = GemPacks.First(g => g.Price == price);
            var id = offer + "_pack_" + packId;
            var row = sheets.Add("Packs").Set("def_id", packId++).Set("id", id).Set("offer", offer).Set("buy_count", buyCount)
                .Set("product_id", Product("pack_" + id, pack.VipXp)).Set("value", value).Set("icon", icon ?? "Pack_" + id);
            Rewards(row, rewards);
            return id;
        }

        (string, string, long) Gems(long n) => ("Currencies", "Gem", n);
        (string, string, long) Cur(string id, long n) => ("Currencies", id, n);

        Offer(1, "beginner", "Beginner", 5, 72, 10, 2, 1);
        Pack("beginner", "0.99", 1, 8, ("Heroes", "hero_berserker", 1), ("Weapons", "w_hero_berserker", 1), Gems(300), Cur("Gold", Gold(10) * 200), Cur("BasicKey", 3));
        Offer(2, "growth", "Default", 15, 48, 5, 1, 2);
        Pack("growth", "0.99", 2, 5, Gems(250), Cur("BasicKey", 2), Cur("HeroStone", 300));
        Pack("growth", "4.99", 1, 5, Gems(1500), Cur("BasicKey", 6), Cur("GoldenKey", 1), Cur("HeroStone", 1200));
        Pack("growth", "9.99", 1, 4, Gems(3000), Cur("GoldenKey", 4), ("Shards", "shard_star_3", 20));
        Offer(3, "beginner_2", "Beginner2", 30, 48, 9, 2, 1);
        Pack("beginner_2", "4.99", 1, 6, ("Heroes", "hero_dwarf", 1), ("Weapons", "w_hero_dwarf", 1), Gems(1500), Cur("HeroStone", 1500));
        Offer(4, "week", "Timed", 40, 72, 6, 2, 3);
        var week = Pack("week", "4.99", 1, 5, Gems(500));
        var days = new (string Type, string Id, long Amount)[][]
        {
            [Gems(250), Cur("Gold", Gold(40) * 300)], [Gems(250), Cur("BasicKey", 3)], [Gems(250), Cur("HeroStone", 800)], [Gems(300), Cur("GoldenKey", 1)],
            [Gems(300), ("Shards", "shard_star_3", 10)], [Gems(300), Cur("BasicKey", 5)], [Gems(400), Cur("GoldenKey", 2)],
        };
        for (var d = 0; d < days.Length; d++)
        {
            Rewards(sheets.Add("OfferTimedPacks").Set("def_id", d + 1).Set("id", week + "_day_" + (d + 1)).Set("offer_pack", week).Set("day", d + 1), days[d]);
        }

        Offer(5, "keys", "Default2", 60, 48, 4, 1, 2);
        PicturedPack("keys", "ChestGold", "4.99", 2, 4, Cur("GoldenKey", 5), Gems(300));
        PicturedPack("keys", "ChestPlatinum", "9.99", 1, 4, Cur("GoldenKey", 12), ("Shards", "shard_star_4", 10));
        Offer(6, "beginner_3", "Beginner3", 100, 48, 8, 2, 1);
        Pack("beginner_3", "9.99", 1, 6, ("Heroes", "hero_samurai", 1), ("Weapons", "w_hero_samurai", 1), Gems(3000), Cur("GoldenKey", 2));

        // Subscriptions: a daily reward by VIP level, the first row below VIP 1 (an empty VIP id).
        (string Id, string Period, string Type, bool Free, string Price, Func<int, (string, string, long)> Daily)[] subscriptions =
        {
            ("sub_gems_monthly", "Monthly", "Gem", true, "4.99", l => Gems(100 + 10 * l)),
            ("sub_shards_weekly", "Weekly", "Shard", false, "0.99", l => ("Shards", "shard_star_3", 5 + l)),
        };
        var rewardId = 1;
        for (var i = 0; i < subscriptions.Length; i++)
        {
            var sub = subscriptions[i];
            var product = Product(sub.Id, GemPacks.First(g => g.Price == sub.Price).VipXp);
            sheets.Add("Subscriptions").Set("id", sub.Id).Set("def_id", i + 1).Set("product_id", product)
                .Set("name", "SUB" + (i * 10 + 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture))
                .Set("description", "SUB" + (i * 10 + 2).ToString("000", System.Globalization.CultureInfo.InvariantCulture))
                .Set("icon", "Subscription_" + sub.Id).Set("period", sub.Period).Set("type", sub.Type).Set("free_badge", sub.Free).Set("appmail_id", sub.Id + "_delivery");
            // The daily delivery comes as a system mail; its row lets the mailbox show the VIP bonus apart.
            sheets.Add("AppMails").Set("id", sub.Id + "_delivery").Set("def_id", 911 + i)
                .Set("title", "SUB" + (i * 10 + 3).ToString("000", System.Globalization.CultureInfo.InvariantCulture))
                .Set("description", "SUB" + (i * 10 + 4).ToString("000", System.Globalization.CultureInfo.InvariantCulture)).Set("icon", "Mail");
            for (var level = 0; level <= VipSheets.Levels; level++)
            {
                var (type, item, amount) = sub.Daily(level);
                sheets.Add("SubscriptionRewards").Set("id", sub.Id + "_" + level).Set("def_id", rewardId++).Set("subscription_id", sub.Id)
                    .Set("vip_id", "vip_" + level).Set("reward_type", type).Set("reward_id", item).Set("reward_amount", amount);
            }
        }
    }

    private static long Gold(int stage) => CampaignSheets.Gold(stage);

    private static void Markets(SheetSet sheets)
    {
        Market(sheets, "base", 1, 3 * 3600, "Gem", 20, 5);
        Market(sheets, "retirement", 2, 6 * 3600, "Gem", 20, 4);
        Market(sheets, "prestige", 3, 6 * 3600, "Gem", 30, 4);
        Market(sheets, "arena", 4, 8 * 3600, "Gem", 30, 4);
        Market(sheets, "guild", 9, 8 * 3600, "Gem", 30, 4);
        DungeonMarkets(sheets);

        // The base market: gold-priced stones, materials and gear, gem-priced keys and shards. Fixed rows are never
        // priced in gems, gold or videos: those rows get a draw of their own too and could be listed twice.
        Item(sheets, "base", "Currencies", "BasicKey", 1, "Currencies", "Gem", 60, 2, 100);
        Item(sheets, "base", "Currencies", "GoldenKey", 1, "Currencies", "Gem", 280, 1, 20, minStage: 20);
        Item(sheets, "base", "Shards", "shard_star_2", 10, "Currencies", "Gem", 120, 1, 40);
        Item(sheets, "base", "Shards", "shard_star_3", 10, "Currencies", "Gem", 220, 1, 25, minStage: 30);
        Item(sheets, "base", "Currencies", "Gem", 10, "Ad", string.Empty, 0, 1, 50);
        for (var b = 0; b < Bands.Length; b++)
        {
            var (min, max, stage) = Bands[b];
            var gold = Gold(stage);
            Item(sheets, "base", "Currencies", "Gold", gold * 10, "Free", string.Empty, 0, 1, 50, min, max);
            Item(sheets, "base", "Currencies", "HeroStone", 60L * (b + 1), "Currencies", "Gold", gold * 60, 3, 100, min, max);
            foreach (var material in new[] { "BootsMaterial", "ArmorMaterial", "GlovesMaterial" })
            {
                Item(sheets, "base", "Currencies", material, 5L * (b + 1), "Currencies", "Gold", gold * 25, 3, 60, min, max);
            }

            foreach (var gear in new[] { "armor", "gloves", "boots" })
            {
                Item(sheets, "base", "Items", gear + "_" + (b + 1) + "_1", 1, "Currencies", "Gold", gold * 80, 1, 30, min, max);
            }
        }

        Item(sheets, "base", "Currencies", "GoldenKey", 1, "Currencies", "Gem", 220, 1, 10, vip: "vip_3");
        Item(sheets, "base", "Shards", "shard_star_4", 10, "Currencies", "Gem", 300, 1, 10, vip: "vip_6");

        // Retirement tags buy shards and keys.
        Item(sheets, "retirement", "Shards", "shard_star_1", 10, "Currencies", "DisassembleTag", 10, 3, 100);
        Item(sheets, "retirement", "Shards", "shard_star_2", 10, "Currencies", "DisassembleTag", 25, 2, 80);
        Item(sheets, "retirement", "Shards", "shard_star_3", 10, "Currencies", "DisassembleTag", 60, 1, 40);
        Item(sheets, "retirement", "Shards", "shard_star_4", 10, "Currencies", "DisassembleTag", 150, 1, 15, minStage: 50);
        Item(sheets, "retirement", "Currencies", "BasicKey", 1, "Currencies", "DisassembleTag", 15, 3, 80);
        Item(sheets, "retirement", "Currencies", "HeroStone", 100, "Currencies", "DisassembleTag", 10, 5, 80);
        Item(sheets, "retirement", "Currencies", "GoldenKey", 1, "Currencies", "DisassembleTag", 80, 1, 20, isFixed: true);

        // Prestige buys the late-game goods.
        Item(sheets, "prestige", "Currencies", "GoldenKey", 1, "Currencies", "Prestige", 300, 1, 30, isFixed: true);
        Item(sheets, "prestige", "Shards", "shard_star_4", 10, "Currencies", "Prestige", 400, 1, 30);
        Item(sheets, "prestige", "Shards", "shard_star_5", 10, "Currencies", "Prestige", 900, 1, 10, minStage: 150);
        for (var b = 0; b < Bands.Length; b++)
        {
            var (min, max, stage) = Bands[b];
            Item(sheets, "prestige", "Currencies", "Gold", Gold(stage) * 100, "Currencies", "Prestige", 50, 3, 80, min, max);
            Item(sheets, "prestige", "Currencies", "HeroStone", 200L * (b + 1), "Currencies", "Prestige", 60, 3, 80, min, max);
        }

        PrestigeGoods(sheets);

        // Arena and guild coins.
        Item(sheets, "arena", "Currencies", "GoldenKey", 1, "Currencies", "ArenaCoin1", 500, 1, 30, isFixed: true);
        Item(sheets, "arena", "Currencies", "BasicKey", 1, "Currencies", "ArenaCoin1", 100, 3, 60);
        Item(sheets, "arena", "Shards", "shard_star_3", 10, "Currencies", "ArenaCoin1", 300, 1, 40);
        Item(sheets, "arena", "Shards", "shard_star_4", 10, "Currencies", "ArenaCoin1", 800, 1, 15);
        Item(sheets, "arena", "Currencies", "HeroStone", 300, "Currencies", "ArenaCoin1", 150, 3, 60);
        Item(sheets, "arena", "Currencies", "DisassembleTag", 20, "Currencies", "ArenaCoin1", 120, 2, 40);
        ArenaGoods(sheets);
        Item(sheets, "guild", "Currencies", "BasicKey", 1, "Currencies", "GuildCoin", 80, 3, 60, isFixed: true);
        Item(sheets, "guild", "Shards", "shard_star_3", 10, "Currencies", "GuildCoin", 250, 1, 40, donation: 2);
        Item(sheets, "guild", "Shards", "shard_star_4", 10, "Currencies", "GuildCoin", 600, 1, 20, donation: 4);
        Item(sheets, "guild", "Currencies", "HeroStone", 300, "Currencies", "GuildCoin", 120, 3, 60);
        Item(sheets, "guild", "Currencies", "GoldenKey", 1, "Currencies", "GuildCoin", 450, 1, 20, donation: 3);
        Item(sheets, "guild", "Currencies", "DisassembleTag", 20, "Currencies", "GuildCoin", 100, 2, 40);

        // Extra market slots as the VIP levels rise, in step with the VIP benefit lines.
        var slot = 1;
        foreach (var (market, levels) in new[] { ("base", new[] { 2, 5, 8 }), ("retirement", new[] { 4, 8 }), ("prestige", new[] { 4, 8 }), ("arena", new[] { 4, 8 }) })
        {
            for (var i = 0; i < levels.Length; i++)
            {
                sheets.Add("MarketSlots").Set("id", market + "_slot_" + (i + 1)).Set("def_id", slot++).Set("market_id", market).Set("vip_id", "vip_" + levels[i]).Set("bonus_items_count", i + 1);
            }
        }
    }

    /// <summary>
    /// The rest of the prestige market: keys, shards, retire tags and, per stage band, the band's materials and gear,
    /// so that every band has more goods than a refresh shows (four, six at the top VIP slots) and a refresh changes
    /// the offer. Their ids come after the market rows numbered in order, so stored markets keep their items.
    /// </summary>
    private static void PrestigeGoods(SheetSet sheets)
    {
        var itemId = PrestigeMarketItemIds;
        Item(sheets, "prestige", "Currencies", "BasicKey", 1, "Currencies", "Prestige", 80, 3, 60, defId: itemId++);
        Item(sheets, "prestige", "Shards", "shard_star_3", 10, "Currencies", "Prestige", 200, 1, 40, defId: itemId++);
        Item(sheets, "prestige", "Currencies", "DisassembleTag", 20, "Currencies", "Prestige", 60, 2, 40, defId: itemId++);
        for (var b = 0; b < Bands.Length; b++)
        {
            var (min, max, _) = Bands[b];
            foreach (var material in new[] { "BootsMaterial", "ArmorMaterial", "GlovesMaterial" })
            {
                Item(sheets, "prestige", "Currencies", material, 10L * (b + 1), "Currencies", "Prestige", 40, 3, 50, min, max, defId: itemId++);
            }

            foreach (var gear in new[] { "armor", "gloves", "boots" })
            {
                Item(sheets, "prestige", "Items", gear + "_" + (b + 1) + "_1", 1, "Currencies", "Prestige", 150, 1, 25, min, max, defId: itemId++);
            }
        }
    }

    private const int PrestigeMarketItemIds = 200;

    /// <summary>
    /// The rest of the arena market: small shards and, per stage band, gold, the band's materials and gear, so that
    /// the six goods a top VIP sees are a draw and not the whole market. Their ids stand apart from the rows
    /// numbered in order, so stored markets keep their items.
    /// </summary>
    private static void ArenaGoods(SheetSet sheets)
    {
        var itemId = ArenaMarketItemIds;
        Item(sheets, "arena", "Shards", "shard_star_2", 10, "Currencies", "ArenaCoin1", 120, 2, 50, defId: itemId++);
        for (var b = 0; b < Bands.Length; b++)
        {
            var (min, max, stage) = Bands[b];
            Item(sheets, "arena", "Currencies", "Gold", Gold(stage) * 80, "Currencies", "ArenaCoin1", 60, 3, 60, min, max, defId: itemId++);
            foreach (var material in new[] { "BootsMaterial", "ArmorMaterial", "GlovesMaterial" })
            {
                Item(sheets, "arena", "Currencies", material, 10L * (b + 1), "Currencies", "ArenaCoin1", 50, 3, 40, min, max, defId: itemId++);
            }

            foreach (var gear in new[] { "armor", "gloves", "boots" })
            {
                Item(sheets, "arena", "Items", gear + "_" + (b + 1) + "_1", 1, "Currencies", "ArenaCoin1", 180, 1, 25, min, max, defId: itemId++);
            }
        }
    }

    private const int ArenaMarketItemIds = 400;

    /// <summary>The text key of a dungeon type's market.</summary>
    public static string DungeonMarketId(string dungeonType) => "dungeon_" + dungeonType.ToLowerInvariant();

    /// <summary>
    /// One market per dungeon type (the ids of the game's dungeon markets), selling for the type's orbs. A run pays
    /// about 30 to 60 orbs in repeated fights and up to 270 (810 heroic) once for first victories, so the small
    /// goods cost one or two runs and the golden key and the 4-star shards are the goal of a whole week's
    /// dungeons. The market is refreshed for free when its dungeon starts again, three or four days later.
    /// </summary>
    private static void DungeonMarkets(SheetSet sheets)
    {
        var itemId = DungeonMarketItemIds;
        foreach (var (type, defId) in new[] { ("Water", 5), ("Fire", 6), ("Metal", 7), ("SunMoon", 8) })
        {
            var market = DungeonMarketId(type);
            var orb = type + "Toyball";
            Market(sheets, market, defId, 72 * 3600, "Gem", 30, 5);
            Item(sheets, market, "Currencies", "HeroStone", 200, "Currencies", orb, 40, 3, 100, defId: itemId++);
            Item(sheets, market, "Currencies", "BasicKey", 1, "Currencies", orb, 60, 2, 80, defId: itemId++);
            Item(sheets, market, "Currencies", "DisassembleTag", 20, "Currencies", orb, 50, 2, 60, defId: itemId++);
            Item(sheets, market, "Shards", "shard_star_3", 10, "Currencies", orb, 120, 1, 50, defId: itemId++);
            Item(sheets, market, "Currencies", "GoldenKey", 1, "Currencies", orb, 250, 1, 25, isFixed: true, defId: itemId++);
            Item(sheets, market, "Shards", "shard_star_4", 10, "Currencies", orb, 300, 1, 15, minStage: 60, defId: itemId++);
            for (var b = 0; b < Bands.Length; b++)
            {
                var (min, max, stage) = Bands[b];
                Item(sheets, market, "Currencies", "Gold", Gold(stage) * 60, "Currencies", orb, 30, 3, 80, min, max, defId: itemId++);
            }
        }
    }

    /// <summary>The dungeon markets' items number from here, apart from the other markets' and the events'.</summary>
    private const int DungeonMarketItemIds = 300;

    private static void Market(SheetSet sheets, string id, int defId, int cooldown, string priceId, int price, int count) =>
        sheets.Add("Markets").Set("id", id).Set("def_id", defId).Set("free_refresh_cooldown", cooldown)
            .Set("refresh_price_id", priceId).Set("refresh_price_amount", price).Set("items_count", count);

    private static void Item(SheetSet sheets, string market, string type, string itemId, long amount, string priceType, string priceId, long price, int buyCount, int weight,
        int minStage = 0, int maxStage = 0, bool isFixed = false, string vip = "", int donation = 0, int? defId = null)
    {
        var id = defId ?? _rewardId++;
        sheets.Add("MarketRewards").Set("id", market + "_" + id).Set("def_id", id).Set("market_id", market)
            .Set("item_type", type).Set("item_id", itemId).Set("item_amount", amount)
            .Set("price_type", priceType).Set("price_id", priceId).Set("price_amount", price).Set("buy_count", buyCount).Set("weight", weight)
            .Set("min_stage", minStage).Set("max_stage", maxStage).Set("min_generations", 0).Set("max_generations", 0)
            .Set("is_fixed", isFixed).Set("vip_id", vip).Set("donation_level", donation).Set("sort_order", SortOrder(type, priceType));
    }

    // Free and video items first, then gem-priced goods, then the rest.
    private static int SortOrder(string type, string priceType) => priceType is "Free" or "Ad" ? 0 : type == "Shards" ? 2 : 1;

    private static void CurrencyShop(SheetSet sheets)
    {
        var offer = 1;
        var reward = 1;
        void Offer(string id, string shop, string priceType, string priceId, long price, string icon, params (string Type, string Item, long Amount, int Min, int Max)[] contents)
        {
            sheets.Add("CurrencyShopPrices").Set("id", id).Set("def_id", offer++).Set("shop", shop)
                .Set("price_type", priceType).Set("price_id", priceId).Set("price_amount", price).Set("icon", icon);
            foreach (var c in contents)
            {
                sheets.Add("CurrencyShopRewards").Set("id", id + "_" + reward).Set("def_id", reward++).Set("reward_type", c.Type).Set("reward_id", c.Item)
                    .Set("reward_amount", c.Amount).Set("currency_shop_price_id", id).Set("min_stage", c.Min).Set("max_stage", c.Max);
            }
        }

        (string, string, long, int, int)[] Banded(string currency, Func<int, int, long> amount) =>
            Bands.Select((b, i) => ("Currencies", currency, amount(b.Stage, i), b.Min, b.Max)).ToArray();

        Offer("basic_key_1", "Keys", "Currencies", "Gem", 60, "BasicKey1", ("Currencies", "BasicKey", 1, 0, 0));
        Offer("basic_key_10", "Keys", "Currencies", "Gem", 540, "BasicKey10", ("Currencies", "BasicKey", 10, 0, 0));
        Offer("golden_key_1", "Keys", "Currencies", "Gem", 300, "GoldenKey1", ("Currencies", "GoldenKey", 1, 0, 0));
        Offer("golden_key_10", "Keys", "Currencies", "Gem", 2700, "GoldenKey10", ("Currencies", "GoldenKey", 10, 0, 0));
        Offer("gems_video", "Gems", "Ad", string.Empty, 0, "GemsVideo", ("Currencies", "Gem", 10, 0, 0));
        Offer("gold_video", "Gold", "Ad", string.Empty, 0, "GoldVideo", Banded("Gold", (s, _) => Gold(s) * 20));
        Offer("gold_small", "Gold", "Currencies", "Gem", 50, "GoldSmall", Banded("Gold", (s, _) => Gold(s) * 60));
        Offer("gold_large", "Gold", "Currencies", "Gem", 250, "GoldLarge", Banded("Gold", (s, _) => Gold(s) * 360));
        Offer("hero_stone_small", "HeroStone", "Currencies", "Gem", 50, "HeroStoneSmall", Banded("HeroStone", (_, b) => 150L * (b + 1)));
        Offer("hero_stone_large", "HeroStone", "Currencies", "Gem", 250, "HeroStoneLarge", Banded("HeroStone", (_, b) => 900L * (b + 1)));
        Offer("prestige_small", "Prestige", "Currencies", "Gem", 100, "PrestigeSmall", Banded("Prestige", (_, b) => 40L * (b + 1)));
        Offer("prestige_large", "Prestige", "Currencies", "Gem", 500, "PrestigeLarge", Banded("Prestige", (_, b) => 240L * (b + 1)));
    }
}
