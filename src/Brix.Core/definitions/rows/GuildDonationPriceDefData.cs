/*
 * Gives a donation price for the stages from min_stage to max_stage; the Table attribute uses a
 * name without the class's DefData suffix.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildDonationPrices".</summary>
[Table("GuildDonationPrice")]
public class GuildDonationPriceDefData : Definition
{
    public int def_id;
    [PrimaryKey] public int id;
    public int min_stage;
    public int max_stage;
    public string price_type = "";
    public string price_id = "";
    public long price_amount;
}
