/*
 * Checks the position, pausing, looping, one-shots and fades of an AudioSource against ticks of
 * the host. xUnit makes a new instance of the class for each test, so each starts with a fresh
 * host and the 2 s clip. Positions are compared after a fixed number of 0.1 s ticks.
 */
using Brix.Engine.Audio;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly EngineHost _host = new();
    private readonly AudioClip _clip = new("music", "music/main.wav", 2f);

    [Fact]
    public void Plays_from_the_start_position_pauses_and_finishes()
    {
        var source = new SceneObject("a").AddComponent<AudioSource>();
        source.Clip = _clip;
        Assert.False(source.IsPlaying);
        source.Time = 1.5f;
        source.Play();
        _host.TickFrames(3, 0.1f);
        Assert.Equal(1.8f, source.Time, 3);
        source.Pause();
        _host.TickFrames(3, 0.1f);
        Assert.Equal(1.8f, source.Time, 3);
        source.UnPause();
        // 1.8 + 0.3 = 2.1 s passes the end of the clip, so playback stops by itself.
        _host.TickFrames(3, 0.1f);
        Assert.False(source.IsPlaying);
        source.Loop = true;
        source.Stop();
        source.Play();
        // Stop has rewound the source, so 2.5 s of looping wraps once and ends at 0.5 s.
        _host.TickFrames(25, 0.1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void One_shots_overlap_and_stop_cuts_them_and_fades_run_on_scaled_time()
    {
        var source = new SceneObject("a").AddComponent<AudioSource>();
        var shot = new AudioClip("hit", "sounds/hit.wav", 1f);
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);
        _host.Tick(0.1f);
        Assert.Equal(2, source.OneShotCount);
        source.Stop();
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(0, ((SilentAudioBackend)_host.Audio).VoiceCount);

        source.Clip = _clip;
        source.Play();
        source.FadeTo(0, 1).SetEase(Brix.Engine.Tweens.Ease.Linear);
        _host.TickFrames(5, 0.1f);
        Assert.Equal(0.5f, source.Volume, 3);
        source.Owner.Destroy();
        _host.Tick(0.1f);
        // Destroying the owner also releases the playing voice by the end of the next tick.
        Assert.Equal(0, ((SilentAudioBackend)_host.Audio).VoiceCount);
    }
}
