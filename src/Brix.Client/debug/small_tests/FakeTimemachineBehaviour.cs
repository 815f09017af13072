using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Debug.SmallTests;

/// <summary>The placeholder popup "FakeTimemachine": whatever properties it is opened with, it only shows itself; its button closes it.</summary>
public sealed class FakeTimemachineBehaviour : PopupBehaviour<ScreenProperties>
{
    /// <summary>Above the screens and the test scenes that open it, below the debug panel.</summary>
    public const int Sorting = DebugTools.PanelSorting - 50;

    public override PopupId PopupId => Popup.FakeTimemachine;

    public TextButtonElement? OkButton { get; set; }

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "FakeTimemachineCanvas", Sorting, canvas =>
    {
        var popup = canvas.AddComponent<FakeTimemachineBehaviour>();
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(820, 520));
        window.Centre(new Vector2(820, 520));
        animator.Content = window;
        kit.Header(window, popup.Translate("DBG500") ?? "Time machine", code: "DBG500");
        var body = kit.Body(window, top: 120);
        kit.Icon(body, "Machine", kit.Sprite("icons/buildings", "ResetCampaign"), new Vector2(200, 200)).Owner.Centre(new Vector2(200, 200), new Vector2(0, 60));
        popup.OkButton = kit.Button(body, "OkButton", popup.Translate("DBG501") ?? "Close", ScreenKit.ButtonColour.Green, new Vector2(300, 100));
        popup.OkButton.Owner.Bottom(new Vector2(300, 100), up: 10);
        popup.OkButton.OnClickEvent.AddListener(_ => popup.OnCloseButtonClicked());
    });
}
