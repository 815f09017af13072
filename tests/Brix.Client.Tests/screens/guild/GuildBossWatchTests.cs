/*
 * Attacks a guild boss through the client's own popups and compares what the player sees with the
 * damage the local backend counted. AttackAsync walks from the city to a chosen squad, and each
 * test goes on from there: skipping midway, watching to the end, or skipping from the start. The
 * claim command marks the end of a fight, so the tests look for it among the sent commands. Game
 * time is advanced by City.Seconds, so each click is followed by a span in which popups can open
 * or close.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>A guild boss attack watched on the guild boss fight scene: the server's seed and squads, the skip button, then the results.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildBossWatchTests
{
    /// <summary>
    /// Returns once the attack has been started and given 1.5 seconds. The caller owns the bed and
    /// must dispose it; the map comes along because its visibility tells whether a fight is being
    /// watched.
    /// </summary>
    private static async Task<(GuildTestbed Bed, GuildDungeonBehaviour Map)> AttackAsync(bool skip)
    {
        var bed = await GuildTestbed.ReadyForBossAsync(92, "Watch Tower");
        bed.City.Click(bed.City.Find("Rooms").FindDeep("DungeonButton")!);
        bed.City.Seconds(1.5f);
        var map = bed.Popup<GuildDungeonBehaviour>(Popup.GuildDungeon);
        bed.City.Click(map.Icons[0].Owner);
        bed.City.Seconds(1.5f);
        var enter = bed.Popup<GuildDungeonEnterFightBehaviour>(Popup.GuildDungeonEnterFight);
        var slots = bed.Game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(GuildModel.SquadId);
        // Pairs the first heroes with the slots in order. With fewer heroes than slots, Zip-like
        // pairing ends early and the squad is just shorter.
        var squad = bed.Game.HeroModel.PlayerHeroesReadOnly.Take(slots.Count).Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h.InstId }).ToArray();
        // Hands the squad straight to the popup's handler, so no squad selection screen has to be
        // operated.
        enter.OnSquadChosen(squad, skip);
        bed.City.Seconds(1.5f);
        return (bed, map);
    }

    [Fact]
    public async Task A_watched_attack_plays_the_server_s_fight_on_screen_and_the_skip_button_leads_to_the_results_of_the_server_s_damage()
    {
        var (bed, map) = await AttackAsync(skip: false);
        using var _ = bed;
        var popup = bed.Popup<GuildDungeonFightPopupBehaviour>(Popup.GuildDungeonFightPopup);
        Assert.True(popup.IsPlaying);
        var fight = popup.FightBehaviour!;
        Assert.True(fight.Owner.ActiveInHierarchy);
        Assert.False(map.Owner.ActiveSelf);
        // While the fight is still playing the claim must not have been sent, or the results would
        // be fetched before the player has seen the fight.
        Assert.DoesNotContain("guild:dungeon_claim", bed.Sent);
        bed.City.Seconds(3);
        // Three seconds of normal play must leave the skip flag unset, so that the flag seen after
        // the request can be put down to the skip.
        Assert.False(fight.FightViewDataProvider.IsStageSkipped);

        var skipButton = fight.Owner.GetComponentInChildren<SkipFightComponent>(true)!;
        skipButton.RequestSkip();
        bed.City.Seconds(1);
        Assert.True(fight.FightViewDataProvider.IsStageSkipped);
        var results = bed.Popup<GuildDungeonResultsBehaviour>(Popup.GuildDungeonResults);
        Assert.True(results.IsActive);
        var guild = bed.Backend.World.Guilds.Single(g => g.Id == 92);
        Assert.True(guild.DungeonDamage > 0);
        Assert.Equal(guild.DungeonDamage, results.Shown!.DamageDealt);

        // The fight shown is the server's fight: the boss lost in the first fight what the server counted.
        var first = results.Shown.FightsData[0];
        Assert.Equal(guild.DungeonDamage, (long)first.Team1[0].DamageReceived[0]);
        // Exactly one claim: skipping must not send a second one beside the one at the fight's
        // end.
        Assert.Single(bed.Sent, s => s == "guild:dungeon_claim");

        bed.City.Click(results.Owner.FindDeep("StatsButton")!);
        bed.City.Seconds(1.5f);
        var stats = bed.Popup<FightStatsBehaviour>(Popup.FightStats);
        Assert.True(stats.IsActive);
        stats.OnCloseButtonClicked();
        bed.City.Seconds(1.5f);

        // Claiming closes the fight popup as well as ending the results, and the map hidden during
        // the fight comes back. The client's guild model must then hold the same boss damage as
        // the server.
        bed.City.Click(results.Owner.FindDeep("ClaimButton")!);
        bed.City.Seconds(1.5f);
        Assert.False(popup.IsActive);
        Assert.True(map.Owner.ActiveSelf);
        Assert.False(popup.IsPlaying);
        Assert.Equal(guild.DungeonDamage, bed.Online.MyGuildModel.GetCurrentDungeonBossDamage());
    }

    [Fact]
    public async Task A_watched_attack_played_to_its_end_claims_once_and_shows_the_fights_the_server_fought()
    {
        var (bed, _) = await AttackAsync(skip: false);
        using var _ = bed;
        var popup = bed.Popup<GuildDungeonFightPopupBehaviour>(Popup.GuildDungeonFightPopup);
        Assert.True(popup.IsPlaying);
        var guild = bed.Backend.World.Guilds.Single(g => g.Id == 92);
        // Plays up to 240 game seconds but stops at the first claim. If none is sent the loop
        // simply runs out and the count of claims below fails.
        for (var i = 0; i < 240 && !bed.Sent.Contains("guild:dungeon_claim"); i++)
        {
            bed.City.Seconds(1);
        }

        // Shows that the fight ended by itself, since a skipped stage would also have led to a
        // claim.
        Assert.False(popup.FightBehaviour!.FightViewDataProvider.IsStageSkipped);
        Assert.Single(bed.Sent, s => s == "guild:dungeon_claim");
        bed.City.Seconds(2);
        var results = bed.Popup<GuildDungeonResultsBehaviour>(Popup.GuildDungeonResults);
        Assert.True(results.IsActive);
        // The first value comes from the fight's own statistics and the one below from the
        // reported result; both must equal the server's count.
        Assert.Equal(guild.DungeonDamage, (long)results.Shown!.FightsData[0].Team1[0].DamageReceived[0]);
        Assert.Equal(guild.DungeonDamage, results.Shown.DamageDealt);
    }

    [Fact]
    public async Task A_skipped_attack_shows_no_fight_and_gives_the_same_fights_as_the_computation_on_the_server_s_seed()
    {
        var (bed, map) = await AttackAsync(skip: true);
        using var _ = bed;
        var popup = bed.Popup<GuildDungeonFightPopupBehaviour>(Popup.GuildDungeonFightPopup);
        // The fight popup exists here without playing anything, and the map stays visible. Its
        // boss health is still needed for the comparison with the results below.
        Assert.False(popup.IsPlaying);
        Assert.True(map.Owner.ActiveSelf);
        var results = bed.Popup<GuildDungeonResultsBehaviour>(Popup.GuildDungeonResults);
        Assert.True(results.IsActive);
        var guild = bed.Backend.World.Guilds.Single(g => g.Id == 92);
        Assert.Equal(guild.DungeonDamage, (long)results.Shown!.FightsData[0].Team1[0].DamageReceived[0]);
        Assert.Equal(popup.CurrentBossHp, results.Shown.BossHp);
        // The rewards appear in one of two containers. With the scroll widget unused, the plain
        // one must be active and the widget hidden.
        Assert.False(results.Shown.UseScrollWidget);
        Assert.True(results.RewardsScroll!.ActiveSelf);
        Assert.False(results.ScrollWidget!.Owner.ActiveSelf);
    }
}
