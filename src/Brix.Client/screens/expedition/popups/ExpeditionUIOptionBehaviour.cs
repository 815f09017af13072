using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Expedition;

/// <summary>
/// One option of the events popup: the templates of its lines (plain text, blessing, curse) and the parent they
/// go under. Nothing fills an option yet, so the popup keeps them hidden.
/// </summary>
public sealed class ExpeditionUIOptionBehaviour : Behaviour
{
    public Func<SceneObject, ExpeditionUIOptionPartBehaviour>? SimpleTextOptionPrefab { get; set; }

    public Func<SceneObject, ExpeditionUIOptionPartBehaviour>? BlessingOptionPrefab { get; set; }

    public Func<SceneObject, ExpeditionUIOptionPartBehaviour>? CurseOptionPrefab { get; set; }

    public SceneObject? OptionHolder { get; set; }
}
