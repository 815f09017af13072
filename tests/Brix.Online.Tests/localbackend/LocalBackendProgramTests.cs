/*
 * Pins down how the backend program reads its command line, loads a definitions folder and
 * announces its addresses. The theories pass argument arrays to TryReadPort and to overloads of
 * TryReadArguments that each hand out one value more, and compare those values only for accepted
 * rows. The other tests write a small folder of JSON sheets to load, or start a backend in process
 * and ask it over HTTP.
 */
using Brix.LocalBackend;

namespace Brix.Online.Tests.LocalBackendProgramCases;

public sealed class LocalBackendProgramTests
{
    /// <summary>
    /// No arguments give port 5280. Ports 0 and -5, and 70000, which is above the TCP limit of
    /// 65535, are refused, and so are an option without its value and an unknown option.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, 5280)]
    [InlineData(new[] { "--port", "6000" }, true, 6000)]
    [InlineData(new[] { "--port", "0" }, false, 0)]
    [InlineData(new[] { "--port", "70000" }, false, 0)]
    [InlineData(new[] { "--port", "-5" }, false, 0)]
    [InlineData(new[] { "--port" }, false, 0)]
    [InlineData(new[] { "--host", "1" }, false, 0)]
    public void Reads_the_port_or_refuses_the_arguments(string[] args, bool accepted, int port)
    {
        Assert.Equal(accepted, LocalBackendProgram.TryReadPort(args, out var read));
        // The port in a refused row is only a filler and is not compared.
        if (accepted)
        {
            Assert.Equal(port, read);
        }
    }

    /// <summary>
    /// The folder has three forms: null when no option chooses one, the path exactly as typed, and
    /// an empty string for --in-memory. Naming a folder together with --in-memory is refused, as is
    /// giving the port twice.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, 5280, null)]
    [InlineData(new[] { "--state", "/tmp/kept" }, true, 5280, "/tmp/kept")]
    [InlineData(new[] { "--port", "6000", "--state", "kept" }, true, 6000, "kept")]
    [InlineData(new[] { "--in-memory", "--port", "6001" }, true, 6001, "")]
    [InlineData(new[] { "--state" }, false, 0, null)]
    [InlineData(new[] { "--state", "" }, false, 0, null)]
    [InlineData(new[] { "--state", "a", "--in-memory" }, false, 0, null)]
    [InlineData(new[] { "--port", "6000", "--port", "6001" }, false, 0, null)]
    public void Reads_the_state_folder_or_in_memory_beside_the_port(string[] args, bool accepted, int port, string? folder)
    {
        Assert.Equal(accepted, LocalBackendProgram.TryReadArguments(args, out var read, out var state));
        if (accepted)
        {
            Assert.Equal((port, folder), (read, state));
        }
    }

    /// <summary>
    /// A clock needs date, time and the closing Z: the date alone, a time without Z and month 13
    /// are all refused, and so is a second --clock.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, null)]
    [InlineData(new[] { "--clock", "2027-01-09T12:30:05Z", "--port", "6000" }, true, "2027-01-09T12:30:05Z")]
    [InlineData(new[] { "--state", "kept", "--clock", "2026-12-31T23:59:59Z" }, true, "2026-12-31T23:59:59Z")]
    [InlineData(new[] { "--clock", "2027-01-09" }, false, null)]
    [InlineData(new[] { "--clock", "2027-01-09T12:30:05" }, false, null)]
    [InlineData(new[] { "--clock", "2027-13-09T12:30:05Z" }, false, null)]
    [InlineData(new[] { "--clock" }, false, null)]
    [InlineData(new[] { "--clock", "2027-01-09T12:30:05Z", "--clock", "2027-01-10T12:30:05Z" }, false, null)]
    public void Reads_a_clock_start_in_utc_beside_the_other_arguments(string[] args, bool accepted, string? start)
    {
        Assert.Equal(accepted, LocalBackendProgram.TryReadArguments(args, out _, out _, out var read));
        if (accepted)
        {
            // Printing the value back in the form of the argument shows that no local offset was
            // applied; with no clock given, both sides are null.
            Assert.Equal(start, read?.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture));
            // Needed beside the text comparison, because the Z in that format is a plain letter,
            // printed for a time of whatever kind.
            Assert.True(read is null || read.Value.Kind == DateTimeKind.Utc);
        }
    }

    [Fact]
    public void Reads_the_game_s_sheets_from_a_definitions_folder_and_nothing_without_one()
    {
        var folder = Directory.CreateTempSubdirectory("brix-backend-defs-").FullName;
        try
        {
            // Only two sheets are written, so the load must cope with the others being absent: the
            // guild quests below come out empty instead of failing.
            File.WriteAllText(Path.Combine(folder, "Constants.json"), "{\"Constants\":[{\"id\":\"constants\",\"def_id\":1}]}");
            File.WriteAllText(Path.Combine(folder, "GuildLevel.json"), "{\"GuildLevel\":[{\"def_id\":1,\"level\":1,\"member_count\":20},{\"def_id\":2,\"level\":2,\"guild_xp\":400,\"member_count\":21}]}");
            var definitions = LocalBackendProgram.ShippedDefinitions(folder)!;
            // Only the second row carries guild_xp, so 400 proves that the requested row was read.
            Assert.Equal(400, definitions.GuildLevelDefModel.GetDefinition(2, true, false)!.guild_xp);
            Assert.Empty(definitions.GuildQuestsDefModel.GetDefinitions());
            // A missing folder gives null, not an empty set of definitions.
            Assert.Null(LocalBackendProgram.ShippedDefinitions(Path.Combine(folder, "missing")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task Answers_discovery_on_loopback_with_its_own_addresses()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        Assert.StartsWith("http://127.0.0.1:", backend.BaseUrl, StringComparison.Ordinal);
        using var http = new HttpClient();
        var text = await http.GetStringAsync(new Uri(backend.DiscoveryUrl));
        Assert.Contains("\"Success\":true", text, StringComparison.Ordinal);
        // The login address must start with this backend's own BaseUrl, port included, or a client
        // following discovery would go elsewhere.
        Assert.Contains(backend.BaseUrl + "/login", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Here the profile name is only read, not looked up in the sheets. It is null when not given,
    /// and a missing, empty or repeated name refuses the whole command line.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, null)]
    [InlineData(new[] { "--start", "late", "--in-memory" }, true, "late")]
    [InlineData(new[] { "--start" }, false, null)]
    [InlineData(new[] { "--start", "" }, false, null)]
    [InlineData(new[] { "--start", "late", "--start", "default" }, false, null)]
    public void Reads_the_start_profile_of_new_players_beside_the_other_arguments(string[] args, bool accepted, string? profile)
    {
        Assert.Equal(accepted, LocalBackendProgram.TryReadArguments(args, out _, out _, out _, out var read));
        if (accepted)
        {
            Assert.Equal(profile, read);
        }
    }
}
