/*
 * Plays the tutorial up to the moments where its speaker appears and checks how the speaker shares
 * the screen with what lies beneath. One part looks at the draw list and at the ribbons and close
 * buttons of the window below, another at the order of the welcome-back summary and the speaker.
 * Helpers bring a playthrough to the moment needed: ToTheCampaignSpeaker within one session,
 * BackAfterHalfAnHour over two sessions that share a save folder. Steps build on each other, since
 * each goes on from the state the last one left.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The tutorial's speaker over the screens it talks about: drawn over all of them, and hiding none of their parts.</summary>
[Collection("Shell")]
public sealed class TutorialSpeakerPlaythroughTests
{
    /// <summary>
    /// Reads the host's draw list once the campaign is running and takes list order as drawing
    /// order: whatever comes after the speaker's first item and is not part of the speaker counts
    /// as drawn over it.
    /// </summary>
    [Fact]
    public void Nothing_of_the_campaign_draws_over_the_speaker()
    {
        using var play = new Playthrough();
        ToTheCampaignSpeaker(play);
        play.Step("the speaker over the running campaign", () =>
        {
            var speaker = play.Speaker!;
            var items = play.Shell.Host.DrawList.Items.ToArray();
            // With items A, B, S1, S2, C, where S1 and S2 belong to the speaker, first is 2 and
            // only C is reported. An item between two speaker items is reported too, so the
            // speaker has to be one unbroken run at the end of the list.
            var first = Array.FindIndex(items, i => IsWithin(i.Source.Owner, speaker.Owner));
            // FindIndex gives -1 when nothing matches, and Skip(-1) would then keep the whole
            // list, so a missing speaker has to be caught here under its own message.
            Assert.True(first >= 0, "the speaker is not drawn");
            var over = items.Skip(first).Where(i => !IsWithin(i.Source.Owner, speaker.Owner)).Select(i => Path(i.Source.Owner)).Distinct().ToList();
            Assert.Empty(over);
        });
    }

    /// <summary>
    /// Checks two kinds of window under the speaker, the active loop's screen and then a popup, in
    /// a single playthrough. The second step starts from the summon screen where the first one
    /// ended.
    /// </summary>
    [Fact]
    public void The_screen_the_speaker_talks_over_keeps_its_title_and_close_button()
    {
        using var play = new Playthrough();
        ToTheCampaignSpeaker(play);
        play.Step("the speaker over the summon screen", () =>
        {
            play.Listen("TUT_CITY_CAMPAIGN");
            play.FollowPointer("CityButton");
            play.FollowPointer("Summon");
            play.WaitFor(() => play.Speaker != null, "the wizard over the summon screen");
            // The speaker is known as soon as it is set; the extra second lets the screen run on
            // before its covered parts are read.
            play.Seconds(1);
            var summon = (Behaviour)play.Presentation.CoreLoopModel.ActiveLoopBehaviour!;
            AssertKeepsItsParts(play, summon);
        });
        play.Step("the speaker over a hero's detail", () =>
        {
            play.Listen("SUM026");
            play.FollowPointer("ReleaseFreeButton");
            play.FollowPointer("ClaimButton");
            play.Listen("TUT_SUMMON_DONE");
            play.FollowPointer("CloseButton");
            play.Listen("TUT_HEROES");
            play.FollowPointer("Heroes");
            play.FollowPointer("Content_hero_knight");
            play.FollowPointer("LevelUpButton");
            play.WaitFor(() => play.Speaker != null, "the knight over his detail");
            play.Seconds(1);
            var detail = (Behaviour)play.Presentation.PopupModel.GetPopupBehaviour(Popup.HeroDetail);
            AssertKeepsItsParts(play, detail);
        });
    }

    /// <summary>
    /// The speaker must stay away for as long as the summary is open, not just at its first frame,
    /// so the check comes after five seconds of leaving it alone.
    /// </summary>
    [Fact]
    public void A_returning_player_reads_the_welcome_back_summary_before_the_speaker_goes_on() => BackAfterHalfAnHour(again =>
    {
        again.Step("the summary greets alone", () =>
        {
            var welcome = WelcomeBackSummary(again);
            again.Seconds(5);
            Assert.True(welcome.IsWelcomeBackShown);
            Assert.Null(again.Speaker);
            again.TapNamed(welcome.ContinueButton.Owner.Name, Brix.Client.Screens.Campaign.WelcomeBackPopupBehaviour.Name);
        });
        again.Step("then the priestess greets", () => again.Listen("TUT_CITY_WELCOME"));
    });

    // The player reads for a while, a frame more or less: whenever the summary closes, the speaker follows in that frame.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_speaker_waiting_for_the_welcome_back_summary_talks_in_the_frame_it_closes(int readingFrames) => BackAfterHalfAnHour(again =>
    {
        again.Step("the summary closes and the priestess talks at once", () =>
        {
            var welcome = WelcomeBackSummary(again);
            again.Seconds(3);
            // Shifts the tap by 0 to 5 frames after the same three seconds, so the result may not
            // depend on which frame the player happens to tap in.
            again.Shell.Host.TickFrames(readingFrames, Playthrough.Frame);
            var popups = again.Presentation.PopupModel;
            Assert.False(popups.IsPopupOpeningOrActive(Popup.TalkingCharacter), "the speaker opened over the summary");

            // Frame by frame from the tap: the speaker may not come before the summary goes, nor wait a frame after it.
            Brix.Client.Debug.ClickBot.ScreenPointer.Tap(again.Shell.Host, welcome.ContinueButton.Owner);
            // Caps the wait at 30 frames, so a summary that never closes ends in the assertion
            // below and not in an endless loop.
            var frames = 0;
            while (welcome.IsWelcomeBackShown && frames < 30)
            {
                // Checked before each tick, while the summary is still shown. The tick that closes
                // it ends the loop with no further frame run, so the speaker's popup must already
                // be opening when the checks below read it.
                Assert.False(popups.IsPopupOpeningOrActive(Popup.TalkingCharacter), "the speaker opened over the summary");
                again.Shell.Host.TickFrames(1, Playthrough.Frame);
                frames++;
            }

            Assert.False(welcome.IsWelcomeBackShown, "the continue button left the summary open");
            Assert.True(popups.IsPopupOpeningOrActive(Popup.TalkingCharacter), "the speaker did not open in the frame the summary closed");
        });
        again.Step("it is the priestess's welcome", () => again.Listen("TUT_CITY_WELCOME"));
    });

    /// <summary>
    /// The player leaves the campaign too early for the next lesson. The city must then point back
    /// to the campaign, and the normal order must still work from there: the campaign's talk, the
    /// city, the summoning circle.
    /// </summary>
    [Fact]
    public void A_player_back_in_the_city_before_the_summoning_circle_opens_is_led_back_to_the_campaign()
    {
        using var play = new Playthrough();
        FirstHourPlaythroughTests.PlayTheIntro(play);
        play.Step("back to the city at once", () =>
        {
            play.Listen("TUT_CITY_WELCOME");
            play.FollowPointer("Campaign");
            play.AssertCampaignShown();
            // A precondition: from stage 3 on this would no longer be an early return, and the
            // pointer asserted below would prove nothing.
            Assert.True(play.Game.CampaignModel.CurrentStage < 3, "the summoning circle is open already");
            // Tapped by name and not through FollowPointer, because the player goes back here
            // without being led.
            play.TapNamed("CityButton", "CityReturnCanvas");
            play.WaitFor(() => play.Pointed != null, "a pointer in the city", 10);
            Assert.Equal("Campaign", play.Pointed!.Name);
        });
        play.Step("the campaign's word, then the summoning circle", () =>
        {
            play.FollowPointer("Campaign");
            play.Listen("TUT_CITY_CAMPAIGN", 600);
            play.FollowPointer("CityButton");
            play.FollowPointer("Summon");
            play.AssertLoop(CoreLoop.Summon.ToString());
        });
    }

    // The window right under the speaker shows its title ribbons and close buttons as it did before the speaker came.
    private static void AssertKeepsItsParts(Playthrough play, Behaviour window)
    {
        // The popup model's covered parts may belong to several windows, so just those inside the
        // given window count. Their paths are collected so that a failure names the hidden parts.
        var hidden = play.Presentation.PopupModel.CoveredRibbons.Concat(play.Presentation.PopupModel.CoveredCloseButtons).Where(o => IsWithin(o, window.Owner)).Select(Path).ToList();
        Assert.Empty(hidden);
        // An empty list of covered parts would also fit a window without a title, so at least one
        // ribbon has to be active as well.
        Assert.Contains(window.Owner.GetComponentsInChildren<WindowRibbon>(), r => r.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Plays the intro, hears the city's welcome and lets the campaign win its first stage behind the city, quits, and
    /// starts again half an hour later: the welcome-back summary greets first and the priestess's welcome is due
    /// again. <paramref name="play"/> goes on from there.
    /// </summary>
    private static void BackAfterHalfAnHour(Action<Playthrough> play)
    {
        var folder = Directory.CreateTempSubdirectory("brix-playthrough-").FullName;
        try
        {
            // Declared outside the using block because the second session's clock starts from it
            // after the first session is gone.
            DateTime quit;
            using (var first = new Playthrough(folder))
            {
                FirstHourPlaythroughTests.PlayTheIntro(first);
                first.Listen("TUT_CITY_WELCOME");
                first.WaitFor(() => first.Game.CampaignModel.CurrentStage == 2, "the campaign's first stage won behind the city", 120);
                // Saved by hand before the session ends, as the second playthrough picks up its
                // progress from the same folder.
                first.Shell.App.MainContext.DeviceStore.SaveToLocalStore();
                // The playthrough's own clock, so the half hour passes without waiting and does
                // not depend on the machine's time.
                quit = first.Now;
            }

            // Opened after the first session is disposed, so the two never hold the folder
            // together. It is itself disposed on leaving the try block, before the finally block
            // deletes the folder.
            using var again = new Playthrough(folder, start: quit.AddMinutes(30));
            play(again);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Polls until the popup exists and is shown. Find is asked again on each poll and the pattern
    /// is false for null, so a popup that is missing or not yet shown keeps the wait going.
    /// </summary>
    private static Brix.Client.Screens.Campaign.WelcomeBackPopupBehaviour WelcomeBackSummary(Playthrough play)
    {
        Brix.Client.Screens.Campaign.WelcomeBackPopupBehaviour? welcome = null;
        play.WaitFor(() => (welcome = play.Shell.Find<Brix.Client.Screens.Campaign.WelcomeBackPopupBehaviour>()) is { IsWelcomeBackShown: true }, "the welcome-back summary", 60);
        return welcome!;
    }

    /// <summary>From the start profile to the speaker over the campaign after its second stage.</summary>
    internal static void ToTheCampaignSpeaker(Playthrough play)
    {
        FirstHourPlaythroughTests.PlayTheIntro(play);
        play.Step("the campaign behind the city", () =>
        {
            play.Listen("TUT_CITY_WELCOME");
            play.FollowPointer("Campaign");
            play.AssertCampaignShown();
            // The speaker comes only once the campaign has played on by itself, hence the long
            // limit of 600.
            play.WaitFor(() => play.Speaker != null, "the speaker over the campaign", 600);
            play.Seconds(1);
        });
    }

    /// <summary>
    /// Walks up the parents, starting at the object itself, so a root counts as within itself. A
    /// null object is within nothing.
    /// </summary>
    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Recurses to the topmost parent and puts the scene's name before it, giving
    /// "Scene:Root/Child/Leaf" in failure messages.
    /// </summary>
    private static string Path(SceneObject o) => o.Parent == null ? o.Scene.Name + ":" + o.Name : Path(o.Parent) + "/" + o.Name;
}
