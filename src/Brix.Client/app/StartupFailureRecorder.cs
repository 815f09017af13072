using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>
/// Keeps the first start-up failure from the moment the main context exists, so a preloader screen that starts
/// after it still shows its popup instead of waiting forever.
/// </summary>
public sealed class StartupFailureRecorder : IDisposable
{
    private readonly EventAggregator _events;
    private readonly InitialDataParser _parser;

    public StartupFailureRecorder(EventAggregator events, InitialDataParser parser)
    {
        _events = events;
        _parser = parser;
        events.Register<LoginResponseDataHandler.LoginFailedEvent>(Keep);
        events.Register<ErrorResponseDataHandler.ServerError>(Keep);
        events.Register<DefinitionsLoader.DownloadFailedEvent>(Keep);
        events.Register<Preloader.ProgressLoader.ProgressFileDamagedEvent>(Keep);
        parser.InitialDataParseFailed += Keep;
    }

    /// <summary>The first failure event (or parse failure) of this run; null while none happened.</summary>
    public object? First { get; private set; }

    public void Dispose()
    {
        _events.Unregister<LoginResponseDataHandler.LoginFailedEvent>(Keep);
        _events.Unregister<ErrorResponseDataHandler.ServerError>(Keep);
        _events.Unregister<DefinitionsLoader.DownloadFailedEvent>(Keep);
        _events.Unregister<Preloader.ProgressLoader.ProgressFileDamagedEvent>(Keep);
        _parser.InitialDataParseFailed -= Keep;
    }

    private void Keep(object failure) => First ??= failure;

    private void Keep(LoginResponseDataHandler.LoginFailedEvent e) => Keep((object)e);

    private void Keep(ErrorResponseDataHandler.ServerError e) => Keep((object)e);

    private void Keep(DefinitionsLoader.DownloadFailedEvent e) => Keep((object)e);

    private void Keep(InitialDataParser.DataParseFailedEventArgs e) => Keep((object)e);

    private void Keep(Preloader.ProgressLoader.ProgressFileDamagedEvent e) => Keep((object)e);
}
