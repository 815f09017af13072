using Brix.Server.Hosting;

namespace Brix.Server.Tests.Unit;

public sealed class ServerArgumentsTests
{
    private static readonly string Root = Path.GetTempPath();

    [Fact]
    public void Only_the_root_is_required_and_the_rest_take_their_defaults()
    {
        var a = ServerArguments.Parse(["", Root]);
        Assert.Equal(new Uri("http://127.0.0.1:16000/"), a.BaseAddress);
        Assert.Equal(5, a.MaxConcurrentSimulations);
        Assert.Equal("http://127.0.0.1:16000/result", a.ResponseEndpoint);
        Assert.False(a.IsFightLogEnabled);
    }

    [Theory]
    [InlineData("fightLogOn", true)]
    [InlineData("fightlogon", false)]
    [InlineData("FIGHTLOGON", false)]
    [InlineData("fightLogOff", false)]
    public void Fight_logs_are_on_only_for_the_exact_word(string word, bool on)
    {
        Assert.Equal(on, ServerArguments.Parse(["http://127.0.0.1:9000/", Root, "3", "http://backend:1/r/", word]).IsFightLogEnabled);
    }

    [Theory]
    [InlineData("ftp://x/", "", "")]
    [InlineData("not an address", "", "")]
    [InlineData("", "", "x")]
    [InlineData("", "", "0")]
    [InlineData("", "", "-1")]
    [InlineData("", "", "2.5")]
    [InlineData("", "/no/such/folder", "")]
    public void Bad_arguments_are_refused_with_the_reason(string baseAddress, string root, string max)
    {
        Assert.Throws<ArgumentException>(() => ServerArguments.Parse([baseAddress, root.Length == 0 ? Root : root, max]));
    }

    [Fact]
    public void Missing_root_is_refused()
    {
        Assert.Throws<ArgumentException>(() => ServerArguments.Parse([]));
    }
}
