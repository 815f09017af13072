/*
 * Keys the records of LoadTimeTracker, one per value. Events carry the member's name, so renaming
 * changes the report, while the reported order comes from when steps start.
 */
namespace QuillMoor.Online;

/// <summary>The measured start-up steps.</summary>
public enum LoadStep
{
    None = 0,
    ShowSplash = 1,
    ShowPreloader = 2,
    CreateContexts = 3,
    Load = 4,
    LoadDefinitions = 5,
    LoadDefinitions_GetDefinitionsInfoAsync = 6,
    LoadDefinitions_Download = 7,
    LoadDefinitions_Parse = 8,
    LoadAssets = 9,
    LoadCoreScenes = 10,
    GetUrls = 11,
    Login = 12,
    LoadProgress = 13,
    PreloaderEnd = 14,
    StartPresentationContext = 15,
    ShowMainScene = 16,
}
