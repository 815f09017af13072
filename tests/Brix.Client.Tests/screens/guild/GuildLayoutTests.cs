/*
 * Checks guild popups as they stand in a running test city: each test starts a GuildTestbed, opens
 * its popup through the PopupModel and lets simulated seconds pass before reading the scene
 * objects. Which tab is shown is read from the name of its background sprite. Overlap is judged by
 * LayoutChecks.Apart on pairs of scene objects, after a Host.Refresh.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The guild windows' parts stay apart and a selected tab looks selected.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildLayoutTests
{
    /// <summary>
    /// Searches below the popup's owner and throws with the name looked for, so a missing part
    /// fails the test by its name and not as a null reference.
    /// </summary>
    private static SceneObject Part(Behaviour popup, string name) => popup.Owner.FindDeep(name) ?? throw new InvalidOperationException(name);

    [Fact]
    public async Task The_rankings_show_the_shown_tab_as_selected_and_the_pinned_row_covers_no_listed_row()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildLeaderBoard, new ScreenProperties());
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildLeaderBoardPopup>(Popup.GuildLeaderBoard);
        // The names come in the order of TabLooks, so the place of the one yellow entry tells the
        // shown tab. The buttons count from zero: TabButton2 below turns the third entry yellow.
        Assert.Equal(["ButtonYellow", "ButtonBlue", "ButtonBlue"], popup.TabLooks.Select(t => t.Background!.Sprite!.Name));

        bed.City.Click(Part(popup, "TabButton2"));
        bed.City.Seconds(0.5f);
        Assert.Equal(["ButtonBlue", "ButtonBlue", "ButtonYellow"], popup.TabLooks.Select(t => t.Background!.Sprite!.Name));

        bed.City.Host.Refresh();
        var tab = popup.Tabs[2];
        // The loop below would pass on an empty ranking without comparing anything.
        Assert.NotEmpty(tab.Rows);
        foreach (var row in tab.Rows)
        {
            LayoutChecks.Apart(row.Owner, tab.MyRow!.Owner);
        }
    }

    [Fact]
    public async Task The_headquarters_mark_the_members_or_the_news_tab_as_the_one_shown()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties());
        bed.City.Seconds(1.5f);
        var hq = bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters);
        Assert.Equal("ButtonYellow", hq.MembersTab!.Background!.Sprite!.Name);
        Assert.Equal("ButtonBlue", hq.NewsTab!.Background!.Sprite!.Name);

        // No simulated time passes after this call, so both sprites must have changed by the time
        // it returns.
        hq.OnNewsClicked();
        Assert.Equal("ButtonBlue", hq.MembersTab.Background.Sprite!.Name);
        Assert.Equal("ButtonYellow", hq.NewsTab.Background.Sprite!.Name);
    }

    [Fact]
    public async Task The_speed_up_question_and_the_quest_list_stay_clear_of_the_buttons_below_them()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildQuests, new ScreenProperties());
        bed.City.Seconds(1.5f);
        // Opened over the quests popup, so that one refresh serves the measurements of both.
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildQuestSpeedup, new GuildQuestSpeedupBehaviour.OpenProperties
        {
            QuestId = 7,
            QuestDefId = 1,
            Price = QuillMoor.Game.Price.GetGemPrice(170),
            SpeedUpAt = bed.Game.CurrentTickDateTime,
            VideoLimitPlacementType = QuillMoor.Game.VideoLimitsModel.PlacementType.QuestSpeedup,
        });
        bed.City.Seconds(1.5f);
        bed.City.Host.Refresh();

        var speedup = bed.Popup<GuildQuestSpeedupBehaviour>(Popup.GuildQuestSpeedup);
        // The parent of the text is measured, so the whole panel of the question has to clear the
        // buttons and not just its words.
        var question = speedup.DescriptionText!.Owner.Parent!;
        Assert.All(new[] { speedup.FreeButton!.Owner, speedup.PriceButton!.Owner, speedup.AdButton!.Owner }, b => LayoutChecks.Apart(question, b));

        var quests = bed.Popup<GuildQuestsBehaviour>(Popup.GuildQuests);
        var list = quests.ScrollWidget!.Owner;
        LayoutChecks.Apart(list, quests.BottomPanel!);
        LayoutChecks.Apart(list, Part(quests, "RefreshPanel"));
    }

    [Fact]
    public async Task A_new_guild_s_empty_emblem_shows_the_grey_placeholders_behind_its_plus()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildEdit, new GuildEditBehaviour.GuildEditProperties { ShowCreate = true });
        bed.City.Seconds(1.5f);
        // Single fails on two visible emblems as well as on none; hidden ones are left out first.
        var emblem = bed.Popup<GuildEditBehaviour>(Popup.GuildEdit).Owner.GetComponentsInChildren<GuildEmblemIconBehaviour>().Single(e => e.Owner.ActiveInHierarchy);

        Assert.True(emblem.EmblemPlus!.Owner.ActiveInHierarchy);
        // Only the visible parts have to show a placeholder, and at least one must be visible.
        var parts = new[] { emblem.EmblemSymbol!, emblem.EmblemBorder!, emblem.EmblemBorder2!, emblem.EmblemBackground! }.Where(p => p.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(parts);
        // A part without a sprite reads as "none", which does not end in "Bg" and so fails too.
        Assert.All(parts, p => Assert.EndsWith("Bg", p.Sprite?.Name ?? "none", StringComparison.Ordinal));
    }
}
