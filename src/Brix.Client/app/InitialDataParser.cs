using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>
/// Receives the backend's initial data and announces each response's envelopes; a progress that cannot be read
/// (a bad reply, or an offline progress file that had to be kept aside) is announced as a parse failure.
/// </summary>
public sealed class InitialDataParser : IDataParser, IDisposable
{
    public event Action<DataParsedEventArgs>? InitialDataParsed;

    public event Action<DataParseFailedEventArgs>? InitialDataParseFailed;

    public void ParseData(InitialDataResponse response)
    {
        if (response is not { Success: true })
        {
            return;
        }

        InitialDataParsed?.Invoke(new DataParsedEventArgs(response.Data ?? []));
    }

    public void ReportParseFailed(string message, string responseData) =>
        InitialDataParseFailed?.Invoke(new DataParseFailedEventArgs("", message, responseData));

    public void Dispose()
    {
        InitialDataParsed = null;
        InitialDataParseFailed = null;
    }

    public sealed record DataParsedEventArgs(InitialDataEnvelope[] Data);

    public sealed record DataParseFailedEventArgs(string Hash, string Message, string ResponseData);
}
