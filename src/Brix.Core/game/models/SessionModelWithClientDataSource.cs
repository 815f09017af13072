/*
 * Adds JSON reading and writing to the record held by the base class. Reading parses, validates
 * and restores date-times before the new record takes over; writing first has the record turn its
 * date-times into text. The Save flag does nothing here: the owning model sets it and checks it on
 * its tick.
 */
using System.Text.Json;

namespace QuillMoor.Game;

/// <summary>Holds a client-data record and converts it to and from its strict JSON text.</summary>
public class SessionModelWithClientDataSource<T> : SessionModel<T>
    where T : class, ISessionData, new()
{
    public T SessionData => _sessionData;

    /// <summary>A save is pending for the next tick.</summary>
    public bool Save { get; set; }

    public void SetJsonData(string jsonData)
    {
        T parsed;
        try
        {
            // The JSON text "null" parses to no record, so it is made to fail like malformed JSON.
            parsed = JsonSerializer.Deserialize<T>(jsonData, ProgressJson.Strict)
                ?? throw new JsonException("null record");
            (parsed as IValidatedSessionData)?.Validate();
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException)
        {
            throw new InvalidDataException("Client data deserialize error: " + e.Message + " jsonData: " + jsonData, e);
        }

        (parsed as ISessionDataWithDateTime)?.DeserializeDateTimeFromString();
        // Assigned last, so a text that fails to parse or validate leaves the previous record in
        // place.
        _sessionData = parsed;
    }

    public string GetJsonData()
    {
        try
        {
            (_sessionData as ISessionDataWithDateTime)?.SerializeDateTimeToString();
            return JsonSerializer.Serialize(_sessionData, ProgressJson.Strict);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw new InvalidOperationException("Client data serialize error: " + e.Message, e);
        }
    }
}
