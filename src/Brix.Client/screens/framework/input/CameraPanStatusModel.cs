using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>Whether the city camera may start a drag: only while no popup is shown.</summary>
public sealed class CameraPanStatusModel : QuillModel<PresentationContext>
{
    public CameraPanStatusModel(PresentationContext context)
        : base(context)
    {
    }

    public bool CanStartDrag => !Context.PopupModel.IsSomePopupActive;
}
