namespace Brix.Client.App;

/// <summary>The build presets; "Configs/Preset" names the active one.</summary>
public enum Preset
{
    None = 0,
    Local = 1,
    Dev = 2,
    Test = 3,
    Prod = 4,
    OfflineCampaign = 5,
    OfflineCampaignVisualTest = 6,
    FightTest = 7,
    Bot = 8,
    AnimationViewer = 9,
    Dev2 = 10,
}
