/*
 * Keeps one list per kind of event record, and EventsModel builds its instances from these lists.
 * Validate must succeed before the two date methods run, because their shared loop reads the lists
 * and records without null checks.
 */
namespace QuillMoor.Game;

/// <summary>
/// Every event the player ever started, by kind, stored as the client data "events". Records are never removed:
/// the lists are also what may not run again.
/// </summary>
public sealed class EventsSessionData : IValidatedSessionData, ISessionDataWithDateTime
{
    public List<ChestEventSessionInstance> ChestEventInstances { get; set; } = new();

    public List<CurrencyEventSessionInstance> CurrencyEventInstances { get; set; } = new();

    public List<EventSessionInstance> EventInstances { get; set; } = new();

    public List<TowerEventSessionInstance> TowerEventInstances { get; set; } = new();

    public List<BossEventSessionInstance> BossEventInstances { get; set; } = new();

    public List<GlobalBossEventSessionInstance> GlobalBossEventInstances { get; set; } = new();

    public void SerializeDateTimeToString() => ForEach(r => r.SerializeDateTimeToString());

    public void DeserializeDateTimeFromString() => ForEach(r => r.DeserializeDateTimeFromString());

    public void Validate()
    {
        // A list stored as null becomes empty, which the checks below depend on.
        ChestEventInstances ??= new();
        CurrencyEventInstances ??= new();
        EventInstances ??= new();
        TowerEventInstances ??= new();
        BossEventInstances ??= new();
        GlobalBossEventInstances ??= new();
        // A broken record is refused, not skipped: an event without a record counts as never
        // started and could run again.
        if (ChestEventInstances.Any(r => r == null || r.Items == null) || CurrencyEventInstances.Any(r => r == null || r.Items == null)
            || EventInstances.Any(r => r == null) || TowerEventInstances.Any(r => r == null) || BossEventInstances.Any(r => r == null)
            || GlobalBossEventInstances.Any(r => r == null))
        {
            throw new InvalidDataException("events: an empty record");
        }

        // Comes after the check for null records because it dereferences each one. A missing claim
        // list means no fight was paid out.
        BossEventInstances.ForEach(r => r.ClaimedFightIds ??= new());
        GlobalBossEventInstances.ForEach(r => r.ClaimedFightIds ??= new());
    }

    /// <summary>
    /// Takes the base record type, so one action serves every kind. A list left out here would not
    /// have its dates converted.
    /// </summary>
    private void ForEach(Action<EventSessionInstance> action)
    {
        ChestEventInstances.ForEach(action);
        CurrencyEventInstances.ForEach(action);
        TowerEventInstances.ForEach(action);
        BossEventInstances.ForEach(action);
        EventInstances.ForEach(action);
        GlobalBossEventInstances.ForEach(action);
    }
}
