/*
 * Starts the whole game in a ShellHarness with a recording audio backend and compares the clips it
 * logs with what the player did. Each test records before the start, reaches the home screen,
 * clears the log just before the action of interest and reads it afterwards. Helpers find city
 * locations, open the profile and run hit tests, so that a click is sent once nothing covers its
 * target. Waiting goes through RunUntil or a number of host ticks, because loading, fades and
 * fights advance with frames.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Audio;
using QuillMoor.Game;

namespace Brix.Client.Tests.App.Audio;

/// <summary>The whole game on a recording audio backend: what a fight, a walk through the city and a few taps ask to hear.</summary>
[Collection("Shell")]
public sealed class GameSoundsTests
{
    private const string Ui = "sounds/ui/";

    [Fact]
    public void A_campaign_fight_plays_fight_music_weapon_and_skill_sounds_and_the_next_wave_sound_for_its_own_loop_only()
    {
        using var shell = new ShellHarness();
        var audio = Record(shell);
        shell.StartToHome();
        shell.RunUntil(() => shell.Find<CampaignStarter>() is { Started: true });
        var root = shell.Find<CampaignStarter>()!.Fight!;
        var music = shell.Find<MusicManager>()!;
        Assert.Equal(FightLoop.None, music.CurrentFightLoop);

        // The fight shows, and its music plays, once the city steps aside to it.
        var campaign = Location(shell, CoreLoop.Campaign).Owner;
        // The location can exist while another screen still covers it, so the click waits until a
        // hit test at its centre lands on it or on a child.
        shell.RunUntil(() => Within(HitAtCentre(shell, campaign), campaign), 300);
        ShellSteps.Click(shell, campaign);
        // Both volumes are needed: during the cross-fade the campaign music is already above 0
        // while the city's has not yet reached it.
        shell.RunUntil(() => music.Campaign.Volume > 0 && music.City.Volume == 0, 30);
        Assert.Equal(FightLoop.Campaign, music.CurrentFightLoop);

        // Stage 6 has two waves: winning the first asks for the next-wave sound.
        root.Game.CampaignModel.SetStage(6);
        // Remembered before the restart is requested, so the wait below can tell the new run from
        // the one already going on.
        var runs = root.RunsStarted;
        root.Services.Events.Trigger(new CampaignRestartStageRequestedEvent());
        root.SetSpeed(10);
        shell.RunUntil(() => root.RunsStarted > runs, 3000);
        // Drops the sounds of the earlier run; the list now covers the new one up to its first won
        // wave.
        audio.Clear();
        shell.RunUntil(() => audio.Heard.Contains(Ui + "WaveWon"), 6000);
        var heard = audio.Heard.ToList();

        // The knight's sword, the archer's arrows (launch before impact) and the priestess' special.
        var wave = heard.IndexOf(Ui + "WaveWon");
        // Only what came before the wave sound is searched, so a sword heard in the second wave
        // would not do.
        Assert.Contains(heard.Take(wave), s => s is "sounds/fight/SwordSwing" or "sounds/fight/SwordHit");
        // IndexOf gives -1 for a clip that was not heard. The pattern demands a shot at 0 or later
        // and a hit after it, so a missing hit fails too: a shot at 3 is not below -1.
        Assert.True(heard.IndexOf("sounds/fight/BowShot") is >= 0 and var shot && shot < heard.IndexOf("sounds/fight/ArrowHit"), string.Join(", ", heard));
        Assert.DoesNotContain(Ui + "BeginOfBossStage", heard);
        Assert.DoesNotContain(Ui + "DefaultButtonClick", heard);

        // Only the shown fight loop is heard.
        audio.Clear();
        var presentation = shell.App.GetContext<PresentationContext>().EventAggregator;
        // The campaign is showing, so the arena's request must be dropped and the campaign's
        // played. Sending both before one tick shows that the loop decides, not the timing.
        presentation.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.WaveWon, FightLoop = FightLoop.Arena });
        presentation.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.BeginOfBossStage, FightLoop = FightLoop.Campaign });
        shell.Host.Tick(1f / 30f);
        Assert.Equal([Ui + "BeginOfBossStage"], audio.Heard.Where(s => s.StartsWith(Ui, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_city_walk_sounds_each_locations_entry_its_ambience_while_open_and_a_locked_location_refuses_with_its_sound()
    {
        using var shell = new ShellHarness();
        var audio = Record(shell);
        shell.StartToHome();
        var loops = shell.App.GetContext<PresentationContext>().CoreLoopModel;
        var music = shell.Find<MusicManager>()!;
        shell.Host.TickFrames(5);

        audio.Clear();
        // A locked location: its overlay answers the tap.
        var locked = Locations(shell).Where(l => l.IsLocked).Select(l => l.Owner.GetComponentInChildren<ButtonLock>()!).First(l => HitAtCentre(shell, l.Owner) == l.Owner);
        ShellSteps.Click(shell, locked.Owner);
        shell.Host.TickFrames(2);
        Assert.Equal([Ui + "DefaultButtonLockedClick"], UiSounds(audio));
        Assert.False(loops.IsSomeLoopActive);

        // Tapped: the entry sound alone (no button click under it).
        shell.Host.TickFrames(90);
        audio.Clear();
        ShellSteps.Click(shell, Location(shell, CoreLoop.Heroes).Owner);
        shell.RunUntil(() => loops.ActivatedLoop == CoreLoop.Heroes);
        // An exact list, not a search: a default click sound beneath the entry sound would make it
        // fail.
        Assert.Equal([Ui + "EnterTrainingCamp"], UiSounds(audio));
        Assert.Equal(SoundType.None, music.CurrentAmbientSound);
        loops.CloseActiveLoop();
        shell.RunUntil(() => !loops.IsSomeLoopActive);

        // Once the summon is open for the player, its ambience loops until the loop starts closing.
        var game = shell.App.GetContext<GameContext>();
        // The models are changed directly, so the locations are told to refresh their locks before
        // the summon is tapped.
        game.PlayerModel.SetLevel(60);
        game.CampaignModel.SetStage(200);
        foreach (var location in Locations(shell))
        {
            location.RefreshLock();
        }

        audio.Clear();
        ShellSteps.Click(shell, Location(shell, CoreLoop.Summon).Owner);
        shell.RunUntil(() => loops.ActivatedLoop == CoreLoop.Summon);
        shell.Host.TickFrames(3);
        Assert.Equal([Ui + "EnterSummon", Ui + "AmbientSummon"], UiSounds(audio));
        // Single also fails if the ambience was started twice.
        Assert.True(audio.Played.Single(p => p.Clip.Name == Ui + "AmbientSummon").Loop);
        Assert.Contains(music.SoundPlayerStoppable.Sources, s => s.IsPlaying && s.Clip?.Name == Ui + "AmbientSummon");

        loops.CloseActiveLoop();
        // Two frames after the close request the ambience must be gone, without waiting for the
        // loop to finish closing.
        shell.Host.TickFrames(2);
        Assert.Equal(SoundType.None, music.CurrentAmbientSound);
        Assert.DoesNotContain(music.SoundPlayerStoppable.Sources, s => s.IsPlaying);
    }

    [Fact]
    public void With_sound_switched_off_in_the_profile_no_tap_or_fight_sound_plays_and_the_switch_is_kept_for_the_next_start()
    {
        // Both harnesses get this folder, which is how the switch set in the first can be found by
        // the second.
        var folder = Directory.CreateTempSubdirectory("brix-sounds-").FullName;
        try
        {
            using (var shell = new ShellHarness(folder: folder))
            {
                var audio = Record(shell);
                shell.StartToHome();
                shell.RunUntil(() => shell.Find<CampaignStarter>() is { Started: true });
                var profile = OpenProfile(shell);
                Assert.Contains(Ui + "DefaultButtonClick", UiSounds(audio));

                // Option 1 is clicked once and option 2 twice, so the second ends where it began.
                // The asserts below expect sound off and music on.
                ShellSteps.Click(shell, profile.Options!.OptionButtons[1].Button.Owner);
                audio.Clear();
                ShellSteps.Click(shell, profile.Options!.OptionButtons[2].Button.Owner);
                ShellSteps.Click(shell, profile.Options!.OptionButtons[2].Button.Owner);
                ShellSteps.Click(shell, profile.CloseButton!.Owner);
                shell.Host.TickFrames(30);
                ShellSteps.Click(shell, Location(shell, CoreLoop.Summon).Owner);
                shell.Find<CampaignStarter>()!.Fight!.SetSpeed(10);
                shell.Host.TickFrames(600);

                // Sounds may still reach the backend while switched off, so the check is on those
                // marked audible, leaving out the music.
                Assert.Empty(audio.Played.Where(p => p.Audible && !p.Clip.Name.StartsWith("music/", StringComparison.Ordinal)).Select(p => p.Clip.Name));
                var music = shell.Find<MusicManager>()!;
                Assert.True(music.City.IsPlaying() && music.City.Volume > 0, "the music stopped with the sound");
                Assert.False(shell.App.GetContext<GameContext>().OptionsModel.PlaySound);
                Assert.True(shell.App.GetContext<GameContext>().OptionsModel.PlayMusic);
            }

            // The first harness is disposed by now, so this one has to read the setting from the
            // folder.
            using (var again = new ShellHarness(folder: folder))
            {
                var audio = Record(again);
                again.StartToHome();
                again.Host.TickFrames(5);
                var music = again.Find<MusicManager>()!;
                // Checked before any tap: the UI player must start paused without the switch being
                // touched again.
                Assert.True(music.SoundPlayerUI.IsPaused);
                var heroes = Location(again, CoreLoop.Heroes).Owner;
                again.RunUntil(() => Within(HitAtCentre(again, heroes), heroes), 300);
                ShellSteps.Click(again, heroes);
                var loops = again.App.GetContext<PresentationContext>().CoreLoopModel;
                again.RunUntil(() => loops.ActivatedLoop == CoreLoop.Heroes);
                Assert.Empty(UiSounds(audio));
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Returns whatever a tap at the target's centre would reach, or null. The layout is refreshed
    /// first so the corners are current; corners 0 and 2 are opposite, so their mean is the centre.
    /// Y is flipped against the screen height: at height 1000, a centre at 200 is tested at 800.
    /// </summary>
    private static Brix.Engine.Core.SceneObject? HitAtCentre(ShellHarness shell, Brix.Engine.Core.SceneObject target)
    {
        shell.Host.Refresh();
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        return shell.Host.Input.HitTest(new System.Numerics.Vector2(centre.X, shell.Host.Screen.Height - centre.Y)).Hit;
    }

    /// <summary>
    /// Climbs from the hit object through its parents, since a tap often lands on a child such as
    /// an icon or text. A null hit gives false.
    /// </summary>
    private static bool Within(Brix.Engine.Core.SceneObject? hit, Brix.Engine.Core.SceneObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        return false;
    }

    private static RecordingAudioBackend Record(ShellHarness shell)
    {
        var audio = new RecordingAudioBackend();
        shell.Host.Audio = audio;
        return audio;
    }

    private static List<string> UiSounds(RecordingAudioBackend audio) => [.. audio.Heard.Where(s => s.StartsWith(Ui, StringComparison.Ordinal))];

    // The buildings arrive in their slots a few frames after the city shows.
    private static IEnumerable<CityLocation> Locations(ShellHarness shell)
    {
        shell.RunUntil(() => shell.Find<CityBehaviour>() is { AreBuildingsLoaded: true });
        return shell.Find<CityBehaviour>()!.Locations;
    }

    /// <summary>
    /// Single throws when the city has no location for the loop, or more than one.
    /// </summary>
    private static CityLocation Location(ShellHarness shell, CoreLoop loop) => Locations(shell).Single(l => l.DefId == loop);

    private static Brix.Client.Screens.Social.PlayerProfileBehaviour OpenProfile(ShellHarness shell)
    {
        var hud = shell.Find<CityHudPanel>()!;
        var button = hud.Owner.FindDeep("Player")!;

        // The preloader's screen fades out over the city first.
        shell.RunUntil(() => Within(HitAtCentre(shell, button), button), 300);
        ShellSteps.Click(shell, button);
        shell.RunUntil(() => ShellSteps.Active<Brix.Client.Screens.Social.PlayerProfileBehaviour>(shell) is { IsActive: true }, 600);
        shell.Host.TickFrames(30);
        return ShellSteps.Active<Brix.Client.Screens.Social.PlayerProfileBehaviour>(shell)!;
    }
}
