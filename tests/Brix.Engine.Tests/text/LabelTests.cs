/*
 * Checks how a label turns marked-up text into lines of styled runs. Make builds a label of a
 * given size, and reading Layout yields the lines, run positions and chosen font size that the
 * tests compare. Settings changed after a read show up in the next one. Headless character widths
 * are fixed fractions of the font size, so the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Engine.Tests.Text;

public class LabelTests
{
    // Headless measuring: a character is size/2 wide, a line 1.2 x size high.
    private static Label Make(string text, float w, float h, float size = 20)
    {
        var host = new EngineHost();
        var obj = new SceneObject("label", rect: true);
        obj.Rect!.SizeDelta = new Vector2(w, h);
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        _ = host;
        return label;
    }

    /// <summary>
    /// Runs of a line are joined again, so a comparison sees where lines break and not how they are
    /// styled.
    /// </summary>
    private static string[] Lines(Label l) => l.Layout.Lines.Select(x => string.Concat(x.Runs.Select(r => r.Text))).ToArray();

    [Theory]
    [InlineData("one two three", 100, new[] { "one two", "three" })]   // 10 px per char: 10 chars per line
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("abcdefghijklmnop", 100, new[] { "abcdefghij", "klmnop" })]
    [InlineData("a\nb<br>c", 1000, new[] { "a", "b", "c" })]
    public void Wraps_at_spaces_splits_long_words_and_breaks_lines(string text, float width, string[] expected)
    {
        // At 100 wide, "one two" takes 70 and adding " three" would take 130, so the line breaks
        // there and the space at the break is dropped. The height of 500 leaves room for the
        // lines.
        Assert.Equal(expected, Lines(Make(text, width, 500)));
    }

    [Fact]
    public void Alignment_places_lines_inside_the_rect()
    {
        var l = Make("abcd", 200, 100);
        l.Alignment = TextAlignment.LowerRight;
        var line = Assert.Single(l.Layout.Lines);
        // Four characters at size 20 measure 40 by 24, so the right edge puts the run at 200 - 40.
        // Centred, it starts at (200 - 40) / 2 = 80 and (100 - 24) / 2 = 38, with Top counted
        // downwards.
        Assert.Equal(160, line.Runs[0].X, 3);
        Assert.Equal(100 - 24, line.Top, 3);
        l.Alignment = TextAlignment.MiddleCentre;
        Assert.Equal(80, l.Layout.Lines[0].Runs[0].X, 3);
        Assert.Equal(38, l.Layout.Lines[0].Top, 3);
    }

    [Fact]
    public void Markup_styles_runs_and_links_are_hit_by_point()
    {
        var l = Make("go <color=#FF0000><b>now</b></color> <size=40>big</size> <link=\"shop\">shop</link>", 1000, 100);
        var runs = l.Layout.Lines[0].Runs;
        Assert.Equal("go ", runs[0].Text);
        // The run starts after three 10-wide characters. Its width is 33 instead of 30 because
        // bold text measures a tenth wider.
        Assert.Equal(new TextRun("now", 30, 33, 20, true, new Rgba(1, 0, 0), null), runs[1]);
        Assert.Contains(runs, r => r.Text == "big" && r.Size == 40);
        var link = runs.Single(r => r.Link == "shop");
        var r0 = l.RectTransform.LocalRect;
        // LinkAt takes a point in the label's local rectangle, where y grows upwards, so YMax - 10
        // lies 10 below the top edge.
        Assert.Equal("shop", l.LinkAt(new Vector2(r0.X + link.X + 1, r0.YMax - 10)));
        Assert.Null(l.LinkAt(new Vector2(r0.X + 1, r0.YMax - 10)));
        Assert.Equal("go now big shop", TextMarkup.Strip(l.Text));
    }

    [Fact]
    public void Unknown_or_broken_tags_stay_as_text()
    {
        // Three cases pass through unchanged: a tag that is not supported, a colour that cannot be
        // parsed and a '<' that is never closed.
        Assert.Equal("<i>x</i> <color=nope>y a<b", TextMarkup.Strip("<i>x</i> <color=nope>y a<b"));
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        var l = Make("abcdefghij", 200, 100, size: 72);
        l.AutoSize = true;
        l.MinSize = 10;
        l.MaxSize = 72;
        l.Wrap = false;
        Assert.Equal(40, l.Layout.FontSize); // 10 chars x 20 = 200 wide
        l.Wrap = true;
        // Wrapped: at 41 nine characters fit a line and two lines need 98.4; at 42 they need 100.8.
        Assert.Equal(41, l.Layout.FontSize);
        Assert.Equal(2, l.Layout.Lines.Count);
    }
}
