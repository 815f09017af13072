using System.Text;
using System.Text.Json;

namespace QuillMoor.BrixApplication;

/// <summary>
/// One JSON file holding every sheet as a member of its root object. Each member becomes the sheet
/// text {"id": value}; the value's text is taken as written, so brackets inside texts do not cut it.
/// </summary>
public sealed class FileDefinitionsLoader(IDefinitionsSettings settings) : IDefinitionDownloader
{
    private bool _pending;

    public event OnDefinitionDownloadedDelegate? OnDownloadedEvent;
    public event OnAllDefinitionsDownloadedDelegate? OnAllDownloadedEvent;
    public event OnDefinitionDownloadFailedDelegate? OnDefinitionDownloadFailedEvent;

    /// <summary>Reads the file on the next tick; the sheet list is not needed, the file names its sheets.</summary>
    public void DownloadAll(string[] definitionIds) => _pending = true;

    public void Tick()
    {
        if (!_pending)
        {
            return;
        }

        _pending = false;
        if (!DefinitionsVersion.IsSafe(settings.DefinitionsUrl))
        {
            Fail("The definitions file name is not a plain name");
            return;
        }
        var path = Path.Combine(settings.DefinitionsFileFolder, settings.DefinitionsUrl + ".json");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail("Definitions file not readable: " + path + " (" + e.GetType().Name + ")");
            return;
        }
        List<(string Id, string Text)> sheets;
        try
        {
            sheets = Split(bytes);
        }
        catch (JsonException e)
        {
            Fail("Definitions file is not a JSON object of sheets: " + e.Message);
            return;
        }
        foreach (var (id, text) in sheets)
        {
            OnDownloadedEvent?.Invoke(id, text);
        }

        OnAllDownloadedEvent?.Invoke();
    }

    /// <summary>Splits {"A": [...], "B": [...]} into the sheet texts {"A":[...]} and {"B":[...]}, in file order.</summary>
    public static List<(string Id, string Text)> Split(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        var sheets = new List<(string, string)>();
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("the root is not an object");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var id = reader.GetString()!;
            reader.Read();
            if (reader.TokenType is not (JsonTokenType.StartArray or JsonTokenType.StartObject))
            {
                throw new JsonException("the member " + id + " is not a list of rows");
            }

            var start = (int)reader.TokenStartIndex;
            reader.Skip();
            var value = Encoding.UTF8.GetString(utf8[start..(int)(reader.TokenStartIndex + 1)]);
            sheets.Add((id, "{" + JsonSerializer.Serialize(id) + ":" + value + "}"));
        }
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            throw new JsonException("unexpected text after the sheets");
        }

        return sheets;
    }

    public void Dispose() => _pending = false;

    private void Fail(string message) => OnDefinitionDownloadFailedEvent?.Invoke(new DefinitionDownloadFailure(0, message));
}
