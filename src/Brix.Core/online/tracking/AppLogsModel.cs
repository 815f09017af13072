using System.Globalization;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Libraries.Logging;

namespace QuillMoor.Online;

/// <summary>
/// Reports the run's log messages of the allowed types to the backend's log endpoint, up to and including the first
/// error-level one. Called on whatever thread logged; reporting never throws.
/// </summary>
public sealed class AppLogsModel : IDisposable
{
    // Positions compared with the numeric level: Fatal admits the first two, Error three, and so on.
    private static readonly LogMessageType[] TypeOrder =
        [LogMessageType.Exception, LogMessageType.Assert, LogMessageType.Error, LogMessageType.Warning, LogMessageType.Log];

    public const string NoLogPrefix = "nolog";

    private readonly ISession _session;
    private readonly IBackendFacade _backend;
    private readonly Logger _logger;
    private readonly string _platform;
    private readonly string _deviceInfo;
    private readonly string _version;
    private readonly Func<int> _restartCounter;
    private volatile bool _errorOccured;

    public AppLogsModel(ISession session, IBackendFacade backend, LogLevel logLevel, Logger logger, AppLogSource source)
    {
        _session = session;
        _backend = backend;
        LogLevel = logLevel;
        _logger = logger;
        _platform = source.Platform;
        _deviceInfo = source.DeviceModel;
        _version = source.Version;
        _restartCounter = source.RestartCounter;
        _logger.LogOccuredEvent += WriteLogMessage;
    }

    public LogLevel LogLevel { get; }

    public void Dispose() => _logger.LogOccuredEvent -= WriteLogMessage;

    public bool IsLogTypeAllowed(LogMessageType type) =>
        LogLevel != LogLevel.None && Array.IndexOf(TypeOrder, type) <= (int)LogLevel;

    public void WriteLogMessage(string tag, string description, string stackTrace, Guid guid, LogMessageType type)
    {
        try
        {
            // A failed app-log post logs a "nolog" line; reporting it would post again and could loop for ever.
            if (_errorOccured || IgnoredErrors.IsIgnored(description) || !IsLogTypeAllowed(type) || description.StartsWith(NoLogPrefix, StringComparison.Ordinal))
            {
                return;
            }

            var level = type switch
            {
                LogMessageType.Warning => LogLevel.Warning,
                LogMessageType.Log => LogLevel.Debug,
                _ => LogLevel.Error,
            };
            if (level == LogLevel.Error)
            {
                _errorOccured = true;
            }

            var playerId = _session.playerId;
            Send(new AppLogData
            {
                playerId = playerId == 0 ? "unknown" : playerId.ToString(CultureInfo.InvariantCulture),
                code = type.ToString(),
                clientVersion = _version,
                description = description,
                stack = stackTrace,
                platform = _platform,
                logLevel = ((int)level).ToString(CultureInfo.InvariantCulture),
                logLevelString = level.ToString(),
                deviceInfo = _deviceInfo,
                uuid = guid.ToString("D")[..8],
                restartCounter = _restartCounter(),
            });
        }
        catch (Exception)
        {
            // Reporting a log must never fail the code that logged.
        }
    }

    public void Send(AppLogData record) => _backend.SendLogAsync(record);
}
