/*
 * Drives the on-screen console inside a gallery host. One line is added before the console scene
 * exists, then two more lines and a click follow, and the text field must hold only the later
 * three. The console is reached through the static OnScreenConsole.Current, read here after one
 * frame, and that must be null again once its owner is destroyed.
 */
using System.Numerics;
using Brix.Client.App.Screens;
using Brix.Client.Debug.Console;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Gallery;
using Brix.Engine.Mathematics;

namespace Brix.Client.Tests.Debug.Console;

[Collection(GalleryCollection.Name)]
public sealed class OnScreenConsoleTests
{
    [Fact]
    public void Lines_written_before_the_console_go_nowhere_and_later_ones_and_a_tap_on_the_fight_background_show_one_per_line()
    {
        using var gallery = new GalleryHost();
        OnScreenConsole.AddText("too early");
        var scene = gallery.Host.Scenes.ActiveScene;
        OnScreenConsoleScene.Build(scene);
        var background = ShellWidgets.At("Background", ShellWidgets.Canvas(scene, "Fight", 10), 0, 0, 1920, 1080);
        ShellWidgets.Picture(background, null, Rgba.Black);
        background.AddComponent<BackgroundClickComponent>();
        gallery.Host.TickFrames(1);
        var console = OnScreenConsole.Current!;

        OnScreenConsole.AddText("first");
        OnScreenConsole.AddText("second");
        gallery.Host.Refresh();
        // The background measures 1920 by 1080, so a click at (600, 300) lands on it and adds the
        // third line.
        gallery.Host.Input.Click(new Vector2(600, 300));
        gallery.Host.Tick(1f / 30f);

        Assert.Equal("first\nsecond\nBackgroundClickComponent OnClicked\n", console.TextField!.Text);
        console.Owner.Destroy(now: true);
        Assert.Null(OnScreenConsole.Current);
    }
}
