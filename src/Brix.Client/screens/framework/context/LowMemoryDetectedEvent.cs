using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>The presentation ran its low-memory clean-up.</summary>
public sealed record OnLowMemoryDetectedEvent : IEvent;
