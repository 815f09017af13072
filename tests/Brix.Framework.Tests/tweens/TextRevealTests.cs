
/*
 * Checks RichTextExtensions.Reveal by calling it at fixed progress values, then the Label tween by
 * ticking an EngineHost frame by frame.
 */
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Framework.Tests.Tweens;

public class TextRevealTests
{
    [Theory]
    [InlineData(0f, "abcdef")]
    [InlineData(0.5f, "XYZdef")]
    [InlineData(1f, "XYZWVU")]
    public void Reveal_replaces_the_start_text_from_the_left(float progress, string expected)
    {
        Assert.Equal(expected, RichTextExtensions.Reveal("abcdef", "XYZWVU", progress, false, string.Empty));
    }

    [Fact]
    public void Markup_tags_are_copied_whole_and_take_no_time()
    {
        // The four visible letters at 0.5 give two, and the closing tag that follows comes along
        // free.
        Assert.Equal("<b>ab</b>", RichTextExtensions.Reveal(string.Empty, "<b>ab</b>cd", 0.5f, true, string.Empty));
        Assert.Equal("<b>", RichTextExtensions.Reveal(string.Empty, "<b>ab</b>", 0f, true, string.Empty));
        // With markup off the tags are plain text, so half of 11 characters, 5.5, comes out as
        // six.
        Assert.Equal("<b>ab<", RichTextExtensions.Reveal(string.Empty, "<b>ab</b>cd", 0.5f, false, string.Empty));
    }

    [Fact]
    public void Scrambled_positions_use_the_given_characters()
    {
        var text = RichTextExtensions.Reveal("old", "hello", 0.4f, false, "#");
        Assert.Equal("he###", text);
    }

    [Fact]
    public void Label_reaches_the_end_text_over_the_duration()
    {
        var host = new EngineHost();
        var label = new SceneObject("label", (SceneObject?)null, rect: true).AddComponent<Label>();
        label.Text = "start";
        label.TweenText("finished", 0.2f);
        // Three frames of 0.05 make 0.15 s, short of the 0.2 s duration; the five more below pass
        // it.
        host.TickFrames(3, 0.05f);
        Assert.NotEqual("finished", label.Text);
        host.TickFrames(5, 0.05f);
        Assert.Equal("finished", label.Text);
    }
}
