using Brix.Client.Debug.ClickBot;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>What a player sees of a window while its help card shows, and once the card is put away.</summary>
internal static class HelpShadeChecks
{
    /// <summary>
    /// The card shades the whole window: the <paramref name="covered"/> controls (the header strip's too) take no tap,
    /// the title ribbon is as dark as the rest, and the close button alone stays bright and tappable.
    /// </summary>
    public static void Shaded(EngineHost host, SceneObject window, params SceneObject[] covered)
    {
        foreach (var control in covered)
        {
            Assert.False(ScreenPointer.IsReachable(host, control), control.Name + " takes taps through the help card");
        }

        var close = window.FindDeep(PopupModel.CloseButtonName)!;
        Assert.True(ScreenPointer.IsReachable(host, close), "the close button is covered by the help card");
        Assert.All(close.GetComponentsInChildren<Graphic>(), g => Assert.Equal(1f, g.Colour.R));
        Assert.All(RibbonGraphics(window), g => Assert.True(g.Colour.R < 0.6f, g.Owner.Name + " of the title ribbon is not shaded"));
    }

    /// <summary>The card put away: the ribbon has its own colours back and the controls take taps again.</summary>
    public static void Clear(EngineHost host, SceneObject window, IReadOnlyList<Rgba> ribbonColours, params SceneObject[] covered)
    {
        Assert.Equal(ribbonColours, RibbonGraphics(window).Select(g => g.Colour));
        foreach (var control in covered)
        {
            Assert.True(ScreenPointer.IsReachable(host, control), control.Name + " stays covered after the help card");
        }
    }

    public static IReadOnlyList<Rgba> RibbonColours(SceneObject window) => RibbonGraphics(window).Select(g => g.Colour).ToList();

    private static List<Graphic> RibbonGraphics(SceneObject window) =>
        window.GetComponentsInChildren<WindowRibbon>().SelectMany(r => r.Owner.GetComponentsInChildren<Graphic>()).ToList();
}
