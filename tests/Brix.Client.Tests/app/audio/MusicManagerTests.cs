/*
 * Tests the MusicManager, its playlists and sound players, and the UISounds lookup on a bare
 * engine host without the game. The constructor registers three one-second music clips, and Start
 * builds a manager with two city tracks and one campaign track. Tests then trigger events on the
 * shared aggregator or call the manager directly, and tick the host with chosen step lengths so
 * clip ends fall at known moments. Tests that count played clips install a recording backend
 * before calling Start.
 */
using Brix.Client.App.Audio;
using Brix.Engine.Audio;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Common;

namespace Brix.Client.Tests.App.Audio;

public sealed class MusicManagerTests
{
    private readonly EngineHost _host = new();
    private readonly EventAggregator _events = new();
    private readonly AudioClip _one = new("one", "music/one.wav", 1f);
    private readonly AudioClip _two = new("two", "music/two.wav", 1f);

    public MusicManagerTests()
    {
        _host.MakeCurrent();
        _host.Assets.Register("music/one", _one);
        _host.Assets.Register("music/two", _two);
        _host.Assets.Register("music/fight", new AudioClip("fight", "music/fight.wav", 1f));
    }

    [Fact]
    public void The_playlist_plays_the_first_clip_once_then_the_others_and_loops()
    {
        var music = Start(playMusic: true);
        var played = new List<string>();
        // 200 steps of 0.05 seconds make 10 seconds, room for about ten one-second clips. A name
        // is added when it differs from the last one, so a clip spanning twenty steps counts once.
        for (var i = 0; i < 200; i++)
        {
            _host.Tick(0.05f);
            if (music.City.Current is { } clip && (played.Count == 0 || played[^1] != clip.Name))
            {
                played.Add(clip.Name);
            }
        }

        Assert.Equal(["one", "two", "one", "two", "one"], played.Take(5));
        // Start passes a music volume of 80, which arrives here as 0.8.
        Assert.Equal(0.8f, music.City.Volume, 3);
        Assert.Equal(0f, music.Campaign.Volume, 3);
    }

    [Fact]
    public void Each_clip_of_the_playlist_starts_in_the_step_the_previous_one_ends_and_the_music_never_stops_between()
    {
        var audio = new RecordingAudioBackend();
        _host.Audio = audio;
        var music = Start(playMusic: true);
        for (var i = 0; i < 24; i++)
        {
            // A quarter second a step: the one-second clips end exactly on a step.
            _host.Tick(0.25f);
            Assert.True(music.City.IsPlaying(), "silence after step " + i);
        }

        var city = audio.Played.Where(p => p.Clip == _one || p.Clip == _two).ToList();
        Assert.Equal(["one", "two", "one", "two", "one", "two"], city.Take(6).Select(p => p.Clip.Name));
        // Four steps of 0.25 seconds are one clip length, so neighbours must start exactly four
        // frames apart; five would mean a step of silence.
        Assert.All(city.Zip(city.Skip(1)), pair => Assert.Equal(4, pair.Second.Frame - pair.First.Frame));
        Assert.All(city, p => Assert.Equal(0f, p.From));
    }

    /// <summary>
    /// Five requests in a row yield MaxCopies plays and the rest are dropped, not queued. Ten ticks
    /// of 0.05 seconds then pass the clip's 0.2 seconds, and one more request is heard, adding one
    /// to the running total.
    /// </summary>
    [Fact]
    public void One_sound_plays_at_most_three_copies_at_once_and_again_once_they_have_ended()
    {
        var audio = new RecordingAudioBackend();
        _host.Audio = audio;
        var music = Start(playMusic: true);
        var hit = new AudioClip("hit", "sounds/hit.wav", 0.2f);
        for (var i = 0; i < 5; i++)
        {
            music.PlayAudioClip(hit, fight: true, stoppable: false, looped: false, time: 0);
        }

        Assert.Equal(SoundPlayer.MaxCopies, audio.Heard.Count(h => h == "hit"));
        _host.TickFrames(10, 0.05f);
        music.PlayAudioClip(hit, fight: true, stoppable: false, looped: false, time: 0);
        Assert.Equal(SoundPlayer.MaxCopies + 1, audio.Heard.Count(h => h == "hit"));
    }

    [Fact]
    public void Music_off_at_start_still_fills_the_playlists_and_music_on_starts_within_a_frame()
    {
        // Loading must not depend on the music switch: the playlist holds its two clips while
        // silent, so switching on can start it within one frame.
        var music = Start(playMusic: false);
        _host.TickFrames(3);
        Assert.Equal(2, music.City.Count);
        Assert.False(music.City.IsPlaying());

        _events.Trigger<MusicManager.MusicOnRequestedEvent>();
        _host.TickFrames(1);

        Assert.True(music.City.IsPlaying());
    }

    [Fact]
    public void Fight_music_and_city_music_cross_fade_by_volume()
    {
        var music = Start(playMusic: true);
        _host.TickFrames(2);

        _events.Trigger(new MusicManager.MusicRequested { Track = "fight" });
        _host.TickFrames(10);

        Assert.Equal(0f, music.City.Volume, 3);
        Assert.Equal(0.8f, music.Campaign.Volume, 3);
        // The city playlist is faded to 0 but goes on running, so it can come back by volume
        // alone.
        Assert.True(music.City.IsPlaying());
    }

    [Fact]
    public void A_second_stoppable_sound_of_the_same_clip_stops_the_first_and_starts_at_its_time()
    {
        var music = Start(playMusic: true);
        var stress = new AudioClip("stress", "sounds/stress.wav", 5f);
        music.UISounds = new UISounds([("FightTimeStress", stress)]);
        // Starts halfway into the five-second clip, so the source's time shows that the request's
        // Time was used.
        _events.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.FightTimeStress, Stoppable = true, Time = 2.5f });
        var first = music.SoundPlayerStoppable.Sources[0];
        Assert.Equal(2.5f, first.Time, 3);

        _events.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.FightTimeStress, Stoppable = true });

        // The first source is stopped during the call but stays in the list, which is why the new
        // one sits at index 1. The next tick removes the stopped source.
        Assert.False(first.IsPlaying);
        Assert.True(music.SoundPlayerStoppable.Sources[1].IsPlaying);
        _host.TickFrames(1);
        Assert.Single(music.SoundPlayerStoppable.Sources);
    }

    [Fact]
    public void Sound_off_pauses_every_sound_player_and_sound_on_resumes_them()
    {
        var music = Start(playMusic: true);
        _events.Trigger<MusicManager.SoundOffRequestedEvent>();

        Assert.True(music.SoundPlayerUI.IsPaused);
        Assert.True(music.SoundPlayerFight.IsPaused);
        _events.Trigger<MusicManager.SoundOnRequestedEvent>();
        Assert.False(music.SoundPlayerUI.IsPaused);
    }

    [Fact]
    public void A_sound_type_with_several_clips_picks_among_them_and_one_without_plays_nothing()
    {
        var a = new AudioClip("a", "a.wav", 1);
        var b = new AudioClip("b", "b.wav", 1);
        var c = new AudioClip("c", "c.wav", 1);
        // Scripted picks replace chance: 0, 2, 1 select a, c, b, which shows that the entry
        // without a clip takes no index among the HeroSummon ones. The queue is then empty and
        // would throw on another pick, so the two null lookups must return without asking for one.
        var picks = new Queue<int>([0, 2, 1]);
        var sounds = new UISounds([("HeroSummon", a), ("HeroSummon", b), ("WaveWon", null), ("HeroSummon", c)], _ => picks.Dequeue());

        Assert.Equal([a, c, b], [sounds.GetAudioClip(SoundType.HeroSummon)!, sounds.GetAudioClip(SoundType.HeroSummon)!, sounds.GetAudioClip(SoundType.HeroSummon)!]);
        Assert.Null(sounds.GetAudioClip(SoundType.WaveWon));
        Assert.Null(sounds.GetAudioClip(SoundType.None));
    }

    [Fact]
    public void A_stop_for_a_sound_asset_stops_it_once_played_and_loads_nothing_when_it_never_was()
    {
        var loads = 0;
        // Registered as a factory so that its runs can be counted; a stop for a sound that was not
        // played must leave the count at 0.
        _host.Assets.Register("sounds/professor", () =>
        {
            loads++;
            return new AudioClip("professor", "sounds/professor.wav", 5f);
        });
        var music = Start(playMusic: true);
        _host.TickFrames(2);

        _events.Trigger(new MusicManager.RequestSoundStopEvent { SoundAsset = "sounds/professor" });
        _host.TickFrames(2);
        Assert.Equal(0, loads);

        _events.Trigger(new MusicManager.RequestAddressableSoundEvent { SoundAsset = "sounds/professor", Stoppable = true, Looped = true });
        _host.TickFrames(2);
        var talk = Assert.Single(music.SoundPlayerStoppable.Sources);
        Assert.True(talk.IsPlaying);

        _events.Trigger(new MusicManager.RequestSoundStopEvent { SoundAsset = "sounds/professor" });
        Assert.False(talk.IsPlaying);
        // Still one load: the second stop found the playing sound without loading it again.
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// The clip lists are set before Begin, which receives the events, the music switch and the
    /// volume of 80.
    /// </summary>
    private MusicManager Start(bool playMusic)
    {
        var music = new SceneObject("Music").AddComponent<MusicManager>();
        music.CityClips = ["music/one", "music/two"];
        music.CampaignClips = ["music/fight"];
        music.Begin(_events, playMusic, () => true, 80);
        return music;
    }
}
