using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>The campaign squad was recounted: whether it still has an open slot some free hero could take.</summary>
public sealed class SquadChangedEvent : IEvent
{
    public CoreLoop CoreLoop { get; init; }

    public bool IsSquadFull { get; init; }
}
