/*
 * Checks where the talking character popup puts its speaker's bust, bubble and words, once for the
 * left side and once for the right. Open builds the popup in its own engine host, switches one
 * side on and returns it laid out; the tests then compare world bounds and corners. Y grows
 * upwards here, so a rectangle's Y is its lower edge and YMax its upper one.
 */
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
        var (side, _) = Open(left);
        var bust = side.Portrait!.Owner.Rect!.WorldBounds();
        var hint = side.Root!.Parent!.FindDeep("TapHint")!.Rect!.WorldBounds();
        var screen = side.Root.Parent.FindDeep("TapArea")!.Rect!.WorldBounds();
        Assert.Equal(screen.Y, bust.Y, 0.5f);
        Assert.True(left ? bust.XMax < hint.X : bust.X > hint.XMax, "the bust covers the tap hint");
        // Taking the bust's width off the upper limit keeps its right edge on the screen as well
        // as its left.
        Assert.InRange(bust.X, screen.X, screen.XMax - bust.Width);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bubbles_tail_points_at_the_speaker_and_its_words_read_forward(bool left)
    {
        var (side, _) = Open(left);

        // The art's tail is at its lower left: that corner lies on the speaker's side of the bubble.
        var bubble = side.Bubble!.Owner.Rect!.GetWorldCorners();
        // Corner 0 is the lower left of the unmirrored art and corner 3 the lower right, so the
        // right speaker's bubble is mirrored and its corner 0 has the larger X.
        Assert.Equal(left, bubble[0].X < bubble[3].X);
        var bust = side.Portrait!.Owner.Rect!.WorldBounds();
        Assert.True(Math.Abs(bubble[0].X - bust.Center.X) < Math.Abs(bubble[3].X - bust.Center.X), "the tail corner is away from the speaker");

        // The words are never mirrored, and stay inside the bubble.
        var text = side.Text!.Owner.Rect!.GetWorldCorners();
        Assert.True(text[0].X < text[3].X, "the words are mirrored");
        var bounds = side.Bubble.Owner.Rect.WorldBounds();
        Assert.InRange(text[0].X, bounds.X, bounds.XMax);
        Assert.InRange(text[3].X, bounds.X, bounds.XMax);
        var screen = side.Root!.Parent!.FindDeep("TapArea")!.Rect!.WorldBounds();
        Assert.InRange(bounds.X, screen.X, screen.XMax - bounds.Width);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bubble_hangs_over_its_speakers_head(bool left)
    {
        var (side, _) = Open(left);
        var bubble = side.Bubble!.Owner.Rect!.WorldBounds();
        var bust = side.Portrait!.Owner.Rect!.WorldBounds();
        Assert.InRange(bust.Center.X, bubble.X, bubble.XMax);
        // The bubble's lower edge has to fall within the upper half of the bust.
        Assert.InRange(bubble.Y, bust.Center.Y, bust.YMax);
    }

    private static (TalkingCharacter.Side Side, TalkingCharacter Popup) Open(bool left)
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
        // Brings the layout up to date with the side just switched on and the new canvas size
        // before a test reads any bounds.
        host.Refresh();
        return (side, popup);
    }
}
