/*
 * Plays short generated tones through RaylibAudioBackend and checks voices, pausing, queueing and
 * the fallback for missing clips. For each test the constructor writes the WAV files, installs the
 * null sound card and opens the backend, and Dispose closes it again. A test first asks Opened
 * whether there is a device and returns early if not. Time then moves on through Update calls,
 * with short sleeps where the device itself has to reach the end of a clip.
 */
using Brix.Engine.Audio;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Raylib.Audio;

namespace Brix.Engine.Raylib.Tests.Audio;

/// <summary>The raylib audio device on ALSA's null sound card (one device per process: the tests share it, in order).</summary>
[Collection(BackendLogCollection.Name)]
public sealed class RaylibAudioTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("brix-audio").FullName;
    /// <summary>
    /// Null when no device could be opened, so tests use it only after Opened has returned true.
    /// </summary>
    private readonly RaylibAudioBackend? _audio;
    private readonly bool _alsa;

    public RaylibAudioTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "sounds"));
        WriteTone(Path.Combine(_root, "sounds", "click.wav"), 0.5f);
        WriteTone(Path.Combine(_root, "sounds", "theme.wav"), 2f);
        // This has to come before TryOpen, because ALSA must find the changed configuration path
        // when the device is opened.
        _alsa = NullSoundCard.Install();
        _audio = RaylibAudioBackend.TryOpen(new AssetPaths(_root));
    }

    public void Dispose()
    {
        // The device is closed before the folder its clips were loaded from is deleted.
        _audio?.Dispose();
        Directory.Delete(_root, true);
    }

    [Fact]
    public void The_same_clip_overlaps_itself_and_stopping_one_voice_keeps_the_other()
    {
        if (!Opened())
        {
            return;
        }

        // Two voices made from one clip keep separate play states; stopping the first also rewinds
        // it to 0.
        var clip = new AudioClip("click", "sounds/click.wav", 0);
        using var a = _audio!.CreateVoice(clip);
        using var b = _audio.CreateVoice(clip);
        a.Play();
        b.Play();
        Assert.True(a.IsPlaying && b.IsPlaying);
        a.Stop();
        Assert.False(a.IsPlaying);
        Assert.True(b.IsPlaying);
        Assert.Equal(0, a.Time);
    }

    [Fact]
    public void A_looping_voice_starts_where_asked_pauses_and_resumes()
    {
        if (!Opened())
        {
            return;
        }

        using var v = _audio!.CreateVoice(new AudioClip("theme", "sounds/theme.wav", 2f, streamed: true));
        v.Loop = true;
        // Set before Play, the time is the starting point. The range checked below leaves some
        // room around 1.5 s, up to the clip's 2 s length.
        v.Time = 1.5f;
        v.Play();
        Assert.InRange(v.Time, 1.4f, 2f);
        v.Pause();
        _audio.Update(0.1f);
        Assert.False(v.IsPlaying);
        v.Play();
        // Five steps of 0.1 s from about 1.5 s add up to the clip's 2 s end, which a looping voice
        // must pass without stopping.
        for (var i = 0; i < 5; i++)
        {
            _audio.Update(0.1f);
        }

        Assert.True(v.IsPlaying, "a looping voice never ends by itself");
    }

    [Fact]
    public void A_one_shot_ends_by_itself_and_frees_nothing_the_owner_still_holds()
    {
        if (!Opened())
        {
            return;
        }

        using var v = _audio!.CreateVoice(new AudioClip("click", "sounds/click.wav", 0.5f));
        v.Play();
        // The null device plays as fast as it can; drive frames until raylib reports the end.
        for (var i = 0; i < 2000 && v.IsPlaying; i++)
        {
            Thread.Sleep(1);
            _audio.Update(0.01f);
        }
        Assert.False(v.IsPlaying);
        // An ended voice still counts until its owner disposes it, which is why it can be played
        // again.
        Assert.Equal(1, _audio.VoiceCount);
        v.Play();
        Assert.True(v.IsPlaying, "a finished voice plays again");
    }

    [Fact]
    public void While_the_game_is_in_the_background_voices_hold_and_then_carry_on()
    {
        if (!Opened())
        {
            return;
        }

        // Paused before the voice exists, so the hold must also apply to voices created and
        // started later.
        _audio!.SetPaused(true);
        using var v = _audio.CreateVoice(new AudioClip("click", "sounds/click.wav", 0.5f));
        v.Play();
        // These steps add up to 5 s, ten times the clip's length, so a voice that was not held
        // would have ended.
        for (var i = 0; i < 50; i++)
        {
            Thread.Sleep(1);
            _audio.Update(0.1f);
        }
        Assert.True(v.IsPlaying, "a voice started in the background waits instead of ending");
        Assert.Equal(0, v.Time);
        _audio.SetPaused(false);
        for (var i = 0; i < 2000 && v.IsPlaying; i++)
        {
            Thread.Sleep(1);
            _audio.Update(0.01f);
        }
        Assert.False(v.IsPlaying);
    }

    [Fact]
    public void An_engine_audio_source_overlaps_one_shots_on_the_device_and_its_stop_cuts_them()
    {
        if (!Opened())
        {
            return;
        }

        var host = new EngineHost(audio: _audio);
        var source = new SceneObject("Speaker", host.Scenes.ActiveScene).AddComponent<AudioSource>();
        var click = new AudioClip("click", "sounds/click.wav", 0.5f);
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        // Each PlayOneShot of the same clip gets its own entry instead of restarting the previous
        // one.
        Assert.Equal(2, source.OneShotCount);
        source.Clip = new AudioClip("theme", "sounds/theme.wav", 2f, streamed: true);
        source.Loop = true;
        source.Play();
        host.TickFrames(3);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.Equal(0, source.OneShotCount);
        Assert.False(source.IsPlaying);
        // Stop gave up both one-shots, and one voice remains on the device although the source no
        // longer plays.
        Assert.Equal(1, _audio!.VoiceCount);
    }

    [Fact]
    public void A_queued_clip_takes_over_the_voice_when_its_clip_ends_and_the_voice_never_stops_between()
    {
        if (!Opened())
        {
            return;
        }

        var click = new AudioClip("click", "sounds/click.wav", 0.5f);
        var theme = new AudioClip("theme", "sounds/theme.wav", 2f);
        using var v = _audio!.CreateVoice(click);
        v.QueueNext(theme);
        v.Play();
        // The loop ends as soon as the voice reports another clip. IsPlaying is checked in every
        // round, so a gap seen before the takeover fails the test.
        for (var i = 0; i < 4000 && v.Clip == click; i++)
        {
            Assert.True(v.IsPlaying, "silence before the queued clip");
            Thread.Sleep(1);
            _audio.Update(0.01f);
        }

        // At the takeover the queued clip becomes the current one and the queue is emptied.
        Assert.Same(theme, v.Clip);
        Assert.Null(v.Queued);
        Assert.True(v.IsPlaying);
        v.Stop();
        Assert.False(v.IsPlaying);
    }

    [Theory]
    [InlineData("sounds/none.wav")]
    [InlineData("../outside.wav")]
    public void Missing_or_outside_clips_play_silently_keep_time_and_warn_once(string path)
    {
        if (!Opened())
        {
            return;
        }

        var said = new List<string>();
        // The sink is shared by the whole process, so the previous one is kept and put back in the
        // finally block even when an assertion fails.
        var previous = BackendLog.Sink;
        BackendLog.Sink = said.Add;
        try
        {
            using var v = _audio!.CreateVoice(new AudioClip("x", path, 1f));
            // A second voice on the same path shows that the warning is given once per path and
            // not once per voice.
            using var w = _audio.CreateVoice(new AudioClip("x", path, 1f));
            v.Play();
            // With no samples to play, time advances by the Update steps alone: 0.4 s is inside
            // the clip's declared 1 s, and 0.4 + 0.7 = 1.1 s is past it.
            _audio.Update(0.4f);
            Assert.True(v.IsPlaying);
            Assert.Equal(0.4f, v.Time, 3);
            _audio.Update(0.7f);
            Assert.False(v.IsPlaying);
        }
        finally
        {
            BackendLog.Sink = previous;
        }
        Assert.Single(said);
    }

    /// <summary>
    /// Returns false where there is no ALSA, after checking that opening gave null; the calling
    /// test then ends as passed. With ALSA installed, a missing device is a failure.
    /// </summary>
    private bool Opened()
    {
        // Without ALSA there is no device at all: then the only behaviour to check is the silent fallback.
        if (_alsa)
        {
            Assert.NotNull(_audio);
        }
        else
        {
            Assert.Null(_audio);
        }

        return _audio != null;
    }

    /// <summary>
    /// Writes a mono 16-bit PCM WAV file by hand. For 0.5 s that is 11025 samples, so the data size
    /// is 22050 bytes and the RIFF size is 36 + 22050 = 22086.
    /// </summary>
    private static void WriteTone(string path, float seconds)
    {
        const int rate = 22050;
        var samples = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        // The u8 literals write raw bytes; a plain string would get a length prefix from
        // BinaryWriter and break the header.
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        // The casts set the field width: these header fields take two bytes, while an int would
        // write four and shift everything after it.
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            w.Write((short)(6000 * Math.Sin(i * 0.13)));
        }
    }
}
