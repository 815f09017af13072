/*
 * Describes one evolving recipe: the source and target stars, the amount, the element condition,
 * the duplicates and a currency cost.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Evolving".</summary>
[Table("HeroEvolvingData")]
public class HeroEvolvingData : Definition
{
    [PrimaryKey] public int id;
    public int target_star;
    public int source_stars;
    public int amount;
    public bool same_element;
    public int duplicates;
    public string currency_id = "";
    public int currency_amount;
}
