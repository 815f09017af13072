using System.Text.Json;

namespace QuillMoor.Online;

/// <summary>
/// Where analytics events go when no game backend runs: one JSON line per event in "analytics.log" of the data
/// folder. The file is kept small: past <see cref="MaxBytes"/> it becomes "analytics.log.1" and a new one starts.
/// </summary>
public sealed class AnalyticsLogFile
{
    public const string FileName = "analytics.log";
    public const long MaxBytes = 1_000_000;

    private readonly string _path;

    public AnalyticsLogFile(string dataFolder) => _path = Path.Combine(dataFolder, FileName);

    public string FilePath => _path;

    public void Write(string eventName, object eventData)
    {
        var line = JsonSerializer.Serialize(new LogLine(eventName, Element(eventData)));
        try
        {
            if (File.Exists(_path) && new FileInfo(_path).Length > MaxBytes)
            {
                File.Move(_path, _path + ".1", overwrite: true);
            }

            File.AppendAllText(_path, line + "\n");
        }
        catch (IOException e)
        {
            // Analytics never stop the game; a full or locked disk loses the line only.
            OnlineLog.Warning("analytics log not written: " + e.Message);
        }
    }

    private static JsonElement Element(object eventData)
    {
        if (eventData is not string text)
        {
            return JsonSerializer.SerializeToElement(eventData, eventData.GetType());
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return JsonSerializer.SerializeToElement(text);
        }
    }

    private sealed record LogLine(string Event, JsonElement Data);
}
