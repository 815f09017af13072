using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "CampaignHelp".</summary>
public class CampaignHelpDefModel : DefModel<CampaignHelpDefData>
{
}
