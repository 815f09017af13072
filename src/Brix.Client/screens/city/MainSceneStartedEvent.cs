using QuillMoor.Common;

namespace Brix.Client.Screens.City;

/// <summary>The main scene has run its first frame: start-up loading is over (the statistics overlay stops its load timer).</summary>
public sealed class MainSceneStartedEvent : IEvent;
