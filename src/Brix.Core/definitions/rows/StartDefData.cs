/*
 * Turns one row of starting values into lists the game can use. The lower-case fields hold the raw
 * column text and numbers, and Parse derives the capitalised properties from them, so those stay
 * empty until it has run. Ten numbered currency slots become two parallel lists, and
 * comma-separated ids become arrays. IsHeroInCampaign reads only the derived array, so its answer
 * depends on Parse having run after the columns were filled.
 */
using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Start": what a new player starts with.</summary>
public class StartDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    // Tutorial group names, not row ids of "Tutorials".
    public string tutorials = "";
    public bool show_debug_buttons;
    [SheetRef(DefinitionId.Currencies)] public string currency_1 = "";
    public long currency_1_amount;
    [SheetRef(DefinitionId.Currencies)] public string currency_2 = "";
    public long currency_2_amount;
    [SheetRef(DefinitionId.Currencies)] public string currency_3 = "";
    public long currency_3_amount;
    [SheetRef(DefinitionId.Currencies)] public string currency_4 = "";
    public long currency_4_amount;
    [SheetRef(DefinitionId.Currencies)] public string currency_5 = "";
    public long currency_5_amount;
    [SheetRef(DefinitionId.Currencies)] public string currency_6 = "";
    public long currency_6_amount;
    [SheetRef(DefinitionId.Currencies)] public string currency_7 = "";
    public long currency_7_amount;
    [SheetRef(DefinitionId.Currencies)] public string currency_8 = "";
    public long currency_8_amount;
    [SheetRef(DefinitionId.Currencies)] public string currency_9 = "";
    public long currency_9_amount;
    [SheetRef(DefinitionId.Currencies)] public string currency_10 = "";
    public long currency_10_amount;
    public int campaign_stage;
    [SheetRef(DefinitionId.Heroes, List = true)] public string heroes = "";
    [SheetRef(DefinitionId.Heroes, List = true)] public string heroes_in_campaign = "";
    public int hero_level;
    public int hero_stars;
    public int player_level;
    [SheetRef(DefinitionId.Items, List = true)] public string items = "";
    [SheetRef(DefinitionId.Weapons, List = true)] public string weapons = "";
    public int weapons_storage_capacity;
    public int heroes_storage_capacity;

    public string[] Tutorials { get; private set; } = [];
    public string[] Heroes { get; private set; } = [];
    /// <summary>
    /// IsHeroInCampaign searches this array by exact, case-sensitive match; before Parse it is
    /// empty and no hero is found.
    /// </summary>
    public string[] HeroesInCampaign { get; private set; } = [];
    public string[] Items { get; private set; } = [];
    public string[] Weapons { get; private set; } = [];
    /// <summary>
    /// Parallel to CurrenciesAmounts: the same index in both lists belongs to one currency, so add
    /// to them only through AddCurrency.
    /// </summary>
    public List<string> Currencies { get; } = [];
    public List<long> CurrenciesAmounts { get; } = [];

    /// <summary>Collects the set currency pairs without gaps and splits the id lists.</summary>
    public override void Parse()
    {
        // Both lists keep their instance for the life of the row, so without clearing, a second
        // Parse would append all the pairs again.
        Currencies.Clear();
        CurrenciesAmounts.Clear();
        // Pair by pair, not through a tuple array: that array's code alone took a fresh process milliseconds to compile.
        AddCurrency(currency_1, currency_1_amount);
        AddCurrency(currency_2, currency_2_amount);
        AddCurrency(currency_3, currency_3_amount);
        AddCurrency(currency_4, currency_4_amount);
        AddCurrency(currency_5, currency_5_amount);
        AddCurrency(currency_6, currency_6_amount);
        AddCurrency(currency_7, currency_7_amount);
        AddCurrency(currency_8, currency_8_amount);
        AddCurrency(currency_9, currency_9_amount);
        AddCurrency(currency_10, currency_10_amount);
        // Both hero columns go straight to ParseUtils, which decides how an empty text comes out;
        // the three lists below skip that call when their text is null or empty.
        Heroes = ParseUtils.GetArrayFromCommaString(heroes, false);
        HeroesInCampaign = ParseUtils.GetArrayFromCommaString(heroes_in_campaign, false);
        Items = OrEmpty(items);
        Weapons = OrEmpty(weapons);
        Tutorials = OrEmpty(tutorials);
    }

    /// <summary>
    /// Slots with no currency are skipped together with their amount, so list positions are not
    /// slot numbers. With slot 1 = "A", 5, slot 2 empty and slot 3 = "B", 7, the lists become A, B
    /// and 5, 7, and index 1 is slot 3. An amount of zero is kept if the currency is set.
    /// </summary>
    private void AddCurrency(string currency, long amount)
    {
        if (!string.IsNullOrEmpty(currency))
        {
            Currencies.Add(currency);
            CurrenciesAmounts.Add(amount);
        }
    }

    private static string[] OrEmpty(string? text) => string.IsNullOrEmpty(text) ? [] : ParseUtils.GetArrayFromCommaString(text, false);

    /// <summary>True when the hero id is one of the heroes that start in the campaign squad.</summary>
    public bool IsHeroInCampaign(string heroDefId) => Array.IndexOf(HeroesInCampaign, heroDefId) >= 0;
}
