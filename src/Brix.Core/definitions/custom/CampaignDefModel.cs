using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Campaign".</summary>
public class CampaignDefModel : DefModel<CampaignDefData>
{
}
