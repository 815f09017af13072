namespace QuillMoor.Online.Analytics;

/// <summary>The engine's own analytics channel, next to the backend's analytics events.</summary>
public interface IAnalyticsProvider
{
    /// <summary>A campaign stage starts; its id goes out as "level_index" of "level_start".</summary>
    void CampaignStageStart(int id);

    /// <summary>Declared for a level-up event; no screen reports one.</summary>
    void PlayerLevelUp(int id);
}
