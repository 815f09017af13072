using System.Text.Json.Serialization;
using QuillMoor.BrixApplication;
using QuillMoor.Libraries.Logging;

namespace Brix.Client.App;

/// <summary>
/// The build preset: service addresses, the version, which contexts and subsystems run, where the definitions
/// come from and the logging switches. Secrets are never stored here: they come from <see cref="PresetSecrets"/>.
/// </summary>
public sealed class GameSettings : IDefinitionsSettings
{
    /// <summary>Set from every login answer; opened by the support buttons.</summary>
    public static string SupportUrl { get; set; } = "";

    public bool DebugStats { get; set; }

    /// <summary>Fights show their stage and fight seeds (never in production).</summary>
    public bool DebugFightSeed { get; set; }

    /// <summary>The presentation logs the statistics of every pool each five minutes of play (never in production).</summary>
    public bool LogPoolUsageStats { get; set; }

    /// <summary>The debug button panel (never in production).</summary>
    public bool DebugButtons { get; set; }

    /// <summary>The UI click-test bot walks the city once it is shown (never in production).</summary>
    public bool ClickTestBot { get; set; }

    /// <summary>A debug switch: the dungeons load and tick nothing (never in production).</summary>
    public bool DungeonDisabled { get; set; }

    /// <summary>The presentation creates the session-recording model.</summary>
    public bool ScreenRecordingEnabled { get; set; }

    public bool IsDungeonDisabled => DungeonDisabled && Preset != Preset.Prod;
    public bool DebugLogToConsole { get; set; }
    public Preset Preset { get; set; }

    /// <summary>Whether the version overlay and the "Debug: " details of popups show: never in a game a player runs (production and the offline game).</summary>
    public bool ShowsDebugTexts => Preset is not (Preset.Prod or Preset.OfflineCampaign);
    public string Version { get; set; } = "";
    public int BuildNumber { get; set; }
    public string ApiUrls { get; set; } = "";
    public string DefinitionsUrl { get; set; } = "";
    public string CDNUrl { get; set; } = "";
    public string ForumUrl { get; set; } = "";
    public string ErrorLogUrl { get; set; } = "";
    public LogLevel ErrorLogLevel { get; set; }
    public LogLevel ExceptionLogLevel { get; set; }
    public bool ShowContinueOnException { get; set; }
    public RewardedVideoSettings RewardedVideos { get; set; } = new();
    public bool AttributionEnabled { get; set; }
    public AttributionPresetSettings Attribution { get; set; } = new();
    public bool SocialSdkEnabled { get; set; }
    public FirebaseSettings Firebase { get; set; } = new();
    public QuillMoor.Online.Notifications.PushNotificationsSettings PushNotifications { get; set; } = new();
    public bool Game { get; set; }
    public bool FightTest { get; set; }
    public bool Bot { get; set; }
    public bool Server { get; set; }
    public bool VisualServer { get; set; }
    public bool AnimationViewer { get; set; }
    public bool PresentationContext { get; set; }
    public bool MultiplayerContext { get; set; }
    public bool RunTimeDefinitions { get; set; }
    public bool BuiltInDefinitions { get; set; }
    public bool FileDefinitions { get; set; }
    public bool FightTestDefinitions { get; set; }
    public bool DefinitionCacheEnabled { get; set; }
    public bool SqliteDefinitions { get; set; }
    public bool GameBackendEnabled { get; set; }
    public bool GameBackendReadOnly { get; set; }
    public bool DisableCampaign { get; set; }
    public bool EnabledLogging { get; set; }
    public bool ForzeZeroSeed { get; set; }
    public bool SafeTweenery { get; set; }
    public bool ShowHpBarNumbers { get; set; }
    public bool StartTimeTracking { get; set; }
    public bool DisableSpritesPreloadFromResources { get; set; }
    public bool PreloadCampaignStages { get; set; }
    public bool UnitUIBarSprites { get; set; }
    public string ServiceGoogle { get; set; } = "";
    public string SpreadSheetGoogle { get; set; } = "";
    public int MaxWaitTimeGoogle { get; set; }
    public bool FightLogToConsole { get; set; }
    public bool FightLogToFile { get; set; }
    public bool FightLogToOutput { get; set; }
    public bool FightSoundsEnabled { get; set; }
    public bool UISoundsEnabled { get; set; }

    /// <summary>Whether a local development backend on plain http is accepted (Local preset).</summary>
    public bool LocalDevelopment { get; set; }

    /// <summary>The folder of the definitions file source, relative to the data folder.</summary>
    public string DefinitionsFileFolder { get; set; } = "";

    /// <summary>The secrets the preset needs, read from the environment or the user's secrets file.</summary>
    [JsonIgnore]
    public PresetSecrets Secrets { get; set; } = PresetSecrets.Empty;

    [JsonIgnore]
    public string PasswordGoogle => Secrets.Get(PresetSecrets.PasswordGoogle);

    [JsonIgnore]
    public string AttributionKey => Secrets.Get(PresetSecrets.AttributionKey);

    /// <summary>The attribution as the trackers take it: the preset's fields and the key from the secrets.</summary>
    public QuillMoor.Online.Attribution.AttributionSettings AttributionSettings() => new()
    {
        Enabled = AttributionEnabled,
        Key = AttributionKey,
        AppId = Attribution.AppId,
        UninstallSenderId = Attribution.UninstallSenderId,
        MediaSource = Attribution.MediaSource,
        Campaign = Attribution.Campaign,
    };

    /// <summary>The realtime database switches and addresses.</summary>
    public sealed class FirebaseSettings
    {
        public bool FirebaseAuthDisabled { get; set; } = true;
        public bool FirebaseRealtimeDBDisabled { get; set; } = true;
        public string FirebaseServer { get; set; } = "";
        public string FirebaseAuthUrl { get; set; } = "";
        public string FirebaseTokenRefreshUrl { get; set; } = "";
        public string RootEnvironmentNode { get; set; } = "";
    }
}
