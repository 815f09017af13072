using QuillMoor.Common;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Raised once when the tutorial is built for a player whose first group is enabled.</summary>
public sealed class NewGameStartEvent : IEvent;
