/*
 * Drives a late-game playthrough through city, campaign, city, tower fight and home, checking at
 * each stop what the music manager plays and which sounds are asked for. A recording audio backend
 * keeps the clips heard, and two event handlers fill a list of requests; both are shared by the
 * steps and emptied before a new listening period. Hear does that emptying and then lets time
 * pass, and AssertTrack compares the city and campaign playlists. The steps depend on one another,
 * since each starts on the screen the previous one left.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.City;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Squads;
using Brix.Client.Screens.Tower;
using Brix.Client.Screens.Framework;
using Brix.Engine.Audio;
using QuillMoor.Game;

namespace Brix.Client.Tests.App.Audio;

/// <summary>
/// The music and fight sounds a player hears walking from the city into the campaign, back, into a tower floor fight
/// and home again: the city's track in the city, the fight tracks while a fight shows, and never a sound of a fight
/// that is not the one on the screen.
/// </summary>
[Collection("Shell")]
public sealed class FightMusicWalkTests
{
    [Fact]
    public void The_city_plays_its_track_around_every_fight_and_only_the_shown_fight_is_heard()
    {
        using var play = new Playthrough.Playthrough(preset: Brix.Client.App.Preset.Test);
        var audio = new RecordingAudioBackend();
        // The backend has to be in place before the game starts, or sounds from the start would
        // miss the recording.
        play.Shell.Host.Audio = audio;
        play.StartLateGame();

        var music = play.Shell.Find<MusicManager>()!;
        // Pairs the loop a request names with the loop the music manager had current when the
        // event came in. Reading the second value later would compare against a screen the player
        // may have left by then.
        var requests = new List<(FightLoop Loop, FightLoop Shown)>();
        var hub = play.Presentation.EventAggregator;
        hub.Register<MusicManager.RequestAddressableSoundEvent>(e => requests.Add((e.FightLoop, music.CurrentFightLoop)));
        hub.Register<MusicManager.RequestSoundTypeEvent>(e => requests.Add((e.FightLoop, music.CurrentFightLoop)));

        play.Step("the city, the campaign fighting behind it", () =>
        {
            // The campaign must already be fighting unseen, otherwise the silence checked below
            // would prove nothing.
            play.WaitFor(() => play.Shell.Find<Brix.Client.Screens.Campaign.CampaignStarter>() is { Started: true }, "the campaign fight");
            Hear(play, audio, requests, 20);
            AssertTrack(music, "music/City", FightLoop.None);
            Assert.DoesNotContain(audio.Heard, IsFightSound);
            Assert.DoesNotContain(requests, r => r.Loop != FightLoop.None);
        });

        play.Step("the campaign", () =>
        {
            play.TapNamed(nameof(CoreLoop.Campaign), CityScene.CanvasName);
            play.AssertCampaignShown();
            Hear(play, audio, requests, 20);
            AssertTrack(music, "music/Fight", FightLoop.Campaign);
            Assert.Contains(audio.Heard, IsFightSound);
            Assert.Contains(requests, r => r.Loop == FightLoop.Campaign);
            // Requests with FightLoop.None belong to no fight, so they are left out of the
            // comparison with the shown loop.
            Assert.All(requests.Where(r => r.Loop != FightLoop.None), r => Assert.Equal(r.Shown, r.Loop));
        });

        play.Step("back in the city", () =>
        {
            play.TapNamed("CityButton", "CityReturnCanvas");
            Hear(play, audio, requests, 20);
            AssertTrack(music, "music/City", FightLoop.None);
            Assert.DoesNotContain(audio.Heard, IsFightSound);
            Assert.DoesNotContain(requests, r => r.Loop != FightLoop.None);
        });

        play.Step("a tower floor fight", () =>
        {
            play.TapNamed(nameof(CoreLoop.Tower), CityScene.CanvasName);
            play.AssertLoop(nameof(CoreLoop.Tower));
            // The tower's floor list is not a fight yet: the loop is active, but the city track
            // must go on until a floor fight shows.
            Hear(play, audio, requests, 2);
            AssertTrack(music, "music/City", FightLoop.None);
            var tower = play.Shell.Find<TowerBehaviour>()!;
            var floor = tower.ScrollWidget!.Owner.GetComponentsInChildren<TowerButton>(false).First(b => b.Data == tower.ListDataModel!.CurrentFloor);
            play.Tap(floor.Owner);
            play.WaitFor(() => play.Shell.Find<EnemySquadPopup>() is { IsActive: true, SelectSquadButton.Interactable: true }, "the floor's enemies");
            play.Tap(play.Shell.Find<EnemySquadPopup>()!.SelectSquadButton!.Owner);
            play.AssertScreen(Popup.SquadSelection);
            var selection = (SquadSelectionBehaviour)play.Presentation.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
            // Puts up to five of the strongest heroes into the squad. The next free position is
            // looked up again for each hero because the previous one may have filled a slot, and a
            // hero is skipped when no slot comes back.
            foreach (var hero in play.Game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(5))
            {
                if (selection.GetSlotByPositionId(selection.GetNextFreeSlotPosition(SquadHeroType.Hero)) is { } slot)
                {
                    selection.FillSlot(hero, slot);
                }
            }

            // The slots were filled in code rather than by taps, so the power and buttons are
            // refreshed by hand before the squad is applied.
            selection.UpdatePowerAndButtons();
            selection.OnApplyClicked();
            var fight = play.Shell.Find<TowerFightBehaviour>()!.FightBehaviour!;
            play.WaitFor(() => fight.IsViewActive, "the floor fight");
            // Emptied once the floor fight is visible, so requests made on the way there cannot
            // count for or against it. A campaign request recorded after this point fails the
            // step.
            requests.Clear();
            audio.Clear();
            play.WaitFor(() => play.Presentation.PopupModel.IsPopupActive(Popup.Victory) || play.Presentation.PopupModel.IsPopupActive(Popup.Defeat), "the floor's result", 120);
            AssertTrack(music, "music/Fight", FightLoop.Tower);
            Assert.Contains(audio.Heard, IsFightSound);
            Assert.Contains(requests, r => r.Loop == FightLoop.Tower);
            Assert.DoesNotContain(requests, r => r.Loop == FightLoop.Campaign);
        });

        play.Step("the result closes onto the tower, then home", () =>
        {
            play.Seconds(3);
            // The fight may be won or lost, and the two results close through different buttons;
            // the test accepts either.
            if (play.Presentation.PopupModel.IsPopupActive(Popup.Victory))
            {
                play.Tap(play.Shell.Find<VictoryBehaviour>()!.ClaimButton!.Owner);
            }
            else
            {
                play.Tap(play.Shell.Find<DefeatBehaviour>()!.CloseButton!.Owner);
            }

            play.WaitFor(() => !play.Shell.Find<TowerFightBehaviour>()!.FightBehaviour!.IsViewActive, "the floor fight to end");
            Hear(play, audio, requests, 3);
            AssertTrack(music, "music/City", FightLoop.None);
            // Presses back at most four times, pausing three seconds after each press, and stops
            // early once no loop is active. The wait after it fails the test if four presses were
            // not enough.
            for (var back = 0; back < 4 && play.Presentation.CoreLoopModel.IsSomeLoopActive; back++)
            {
                play.Shell.Host.Input.PressBack();
                play.Seconds(3);
            }

            play.WaitFor(() => !play.Presentation.CoreLoopModel.IsSomeLoopActive, "the city again");
            Hear(play, audio, requests, 20);
            AssertTrack(music, "music/City", FightLoop.None);
            Assert.DoesNotContain(audio.Heard, IsFightSound);
            Assert.DoesNotContain(requests, r => r.Loop != FightLoop.None);
        });
    }

    private static bool IsFightSound(string clip) => clip.StartsWith("sounds/fight/", StringComparison.Ordinal);

    /// <summary>Forgets what was heard and asked for, then listens for that many seconds of play.</summary>
    private static void Hear(Playthrough.Playthrough play, RecordingAudioBackend audio, List<(FightLoop, FightLoop)> requests, float seconds)
    {
        audio.Clear();
        requests.Clear();
        play.Seconds(seconds);
    }

    /// <summary>The audible playlist is the one holding <paramref name="track"/> at full music volume, the other is silent.</summary>
    private static void AssertTrack(MusicManager music, string track, FightLoop shown)
    {
        Assert.Equal(shown, music.CurrentFightLoop);
        var (heard, silent) = track == "music/City" ? (music.City, music.Campaign) : (music.Campaign, music.City);
        Assert.True(heard.IsPlaying(), track + " is not playing");
        Assert.Equal(music.MusicVolume, heard.Volume);
        Assert.Equal(0, silent.Volume);
        if (track == "music/City")
        {
            Assert.Equal(track, heard.Current?.Name);
        }
        else
        {
            // The campaign playlist may have moved on to either of its two tracks by the time it
            // is checked, so both names pass.
            Assert.Contains(heard.Current?.Name, new[] { "music/Fight", "music/Boss" });
        }
    }
}
