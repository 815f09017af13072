/*
 * Describes one advancing step: its level cap, coefficient and star requirement, plus up to two
 * currencies with their costs.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Advancing".</summary>
public class HeroAdvancingData : Definition
{
    [PrimaryKey] public int id;
    public int max_level;
    public float advance_coef;
    public int stars_requirement;
    public string currency_1 = "";
    public int currency_1_cost;
    public string currency_2 = "";
    public int currency_2_cost;
}
