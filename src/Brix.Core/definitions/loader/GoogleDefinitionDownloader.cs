/*
 * Fetches the sheets from a spreadsheet web service, with one request per sheet running at the
 * same time. DownloadAll starts the requests, and Tick, which the owner must keep calling,
 * collects finished ones and hands them to Finish. Finish delivers a sheet, requests it again or
 * fails the whole run. The last delivery raises OnAllDownloadedEvent, while Fail drops all open
 * requests at once.
 */
using System.Globalization;
using System.Text;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Development source: reads every sheet live from the spreadsheet web service. Every query value is
/// URL-encoded; the password is left out of every address that is logged or reported. A time-out, a
/// transport error, a wrong password or a used-up retry budget end in the failure event.
/// </summary>
public sealed class GoogleDefinitionDownloader : IDefinitionDownloader
{
    private const int MaxRetryCount = 10;
    private readonly IDefinitionsSettings _settings;
    private readonly IDefinitionsHttp _http;
    private readonly Func<double> _realtime;
    private readonly List<Request> _requests = [];
    private int _retryCountLeft = MaxRetryCount;
    /// <summary>
    /// Sheets still owed. A retry leaves the count alone, so it reaches zero only when each
    /// requested sheet has been delivered.
    /// </summary>
    private int _undelivered;
    private bool _failed;

    /// <param name="realtime">Seconds of real time, for the wait limit (the frame clock's real time).</param>
    public GoogleDefinitionDownloader(IDefinitionsSettings settings, IDefinitionsHttp http, Func<double> realtime)
    {
        _settings = settings;
        _http = http;
        _realtime = realtime;
    }

    public event OnDefinitionDownloadedDelegate? OnDownloadedEvent;
    public event OnAllDefinitionsDownloadedDelegate? OnAllDownloadedEvent;
    public event OnDefinitionDownloadFailedDelegate? OnDefinitionDownloadFailedEvent;

    /// <summary>Retries left for all sheets together.</summary>
    public int RetryCountLeft => _retryCountLeft;

    public void DownloadAll(string[] definitionIds)
    {
        if (definitionIds.Length == 0)
        {
            Log.Warning("No definitions to download...");
            // Raised within the call itself, so handlers must be attached before DownloadAll.
            OnAllDownloadedEvent?.Invoke();
            return;
        }
        // Clearing the earlier outcome lets the loader repeat a failed run on this same object.
        _failed = false;
        _requests.Clear();
        _undelivered = definitionIds.Length;
        foreach (var id in definitionIds)
        {
            Start(id);
        }
    }

    public void Tick()
    {
        for (var i = 0; i < _requests.Count && !_failed; i++)
        {
            var request = _requests[i];
            var elapsed = _realtime() - request.StartedAt;
            if (!request.Task.IsCompleted)
            {
                // Only unfinished requests are held to the limit; an answer that is already in
                // counts however late it came. One overdue sheet fails the whole run.
                if (elapsed >= _settings.MaxWaitTimeGoogle)
                {
                    Fail("[GoogleOnlineLoader] Max wait time reached, connection aborted, path: " + Address(request.Sheet, false));
                }

                continue;
            }
            // Removed before Finish, which may append a retry or clear the list. The decrement
            // keeps the next entry from being skipped: after removing index 1, the old index 2
            // sits at 1, and i goes to 0 and back to 1.
            _requests.RemoveAt(i--);
            // Faulted and cancelled tasks become an ordinary fetch with an error text, so Finish
            // has one form to handle.
            var fetch = request.Task.IsCompletedSuccessfully
                ? request.Task.Result
                : new HttpFetch(0, null, request.Task.Exception?.GetBaseException().Message ?? "cancelled");
            Finish(request, fetch, elapsed);
        }
    }

    public void Dispose()
    {
        _requests.Clear();
        // Ends a Tick pass that is still under way when a handler disposes this source.
        _failed = true;
    }

    /// <summary>The request address; with <paramref name="withPassword"/> false the password is left out.</summary>
    public string Address(string sheet, bool withPassword)
    {
        var sb = new StringBuilder(_settings.ServiceGoogle)
            .Append("?ssid=").Append(Uri.EscapeDataString(_settings.SpreadSheetGoogle))
            .Append("&sheet=").Append(Uri.EscapeDataString(sheet));
        if (withPassword)
        {
            sb.Append("&pass=").Append(Uri.EscapeDataString(_settings.PasswordGoogle));
        }

        return sb.Append("&action=GetData").ToString();
    }

    private void Start(string sheet) => _requests.Add(new Request(sheet, _http.GetAsync(Address(sheet, true)), _realtime()));

    private void Finish(Request request, HttpFetch fetch, double elapsed)
    {
        if (!fetch.Succeeded)
        {
            Fail("[GoogleOnlineLoader] Error Connection error after: " + elapsed.ToString("0.##", CultureInfo.InvariantCulture)
                 + ", seconds: " + fetch.Error + ", path: " + Address(request.Sheet, false));
            return;
        }
        var text = Encoding.UTF8.GetString(fetch.Bytes!);
        // The quotation marks are part of the reply. A wrong password fails at once and uses no
        // retry.
        if (text == "\"Incorrect Password.\"")
        {
            Fail("[GoogleOnlineLoader] Error Connection error: Incorrect Password.");
            return;
        }
        // Only text that starts like a JSON object with a first key is accepted; an empty object
        // "{}" or an HTML page is requested again.
        if (text.StartsWith("{\"", StringComparison.Ordinal))
        {
            OnDownloadedEvent?.Invoke(request.Sheet, text);
            if (--_undelivered == 0)
            {
                OnAllDownloadedEvent?.Invoke();
            }

            return;
        }
        // With 10 retries left this logs 1/10, with 7 left 4/10.
        Log.Warning("Failed to download: " + request.Sheet + " retrying " + (MaxRetryCount - _retryCountLeft + 1) + "/" + MaxRetryCount);
        _retryCountLeft--;
        if (_retryCountLeft > 0)
        {
            // The new request gets its own start time, so its wait limit begins afresh.
            Start(request.Sheet);
        }
        else
        {
            Fail("[GoogleOnlineLoader] Retries used up, last sheet: " + request.Sheet);
        }
    }

    private void Fail(string message)
    {
        // State is reset before the event, because the loader's handler may call DownloadAll from
        // inside it; resetting afterwards would wipe out the new run.
        _failed = true;
        _requests.Clear();
        OnDefinitionDownloadFailedEvent?.Invoke(new DefinitionDownloadFailure(0, message));
    }

    private sealed record Request(string Sheet, Task<HttpFetch> Task, double StartedAt);
}
