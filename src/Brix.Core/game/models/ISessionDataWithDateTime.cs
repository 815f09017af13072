namespace QuillMoor.Game;

/// <summary>A client-data record whose date-times travel as text in its JSON form.</summary>
public interface ISessionDataWithDateTime : ISessionData
{
    void SerializeDateTimeToString();

    void DeserializeDateTimeFromString();
}
