using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

/// <summary>Names the object under which popups made from templates are placed.</summary>
public sealed class PopupsBehaviour : Behaviour
{
    public SceneObject? PopupsContainer { get; set; }

    protected override void Init()
    {
        base.Init();
        PresentationContext?.PopupModel.SetPopupsContainer(PopupsContainer ?? Owner);
    }
}
