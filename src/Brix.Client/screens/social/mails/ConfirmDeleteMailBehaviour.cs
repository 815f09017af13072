using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>The popup "ConfirmDeleteMail", shared by every mail row that deletes: delete confirms, closing cancels.</summary>
public sealed class ConfirmDeleteMailBehaviour : PopupBehaviour<ScreenProperties>
{
    public override PopupId PopupId => Popup.ConfirmDeleteMail;

    public void OnDeleteClicked()
    {
        DeactivateView(true);
        EventAggregator?.Trigger(new OnDeleteConfirmedEvent());
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        EventAggregator?.Trigger(new OnDeleteCanceledEvent());
    }

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "ConfirmDeleteMailCanvas", CityScene.PopupSorting + 8, canvas =>
    {
        var popup = canvas.AddComponent<ConfirmDeleteMailBehaviour>();
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var size = new Vector2(760, 420);
        var window = kit.Window(canvas, "Window", size);
        window.Centre(size, Vector2.Zero);
        animator.Content = window;
        kit.Header(window, popup.Translate("FRM030") ?? "Delete mail");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        kit.Paragraph(window, "Question", popup.Translate("FRM031") ?? "Delete this mail?", new Vector2(640, 120)).Owner.Parent!.At(new Vector2(0.5f, 0.5f), new Vector2(640, 120), new Vector2(0, 30));
        var buttons = kit.Row(new SceneObject("Buttons", window, rect: true).BottomBand(100, up: 40), "Row", spacing: 30);
        kit.Button(buttons, "CancelButton", popup.Translate("GUI069") ?? "Cancel", ScreenKit.ButtonColour.Blue, new Vector2(260, 90)).OnClickEvent.AddListener(popup.OnCloseButtonClicked);
        kit.Button(buttons, "DeleteButton", popup.Translate("FRM032") ?? "Delete", ScreenKit.ButtonColour.Red, new Vector2(260, 90)).OnClickEvent.AddListener(popup.OnDeleteClicked);
    });

    public sealed class OnDeleteConfirmedEvent : IEvent;

    public sealed class OnDeleteCanceledEvent : IEvent;
}
