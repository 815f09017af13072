namespace QuillMoor.Online.Events;

/// <summary>The answer of "query/event-system-global-boss": everyone's damage against the boss.</summary>
public sealed class EventSystemGlobalBossGetData
{
    public int DefId { get; set; }

    public long DamageDone { get; set; }

    public int Attempts { get; set; }
}
