/*
 * Checks the own-guild model's texts by starting the online side with a small translator and
 * reading the results back through MyGuildModel.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Guild;

/// <summary>The own-guild model's texts (role names, the no-guild name) come in the game's language.</summary>
public sealed class GuildTextsTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private MultiplayerContext _online = null!;

    public async Task InitializeAsync()
    {
        // An unlisted code comes back unchanged, so a wrong lookup shows up as a code in the
        // failed assertion.
        _h = await OnlineHarness.StartAsync();
        (_, _online) = GuildRows.StartOnline(_h, (code, _) => code switch
        {
            "GLD103" => "Officer",
            "GLD105" => "Leader",
            "PLP001" => "No guild",
            _ => code,
        });
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>
    /// Role 3 leads to GLD103 and so to "Officer"; 6 has no role name and gives an empty text, not
    /// a code.
    /// </summary>
    [Theory]
    [InlineData(3, "Officer")]
    [InlineData(5, "Leader")]
    [InlineData(6, "")]
    public void A_role_is_named_in_the_games_language(int role, string name) =>
        Assert.Equal(name, _online.MyGuildModel.GetRoleLoca(role));

    [Fact]
    public void A_player_without_a_guild_sees_the_translated_no_guild_name() =>
        Assert.Equal("No guild", _online.MyGuildModel.GetMyGuildName());
}
