/*
 * Compares what the guild screens show with the guild's record in the local backend.
 * InGuildWithEmblemAsync writes an emblem and a language into the player's own guild and then
 * opens the guild screen; the order matters, because the screen shows what it read on opening.
 * AssertDraws is shared by the home screen and the headquarters popup. The last test needs no
 * emblem and puts a quest straight into the game's guild model to read its row.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The guild's record on its home screen and in its headquarters: its own emblem and its language by name.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildRecordPanelTests
{
    private const int GuildId = 93;

    /// <summary>
    /// The caller owns the returned testbed and has to dispose of it, which is why the tests wrap
    /// it in a using block. The emblem's three parts get different numbers, 12, 13 and 21, so two
    /// parts swapped on the way to the screen would show.
    /// </summary>
    private static async Task<(GuildTestbed Bed, LocalGuild Guild)> InGuildWithEmblemAsync(string language)
    {
        var bed = await GuildTestbed.InOwnGuildAsync(GuildId, "Lantern Walk");
        var guild = bed.Backend.World.Guilds.Single(g => g.Id == GuildId);
        (guild.EmblemSymbol, guild.EmblemBorder, guild.EmblemBackground, guild.Language) = (12, 13, 21, language);
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        return (bed, guild);
    }

    /// <summary>
    /// The icon has to be visible as well as carry the right ids, so a correct but hidden emblem
    /// fails.
    /// </summary>
    private static void AssertDraws(LocalGuild guild, GuildEmblemIconBehaviour? emblem)
    {
        Assert.NotNull(emblem);
        Assert.True(emblem.Owner.ActiveInHierarchy);
        Assert.Equal((guild.EmblemSymbol, guild.EmblemBorder, guild.EmblemBackground), (emblem.SymbolId, emblem.BorderId, emblem.BackgroundId));
    }

    [Fact]
    public async Task The_guild_screen_and_its_headquarters_draw_the_guilds_own_emblem()
    {
        var (bed, guild) = await InGuildWithEmblemAsync("EN");
        using (bed)
        {
            var loop = bed.City.Find("GuildCanvas").GetComponent<GuildBehaviour>()!;
            AssertDraws(guild, loop.EmblemIcon);

            bed.City.Context.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties { GuildData = bed.Online.MyGuildModel.GetMyGuild() });
            bed.City.Seconds(1.5f);
            AssertDraws(guild, bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters).EmblemIcon);
        }
    }

    /// <summary>
    /// "GL" and an empty code both read "All languages"; only a code for one language, such as
    /// "EN", gives that language's name.
    /// </summary>
    [Theory]
    [InlineData("GL", "All languages")]
    [InlineData("", "All languages")]
    [InlineData("EN", "English")]
    public async Task The_headquarters_name_the_guilds_language_instead_of_showing_its_code(string code, string shown)
    {
        var (bed, _) = await InGuildWithEmblemAsync(code);
        using (bed)
        {
            bed.City.Context.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties { GuildData = bed.Online.MyGuildModel.GetMyGuild() });
            bed.City.Seconds(1.5f);
            Assert.Equal(shown, bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters).GuildLanguageText!.Text);
        }
    }

    [Theory]
    [InlineData(9, "1 star")]
    [InlineData(15, "Mage, 2 stars, Fire")]
    public async Task A_quest_row_writes_its_star_requirement_in_words(int questDefId, string asks)
    {
        using var bed = await GuildTestbed.InOwnGuildAsync(GuildId, "Lantern Walk");
        // Added before the guild screen opens, so the first row is already built from it.
        bed.Game.GuildModel.GuildQuests.Add(new GuildQuestSessionData { Id = 1, DefId = questDefId, Seen = true });
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);

        var row = bed.City.Find("GuildCanvas").GetComponent<GuildBehaviour>()!.QuestRows[0];
        Assert.Equal(questDefId, row.Quest!.DefId);
        // Only the end of the text is compared, separator included. For definition 9 the row must
        // close with "1 star" right after the dot, so a further requirement between them would
        // fail.
        Assert.EndsWith("  ·  " + asks, row.InfoText!.Text, StringComparison.Ordinal);
    }
}
