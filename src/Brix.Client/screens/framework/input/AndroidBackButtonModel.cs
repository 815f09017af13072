using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>The back key (Escape): closes the top-most popup, else the active core loop, else asks whether to quit the game.</summary>
public sealed class AndroidBackButtonModel : QuillModel<PresentationContext>, ITickable
{
    public static readonly IReadOnlyList<PopupId> IgnoredPopups = [Popup.FakeTimemachine, Popup.TalkingCharacter, Popup.InfoPopupWithProfessor];

    public static readonly IReadOnlyList<CoreLoop> IgnoredLoops = [CoreLoop.IntroFight, CoreLoop.FakeResetCampaign];

    public AndroidBackButtonModel(PresentationContext context)
        : base(context)
    {
        context.AddTickableBehaviour(this);
        context.EventAggregator.Register<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed);
    }

    public override void Dispose()
    {
        Context.EventAggregator.Unregister<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed);
        base.Dispose();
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
            Close();
        }
        else if (CanBeClosed(loops.ActivatedLoop))
        {
            loops.CloseActiveLoopFromBackButton();
        }
    }

    /// <summary>On the desktop a window is not sent away: the player is asked, and a yes saves and closes the game.</summary>
    public void Close() => Context.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties
    {
        Context = ConfirmPopupBehaviour.Context.QuitGame,
        Title = Text("GUI171", "Quit"),
        Text = Text("GUI172", "Quit the game? Your progress is saved."),
        CancelButtonText = Text("GUI069", "Cancel"),
        ConfirmButtonText = Text("GUI173", "Quit"),
        ShowConfirmButton = true,
    });

    public bool CanBeClosed(PopupId popup)
    {
        if (IgnoredPopups.Contains(popup) || !Context.PopupModel.IsRegistered(popup))
        {
            return false;
        }

        var behaviour = Context.PopupModel.GetPopupBehaviour(popup);
        return (behaviour.IsInteractable || behaviour.IsWaitingForAnswer) && IsUsable(behaviour.CloseButton);
    }

    public bool CanBeClosed(CoreLoop loop)
    {
        if (IgnoredLoops.Contains(loop) || !Context.CoreLoopModel.IsRegistered(loop))
        {
            return false;
        }

        var behaviour = Context.CoreLoopModel.GetLoopBehaviour(loop);
        return (behaviour.IsInteractable || behaviour.IsWaitingForAnswer) && IsUsable(behaviour.CloseButton);
    }

    private void OnConfirmed(ConfirmPopupBehaviour.OnDeleteConfirmedEvent e)
    {
        if (e.Context == ConfirmPopupBehaviour.Context.QuitGame)
        {
            Context.Host.Quit();
        }
    }

    private string Text(string code, string fallback) => Context.Localization?.Translate(code) ?? fallback;

    private static bool IsUsable(ButtonElement? button) => button is { IsDestroyed: false, IsLocked: false } && button.Owner.ActiveInHierarchy;
}
