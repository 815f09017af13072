using Brix.Engine.Raylib.Graphics;

namespace Brix.Engine.Raylib.Tests.Graphics;

/// <summary>Which framebuffer a render texture's pass draws into and which one the frame shows.</summary>
public class PictureBuffersTests
{
    // One frame: the pass draws (when it does), the frame is shown, then the frame ends.
    private static (string Drawn, string Shown) Frame(PictureBuffers<string> buffers, int restarts = 0)
    {
        var drawn = buffers.DrawTarget(restarts);
        var shown = buffers.Front;
        buffers.EndFrame();
        return (drawn, shown);
    }

    [Fact]
    public void A_buffered_picture_shows_the_frame_befores_drawing_while_the_next_one_is_drawn()
    {
        var made = 0;
        var buffers = new PictureBuffers<string>("first", buffered: true, () => "second" + ++made);

        // The very first picture has nothing before it, so it is shown as it is drawn.
        Assert.Equal(("first", "first"), Frame(buffers));
        Assert.Equal(("second1", "first"), Frame(buffers));
        Assert.Equal(("first", "second1"), Frame(buffers));
        Assert.Equal(("second1", "first"), Frame(buffers));

        // A frame without a pass shows the last picture drawn.
        buffers.EndFrame();
        Assert.Equal("second1", buffers.Front);
        Assert.Equal(1, made);
        Assert.Equal(["second1", "first"], buffers.All);
    }

    [Fact]
    public void After_a_restart_the_new_picture_is_shown_in_the_frame_that_draws_it()
    {
        var buffers = new PictureBuffers<string>("first", buffered: true, () => "second");
        Frame(buffers);
        Frame(buffers);
        Assert.Equal("second", buffers.Front);

        // Another figure: the old one's last picture is not shown again.
        Assert.Equal(("second", "second"), Frame(buffers, restarts: 1));
        Assert.Equal(("first", "second"), Frame(buffers, restarts: 1));
        Assert.Equal("first", buffers.Front);
    }

    [Fact]
    public void A_plain_picture_is_drawn_and_shown_in_one_buffer()
    {
        var buffers = new PictureBuffers<string>("only", buffered: false, () => throw new InvalidOperationException("a plain picture makes no second buffer"));
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(("only", "only"), Frame(buffers, restarts: i % 2));
        }

        Assert.Equal(["only"], buffers.All);
    }
}
