namespace Brix.Server.Inputs;

/// <summary>"event_boss": one fight against the event's boss.</summary>
public sealed class EventBossServerInput : BossServerInput
{
}
