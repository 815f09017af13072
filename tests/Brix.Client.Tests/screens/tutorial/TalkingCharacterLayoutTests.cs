using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Tutorial;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Screens.Tutorial;

[Collection(Framework.ScreensCollection.Name)]
public sealed class TalkingCharacterLayoutTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_speakers_bust_stands_on_the_bottom_edge_beside_the_tap_hint(bool left)
    {
        var host = new EngineHost();
        host.MakeCurrent();
        host.Screen.Set(1920, 1080, 160);
        TalkingCharacter? popup = null;
        host.Scenes.Register("Talk", scene => popup = TalkingCharacter.Build(scene, new ScreenKit(host)));
        host.Scenes.Load("Talk");
        host.TickFrames(1, 1f / 30f);
        var side = left ? popup!.Left : popup!.Right;
        side.Root!.SetActive(true);

        // Opened bare, without the popup model that fits the canvas to the reference screen.
        side.Root.Parent!.Rect!.SizeDelta = new System.Numerics.Vector2(1920, 1080);
        host.Refresh();

        var bust = side.Portrait!.Owner.Rect!.WorldBounds();
        var hint = side.Root.Parent!.FindDeep("TapHint")!.Rect!.WorldBounds();
        var screen = side.Root.Parent.FindDeep("TapArea")!.Rect!.WorldBounds();
        Assert.Equal(screen.Y, bust.Y, 0.5f);
        Assert.True(left ? bust.XMax < hint.X : bust.X > hint.XMax, "the bust covers the tap hint");
        Assert.InRange(bust.X, screen.X, screen.XMax - bust.Width);
    }
}
