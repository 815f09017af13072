/*
 * Gives the cost of one hero level, which is the primary key, in up to two currencies.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "HeroUpgradeCost".</summary>
public class HeroUpgradeCostData : Definition
{
    [PrimaryKey] public int level;
    public string currency_1 = "";
    public int currency_1_cost;
    public string currency_2 = "";
    public int currency_2_cost;
}
