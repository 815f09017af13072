/*
 * Holds the values read from the settings JSON and regroups the numbered slot properties into
 * lists. BotRun deserializes it, passes the four slot lists to the combinator, and takes the level
 * and the number of fights from it. A key missing from the JSON keeps the default given here,
 * while an unknown key is refused by BotRun's options.
 */
namespace Brix.Client.Debug.Bot;

/// <summary>The balancing bot's "BotSettings.json": six hero and six weapon slot entry lists per team, the level and the fight count.</summary>
public sealed class BotSettings
{
    /// <summary>
    /// A slot is a list of entries to choose from, not a single hero; left out of the JSON, it
    /// stays empty.
    /// </summary>
    public List<string> Left1 { get; set; } = [];

    public List<string> Left2 { get; set; } = [];

    public List<string> Left3 { get; set; } = [];

    public List<string> Left4 { get; set; } = [];

    public List<string> Left5 { get; set; } = [];

    public List<string> Left6 { get; set; } = [];

    public List<string> LeftWeapon1 { get; set; } = [];

    public List<string> LeftWeapon2 { get; set; } = [];

    public List<string> LeftWeapon3 { get; set; } = [];

    public List<string> LeftWeapon4 { get; set; } = [];

    public List<string> LeftWeapon5 { get; set; } = [];

    public List<string> LeftWeapon6 { get; set; } = [];

    public List<string> Right1 { get; set; } = [];

    public List<string> Right2 { get; set; } = [];

    public List<string> Right3 { get; set; } = [];

    public List<string> Right4 { get; set; } = [];

    public List<string> Right5 { get; set; } = [];

    public List<string> Right6 { get; set; } = [];

    public List<string> RightWeapon1 { get; set; } = [];

    public List<string> RightWeapon2 { get; set; } = [];

    public List<string> RightWeapon3 { get; set; } = [];

    public List<string> RightWeapon4 { get; set; } = [];

    public List<string> RightWeapon5 { get; set; } = [];

    public List<string> RightWeapon6 { get; set; } = [];

    /// <summary>The level of every fighter of both teams.</summary>
    public int LeftLevel { get; set; } = 1;

    public int RightLevel { get; set; }

    public int WeaponLevel { get; set; }

    /// <summary>
    /// One fight is run per combination; left out, it is 0 and no fight takes place.
    /// </summary>
    public int TotalCombinations { get; set; }

    /// <summary>
    /// List order is slot order, so Left1 is index 0 and Left6 index 5. The outer list is new on
    /// each read, but it holds the same inner lists.
    /// </summary>
    public List<List<string>> LeftSlots => [Left1, Left2, Left3, Left4, Left5, Left6];

    public List<List<string>> RightSlots => [Right1, Right2, Right3, Right4, Right5, Right6];

    /// <summary>
    /// Must stay in the same order as the hero slots, because the generator arms the hero at index
    /// i from weapon entry i.
    /// </summary>
    public List<List<string>> LeftWeaponSlots => [LeftWeapon1, LeftWeapon2, LeftWeapon3, LeftWeapon4, LeftWeapon5, LeftWeapon6];

    public List<List<string>> RightWeaponSlots => [RightWeapon1, RightWeapon2, RightWeapon3, RightWeapon4, RightWeapon5, RightWeapon6];
}
