using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>The back key: closes the top-most popup, else the active core loop, else sends the application to the background.</summary>
public sealed class AndroidBackButtonModel : QuillModel<PresentationContext>, ITickable
{
    public static readonly IReadOnlyList<PopupId> IgnoredPopups = [Popup.FakeTimemachine, Popup.TalkingCharacter, Popup.InfoPopupWithProfessor];

    public static readonly IReadOnlyList<CoreLoop> IgnoredLoops = [CoreLoop.IntroFight, CoreLoop.FakeResetCampaign];

    public AndroidBackButtonModel(PresentationContext context)
        : base(context)
    {
        context.AddTickableBehaviour(this);
    }

    public void Tick()
    {
        if (Context.Host.Engine.Input.BackPressed)
        {
            OnBackButtonPressed();
        }
    }

    public void OnBackButtonPressed()
    {
        var popups = Context.PopupModel;
        var loops = Context.CoreLoopModel;
        if (popups.IsSomePopupActive)
        {
            var top = popups.GetTopMostPopup();
            if (CanBeClosed(top))
            {
                popups.ClosePopup(top, true);
            }

            return;
        }

        if (!loops.IsSomeLoopActive)
        {
            Context.Host.MoveToBackground();
        }
        else if (CanBeClosed(loops.ActivatedLoop))
        {
            loops.CloseActiveLoopFromBackButton();
        }
    }

    public bool CanBeClosed(PopupId popup)
    {
        if (IgnoredPopups.Contains(popup) || !Context.PopupModel.IsRegistered(popup))
        {
            return false;
        }

        var behaviour = Context.PopupModel.GetPopupBehaviour(popup);
        return behaviour.IsInteractable && IsUsable(behaviour.CloseButton);
    }

    public bool CanBeClosed(CoreLoop loop)
    {
        if (IgnoredLoops.Contains(loop) || !Context.CoreLoopModel.IsRegistered(loop))
        {
            return false;
        }

        var behaviour = Context.CoreLoopModel.GetLoopBehaviour(loop);
        return behaviour.IsInteractable && IsUsable(behaviour.CloseButton);
    }

    private static bool IsUsable(ButtonElement? button) => button is { IsDestroyed: false, IsLocked: false } && button.Owner.ActiveInHierarchy;
}
