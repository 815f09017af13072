/*
 * Checks how the command line becomes the server's settings. The plain arguments go by position:
 * base address, definitions root, number of simulations, response endpoint and the fight log word.
 * An empty one keeps its place and takes the default, except for the root, which has to be given.
 * The options --listener and --warm-up may stand anywhere and are taken out with their values
 * before positions are counted. The bad values tried here end in an ArgumentException.
 */
using Brix.Server.Hosting;

namespace Brix.Server.Tests.Unit;

public sealed class ServerArgumentsTests
{
    /// <summary>
    /// A folder that exists, as the parser refuses a missing one. Attribute values must be
    /// constants, so the cases write ROOT and the tests put this path in.
    /// </summary>
    private static readonly string Root = Path.GetTempPath();

    [Fact]
    public void Only_the_root_is_required_and_the_rest_take_their_defaults()
    {
        var a = ServerArguments.Parse(["", Root]);
        Assert.Equal(new Uri("http://127.0.0.1:16000/"), a.BaseAddress);
        Assert.Equal(5, a.MaxConcurrentSimulations);
        // The default endpoint is built from the base address, so it points back at the server
        // itself.
        Assert.Equal("http://127.0.0.1:16000/result", a.ResponseEndpoint);
        Assert.False(a.IsFightLogEnabled);
    }

    [Theory]
    [InlineData(new[] { "", "ROOT" }, HttpListenerType.QueueWithMetrics)]
    [InlineData(new[] { "--listener", "Old", "", "ROOT" }, HttpListenerType.Old)]
    [InlineData(new[] { "", "ROOT", "2", "--listener", "Engine" }, HttpListenerType.Engine)]
    public void The_front_end_is_chosen_by_name_anywhere_on_the_line(string[] args, HttpListenerType expected)
    {
        var a = ServerArguments.Parse(args.Select(x => x == "ROOT" ? Root : x).ToArray());
        Assert.Equal(expected, a.ListenerType);
        // Shows that an option before the root does not shift it to another position.
        Assert.Equal(Path.GetFullPath(Root), a.DefinitionsRoot);
    }

    /// <summary>
    /// Names are matched with their case, and a number is refused too, although .NET's own enum
    /// parsing would accept "1".
    /// </summary>
    [Theory]
    [InlineData("old")]
    [InlineData("1")]
    [InlineData("Nothing")]
    public void An_unknown_front_end_is_refused(string name)
    {
        Assert.Contains("--listener", Assert.Throws<ArgumentException>(() => ServerArguments.Parse(["--listener", name, "", Root])).Message, StringComparison.Ordinal);
        // An option as the last word has no value to take, which is an error and not a default.
        Assert.Throws<ArgumentException>(() => ServerArguments.Parse(["", Root, "--listener"]));
    }

    [Theory]
    [InlineData(new[] { "", "ROOT" }, 20)]
    [InlineData(new[] { "--warm-up", "0", "", "ROOT" }, 0)]
    [InlineData(new[] { "", "ROOT", "2", "--warm-up", "45", "--listener", "Engine" }, 45)]
    public void The_warm_up_limit_is_given_in_seconds_anywhere_on_the_line_and_zero_turns_it_off(string[] args, int seconds)
    {
        var a = ServerArguments.Parse(args.Select(x => x == "ROOT" ? Root : x).ToArray());
        Assert.Equal(seconds, a.WarmUpSeconds);
        Assert.Equal(Path.GetFullPath(Root), a.DefinitionsRoot);
        // In the third case the 2 stands before the options and is still read as the number of
        // simulations; the other cases leave it at 5.
        Assert.Equal(args.Contains("2") ? 2 : 5, a.MaxConcurrentSimulations);
    }

    /// <summary>
    /// The limit is 600 seconds, so 601 is the first whole number refused.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("1.5")]
    [InlineData("ten")]
    [InlineData("601")]
    public void A_warm_up_limit_that_is_not_a_whole_number_of_seconds_up_to_ten_minutes_is_refused(string seconds)
    {
        Assert.Contains("--warm-up", Assert.Throws<ArgumentException>(() => ServerArguments.Parse(["", Root, "--warm-up", seconds])).Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => ServerArguments.Parse(["", Root, "--warm-up"]));
    }

    [Theory]
    [InlineData("http://127.0.0.1:16000/", "", true)]
    [InlineData("http://127.0.0.1:16000/", "http://localhost:16000/result", true)]
    [InlineData("http://0.0.0.0:16000/", "http://127.0.0.1:16000/result", true)]
    [InlineData("http://127.0.0.1:16000/", "http://127.0.0.1:16001/result", false)]
    [InlineData("http://127.0.0.1:16000/", "http://backend:16000/result", false)]
    public void A_response_endpoint_on_the_server_itself_is_noticed(string baseAddress, string endpoint, bool self)
    {
        var a = ServerArguments.Parse([baseAddress, Root, "", endpoint]);
        Assert.Equal(self, a.IsResponseEndpointSelf);
        Assert.Equal(endpoint.Length > 0, a.HasResponseEndpoint);
    }

    [Theory]
    [InlineData("fightLogOn", true)]
    [InlineData("fightlogon", false)]
    [InlineData("FIGHTLOGON", false)]
    [InlineData("fightLogOff", false)]
    public void Fight_logs_are_on_only_for_the_exact_word(string word, bool on)
    {
        // The word is the fifth argument, so the four before it have to be filled in.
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
        // An empty root in a case stands for the valid folder, so each case has a single bad
        // argument to be refused for.
        Assert.Throws<ArgumentException>(() => ServerArguments.Parse([baseAddress, root.Length == 0 ? Root : root, max]));
    }

    [Fact]
    public void Missing_root_is_refused()
    {
        Assert.Throws<ArgumentException>(() => ServerArguments.Parse([]));
    }
}
