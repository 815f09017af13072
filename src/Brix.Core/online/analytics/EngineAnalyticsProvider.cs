namespace QuillMoor.Online.Analytics;

/// <summary>Reports the start of every campaign stage as the engine analytics event "level_start" with "level_index".</summary>
public sealed class EngineAnalyticsProvider : IAnalyticsProvider
{
    public const string LevelStart = "level_start";
    public const string LevelIndex = "level_index";

    private readonly IEngineAnalytics _engine;
    private readonly Dictionary<string, object> _stageStartParameters = new() { [LevelIndex] = 0 };
    private readonly Dictionary<string, object> _levelUpParameters = new() { [LevelIndex] = 0 };

    public EngineAnalyticsProvider(IEngineAnalytics engine) => _engine = engine;

    public void CampaignStageStart(int id)
    {
        _stageStartParameters[LevelIndex] = id;
        _engine.CustomEvent(LevelStart, _stageStartParameters);
    }

    /// <summary>No level-up event is sent: the parameters are kept for one, but nothing reports it.</summary>
    public void PlayerLevelUp(int id) => _levelUpParameters[LevelIndex] = id;
}
