namespace QuillMoor.Game;

/// <summary>The stored climbs under "event_system_tower_event", in the order they were created.</summary>
public sealed class TowerEventsSessionData : List<TowerEventSessionData>, IValidatedSessionData
{
    public void Validate()
    {
        if (Exists(r => r == null))
        {
            throw new InvalidDataException("event_system_tower_event: an empty record");
        }
    }
}
