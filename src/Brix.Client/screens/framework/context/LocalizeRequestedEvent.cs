using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>The language changed: every screen component localises itself again.</summary>
public sealed record LocalizeRequestedEvent : IEvent;
