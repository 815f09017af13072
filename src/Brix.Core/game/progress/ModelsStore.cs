using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuillMoor.Game;

/// <summary>
/// The player's progress: envelopes {Type, Data} by progress key, each loaded into the session model registered
/// under its key and exported from it. A document is checked whole before any model receives a record.
/// Records under keys nobody registered are kept and written back unchanged.
/// </summary>
public sealed class ModelsStore
{
    private readonly Dictionary<string, ISessionModel> _sessionModels = new(StringComparer.Ordinal);
    private readonly List<ModelEnvelope> _envelopes = new();
    private readonly Dictionary<string, JsonNode?> _unknown = new(StringComparer.Ordinal);
    private readonly List<string> _unknownOrder = new();

    public void RegisterEnvelope(ModelEnvelope envelope)
    {
        if (_envelopes.Exists(e => e.Key == envelope.Key))
        {
            throw new ArgumentException("Progress key registered twice: " + envelope.Key);
        }

        _envelopes.Add(envelope);
    }

    public void RegisterSessionModel(string key, ISessionModel sessionModel)
    {
        if (!_sessionModels.TryAdd(key, sessionModel))
        {
            throw new ArgumentException("Session model registered twice: " + key);
        }
    }

    public ISessionModel? GetSessionModel(string key) => _sessionModels.GetValueOrDefault(key);

    public ISessionData? GetSessionData(string key) => _envelopes.Find(e => e.Key == key)?.GetData();

    public IReadOnlyList<string> Keys => _envelopes.Select(e => e.Key).ToList();

    /// <summary>Reads a progress document {"data": [{Type, Data}, ...]}; throws <see cref="InvalidDataException"/> and changes nothing when any part is bad.</summary>
    public void LoadProgress(string json)
    {
        var records = new List<(string Key, JsonNode? Data)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in ReadEnvelopes(json))
        {
            if (item is not JsonObject envelope || envelope.Count != 2
                || envelope["Type"] is not JsonValue typeValue || !typeValue.TryGetValue<string>(out var key)
                || !envelope.ContainsKey("Data"))
            {
                throw new InvalidDataException("progress: an envelope is not {Type, Data}");
            }

            if (!seen.Add(key))
            {
                throw new InvalidDataException("progress: key stored twice: " + key);
            }

            records.Add((key, envelope["Data"]));
        }

        var unknown = Apply(records);
        _unknown.Clear();
        _unknownOrder.Clear();
        Keep(unknown);
    }

    /// <summary>
    /// Loads records that arrived apart from a progress document (the backend's initial data), checked as the
    /// document's are; records of keys nobody registered are kept and written back. Throws
    /// <see cref="InvalidDataException"/> and changes nothing when any is bad.
    /// </summary>
    public void LoadRecords(IEnumerable<(string Key, JsonNode? Data)> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var list = records.ToList();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, _) in list)
        {
            if (string.IsNullOrEmpty(key) || !seen.Add(key))
            {
                throw new InvalidDataException("progress: key missing or sent twice: " + key);
            }
        }

        Keep(Apply(list));
    }

    // Every record is read and checked before any model receives one; returns the records of unregistered keys.
    private List<(string Key, JsonNode? Data)> Apply(IReadOnlyList<(string Key, JsonNode? Data)> records)
    {
        var parsed = new List<(ModelEnvelope Envelope, ISessionData Data)>();
        var unknown = new List<(string Key, JsonNode? Data)>();
        foreach (var (key, node) in records)
        {
            var registered = _envelopes.Find(e => e.Key == key);
            if (registered is null)
            {
                unknown.Add((key, node?.DeepClone()));
                continue;
            }

            parsed.Add((registered, ReadRecord(key, registered.DataType, node)));
        }

        foreach (var (envelope, data) in parsed)
        {
            envelope.SetData(data);
            if (_sessionModels.TryGetValue(envelope.Key, out var model))
            {
                model.Load(data);
            }
        }

        return unknown;
    }

    private void Keep(List<(string Key, JsonNode? Data)> unknown)
    {
        foreach (var (key, data) in unknown)
        {
            if (!_unknown.ContainsKey(key))
            {
                _unknownOrder.Add(key);
            }

            _unknown[key] = data;
        }
    }

    /// <summary>Refreshes every envelope from its model's exported record.</summary>
    public void RefreshEnvelopes()
    {
        foreach (var envelope in _envelopes)
        {
            if (!_sessionModels.TryGetValue(envelope.Key, out var model))
            {
                throw new InvalidOperationException("ModelsStore.ExportData missing modelId: " + envelope.Key);
            }

            envelope.SetData(model.ExportData());
        }
    }

    /// <summary>The whole progress as a document, envelopes in registration order, then the kept unknown ones.</summary>
    public string ExportProgress() => new JsonObject { ["data"] = ExportRecords() }.ToJsonString();

    /// <summary>The document's list of envelopes {Type, Data} alone, as JSON text.</summary>
    public string ExportRecordsText() => ExportRecords().ToJsonString();

    private JsonArray ExportRecords()
    {
        RefreshEnvelopes();
        var list = new JsonArray();
        foreach (var envelope in _envelopes)
        {
            var data = envelope.GetData();
            list.Add(new JsonObject
            {
                ["Type"] = envelope.Key,
                ["Data"] = JsonSerializer.SerializeToNode(data, data.GetType(), ProgressJson.Strict),
            });
        }

        foreach (var key in _unknownOrder)
        {
            list.Add(new JsonObject { ["Type"] = key, ["Data"] = _unknown[key]?.DeepClone() });
        }

        return list;
    }

    public ProgressSnapshot Capture()
    {
        var records = new List<(string, Type, byte[])>(_sessionModels.Count);
        foreach (var (key, model) in _sessionModels)
        {
            var data = model.ExportData();
            records.Add((key, data.GetType(), JsonSerializer.SerializeToUtf8Bytes(data, data.GetType(), ProgressJson.Strict)));
        }

        return new ProgressSnapshot(records);
    }

    public void Restore(ProgressSnapshot snapshot)
    {
        foreach (var (key, type, json) in snapshot.Records)
        {
            var data = (ISessionData)JsonSerializer.Deserialize(json, type, ProgressJson.Strict)!;
            _sessionModels[key].Load(data);
            _envelopes.Find(e => e.Key == key)?.SetData(data);
        }
    }

    private static JsonArray ReadEnvelopes(string json)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow, AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("progress: not JSON: " + e.Message, e);
        }

        if (root is not JsonObject document || document.Count != 1 || document["data"] is not JsonArray list)
        {
            throw new InvalidDataException("progress: the document is not {\"data\": [...]}");
        }

        return list;
    }

    private static ISessionData ReadRecord(string key, Type type, JsonNode? node)
    {
        if (node is null)
        {
            throw new InvalidDataException($"progress: {key} has no data");
        }

        object? value;
        try
        {
            value = node.Deserialize(type, ProgressJson.Strict);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"progress: {key} cannot be read: {e.Message}", e);
        }

        if (value is not ISessionData data)
        {
            throw new InvalidDataException($"progress: {key} has no data");
        }

        try
        {
            (data as IValidatedSessionData)?.Validate();
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            // A check that trips over a missing part (a null entry) means the record is bad, not the game.
            throw new InvalidDataException($"progress: {key} cannot be read: {e.Message}", e);
        }

        return data;
    }
}
