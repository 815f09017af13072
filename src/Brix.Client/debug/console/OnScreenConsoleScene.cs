using Brix.Client.App;
using Brix.Client.App.Screens;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.Console;

/// <summary>
/// The developer scene "OnScreenConsole": a trace strip at the foot of the screen that stays while the game it
/// starts runs beside it, showing the lines code writes with <see cref="OnScreenConsole.AddText"/>.
/// </summary>
public static class OnScreenConsoleScene
{
    public const string Name = "OnScreenConsole";
    public const int Sorting = 31000;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = ShellWidgets.Canvas(scene, "OnScreenConsoleCanvas", Sorting);
        // Taps go through to the game below.
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        var panel = ShellWidgets.At("Panel", canvas, 20, 780, 760, 280);
        ShellWidgets.Picture(panel, null, new Rgba(0.03f, 0.03f, 0.06f, 0.7f)).RaycastTarget = false;
        var text = ShellWidgets.Text(ShellWidgets.At("TextField", panel, 16, 10, 728, 260), string.Empty, 20, Rgba.White, TextAlignment.LowerLeft);
        text.Font = ShellWidgets.Body;
        var console = canvas.AddComponent<OnScreenConsole>();
        console.TextField = text;
        console.SceneAfterStart = ShellScenes.Splash;
    }
}
