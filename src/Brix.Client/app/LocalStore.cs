using System.Text.Json;
using Brix.Engine.Platform;

namespace Brix.Client.App;

/// <summary>
/// Files directly in the persistent folder, written atomically. A read that fails with an I/O error is tried again
/// up to 3 times, a second apart. The "binary" forms store JSON too: a binary object formatter would run whatever
/// types a tampered file names.
/// </summary>
public sealed class LocalStore : ILocalStore
{
    public const int ReadTries = 3;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private readonly DataFolder _folder;
    private readonly Action<TimeSpan> _wait;

    public LocalStore(string folder, Action<TimeSpan>? wait = null)
    {
        _folder = new DataFolder(folder);
        _wait = wait ?? Thread.Sleep;
    }

    /// <summary>The file's text; empty when it does not exist or stays unreadable after 3 tries.</summary>
    public string LoadText(string name) => Read(name, _folder.ReadText) ?? "";

    string? ILocalStore.LoadText(string name) => LoadText(name);

    public void SaveTxt(string name, string text) => Write(name, () => _folder.WriteText(name, text));

    public T? LoadJson<T>(string name)
    {
        var text = LoadText(name);
        if (text.Length == 0)
        {
            return default;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("Parse failed: " + _folder.PathOf(name) + ", " + e.Message, e);
        }
    }

    public void SaveJson(string name, object value)
    {
        string text;
        try
        {
            text = JsonSerializer.Serialize(value, value.GetType(), Json);
        }
        catch (NotSupportedException e)
        {
            throw new InvalidOperationException("Serialize failed " + name + ": " + e.Message, e);
        }

        if (!string.IsNullOrEmpty(text))
        {
            SaveTxt(name, text);
        }
    }

    public byte[]? LoadBytes(string name) => Read(name, _folder.ReadBytes);

    public void SaveBytes(string name, byte[] bytes) => Write(name, () => _folder.WriteBytes(name, bytes));

    public bool Lookup(string name) => _folder.Exists(name);

    public void Delete(string name) => _folder.Delete(name);

    public void SaveBinary(object value, string name) => SaveJson(name, value);

    public T? LoadBinary<T>(string name) => Lookup(name) ? LoadJson<T>(name) : default;

    private T? Read<T>(string name, Func<string, T?> read)
        where T : class
    {
        for (var attempt = 0; attempt < ReadTries; attempt++)
        {
            try
            {
                return read(name);
            }
            catch (IOException)
            {
                _wait(TimeSpan.FromSeconds(1));
            }
        }

        return null;
    }

    private void Write(string name, Action write)
    {
        try
        {
            write();
        }
        catch (IOException e)
        {
            throw new IOException("Write IOException: " + _folder.PathOf(name) + ", " + e.Message, e);
        }
    }
}
