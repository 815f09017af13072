/*
 * Checks which links WindowShell.OpenUrl passes on, with a delegate in place of the real opener so
 * that no browser starts.
 */
using Brix.Engine.Raylib.Window;

namespace Brix.Engine.Raylib.Tests.Window;

public class WindowShellTests
{
    [Theory]
    [InlineData("https://example.org/forum?a=1&b=2", "https://example.org/forum?a=1&b=2")]
    [InlineData("http://example.org/it's here", "http://example.org/it's%20here")]
    public void Web_links_go_to_the_browser_as_one_argument(string url, string passed)
    {
        var opened = new List<string>();
        // The space arrives as %20, so the link stays one argument; the apostrophe is left alone.
        var shell = new WindowShell(null, u => { opened.Add(u); return true; });
        Assert.True(shell.OpenUrl(url));
        Assert.Equal([passed], opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("forum")]
    [InlineData("https://example.org/\nrm -rf")]
    [InlineData("")]
    public void Anything_but_an_absolute_web_link_is_refused_without_starting_anything(string url)
    {
        var started = false;
        // The assignment also returns true, so a link that got through would fail both assertions.
        // The newline case begins like a valid link and must still be refused.
        var shell = new WindowShell(null, _ => started = true);
        Assert.False(shell.OpenUrl(url));
        Assert.False(started);
    }
}
