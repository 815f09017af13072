using QuillMoor.Common;

namespace Brix.Client.Screens.Tutorial;

/// <summary>The named signal by which steps start other steps: fires the steps whose custom trigger has this name.</summary>
public sealed record TutorialCustomTriggerEvent(string TriggerAction) : IEvent;
