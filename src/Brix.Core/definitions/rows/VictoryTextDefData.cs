using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "VictoryTexts".</summary>
public partial class VictoryTextDefData : Definition
{
    [PrimaryKey] public int id;
    public string animation = "";
    public int weight;
    public string reset_campaign_price_type = "";
    public string reset_campaign_price_id = "";
    public string loca = "";
}
