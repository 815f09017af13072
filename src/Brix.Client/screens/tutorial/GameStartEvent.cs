using QuillMoor.Common;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Raised once when the tutorial is built for a returning player.</summary>
public sealed class GameStartEvent : IEvent;
