using QuillMoor.BrixApplication;

namespace Brix.Client.Debug.FightTest;

/// <summary>
/// The definitions of the fight-test preset: the five sheets a fight designer edits come live from the spreadsheet
/// service, every other sheet from the packaged data. The service is reached over https only (plain http only on
/// this machine) and its password never appears in a logged address. Without a service address the five sheets
/// come from the packaged data as well, with a warning.
/// </summary>
public sealed class FightTestDefinitionDownloader : IDefinitionDownloader
{
    public static readonly IReadOnlySet<string> OnlineSheets = new HashSet<string>(StringComparer.Ordinal) { "Heroes", "Weapons", "Skills", "Test", "Buffs" };
    private const string Tag = "FightTest";
    private readonly IDefinitionsSettings _settings;
    private readonly GoogleDefinitionDownloader _online;
    private readonly OfflineDefinitionDownloader _builtIn;
    private int _parts;
    private bool _failed;

    public FightTestDefinitionDownloader(IDefinitionsSettings settings, IDefinitionsHttp http, DefinitionPaths paths, Func<double> realtime)
    {
        _settings = settings;
        _online = new GoogleDefinitionDownloader(settings, http, realtime);
        _builtIn = new OfflineDefinitionDownloader(paths);
        foreach (var source in new IDefinitionDownloader[] { _online, _builtIn })
        {
            source.OnDownloadedEvent += (id, text) => OnDownloadedEvent?.Invoke(id, text);
            source.OnAllDownloadedEvent += OnPartDone;
            source.OnDefinitionDownloadFailedEvent += OnPartFailed;
        }
    }

    public event OnDefinitionDownloadedDelegate? OnDownloadedEvent;
    public event OnAllDefinitionsDownloadedDelegate? OnAllDownloadedEvent;
    public event OnDefinitionDownloadFailedDelegate? OnDefinitionDownloadFailedEvent;

    public void DownloadAll(string[] definitionIds)
    {
        _failed = false;
        var service = _settings.ServiceGoogle;
        var live = string.IsNullOrEmpty(service) ? [] : definitionIds.Where(OnlineSheets.Contains).ToArray();
        if (string.IsNullOrEmpty(service))
        {
            Log.Warning("No spreadsheet service is set: the fight sheets come from the packaged data", Tag);
        }
        else if (!IsSafeAddress(service))
        {
            OnDefinitionDownloadFailedEvent?.Invoke(new DefinitionDownloadFailure(0,
                "[GoogleOnlineLoader] The spreadsheet service is reached over https only: " + service));
            return;
        }

        var packaged = definitionIds.Except(live).ToArray();
        _parts = (live.Length > 0 ? 1 : 0) + 1;
        if (live.Length > 0)
        {
            _online.DownloadAll(live);
        }

        _builtIn.DownloadAll(packaged);
    }

    public void Tick()
    {
        _online.Tick();
        _builtIn.Tick();
    }

    public void Dispose()
    {
        _online.Dispose();
        _builtIn.Dispose();
    }

    private static bool IsSafeAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private void OnPartDone()
    {
        if (!_failed && --_parts == 0)
        {
            OnAllDownloadedEvent?.Invoke();
        }
    }

    private void OnPartFailed(DefinitionDownloadFailure failure)
    {
        _failed = true;
        OnDefinitionDownloadFailedEvent?.Invoke(failure);
    }
}
