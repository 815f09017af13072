using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>A filter toggle whose selected look is an image shown exactly while it is on.</summary>
public abstract class SelectedImageFilterButton : FilterButtonElement
{
    public SceneObject? SelectedImage { get; set; }

    public override void RefreshSelected() => SelectedImage?.SetActive(IsOn);
}
