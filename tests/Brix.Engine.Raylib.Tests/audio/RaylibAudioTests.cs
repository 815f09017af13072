using Brix.Engine.Raylib.Audio;

namespace Brix.Engine.Raylib.Tests.Audio;

/// <summary>The raylib audio device on ALSA's null sound card (one device per process: the tests share it, in order).</summary>
public sealed class RaylibAudioTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("brix-audio").FullName;
    private readonly RaylibAudio? _audio;
    private readonly bool _alsa;

    public RaylibAudioTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "sounds"));
        WriteTone(Path.Combine(_root, "sounds", "click.wav"), 0.5f);
        WriteTone(Path.Combine(_root, "sounds", "theme.wav"), 2f);
        _alsa = NullSoundCard.Install();
        _audio = RaylibAudio.TryOpen(new AssetPaths(_root));
    }

    public void Dispose()
    {
        _audio?.Dispose();
        Directory.Delete(_root, true);
    }

    [Fact]
    public void The_same_clip_overlaps_itself_and_stopping_one_voice_keeps_the_other()
    {
        if (!Opened())
            return;
        var a = _audio!.Play("sounds/click.wav", 1f);
        var b = _audio.Play("sounds/click.wav", 0.5f);
        Assert.True(a != 0 && b != 0 && a != b);
        Assert.Equal(2, _audio.PlayingVoices);
        _audio.Stop(a);
        Assert.False(_audio.IsAlive(a));
        Assert.True(_audio.IsAlive(b));
        Assert.Equal(0.5f, _audio.Length("sounds/click.wav"), 3);
    }

    [Fact]
    public void A_looping_stream_starts_where_asked_and_pauses_and_resumes()
    {
        if (!Opened())
            return;
        var v = _audio!.Play("sounds/theme.wav", 1f, loop: true, start: 1.5f);
        Assert.InRange(_audio.Position(v), 1.4f, 2f);
        _audio.Pause(v);
        _audio.Update();
        Assert.False(_audio.IsPlaying(v));
        Assert.True(_audio.IsAlive(v));
        _audio.Resume(v);
        for (var i = 0; i < 5; i++)
            _audio.Update();
        Assert.True(_audio.IsPlaying(v), "a looping voice never ends by itself");
    }

    [Theory]
    [InlineData("sounds/none.wav")]
    [InlineData("../outside.wav")]
    public void Missing_or_outside_clips_play_nothing_and_warn(string clip)
    {
        if (!Opened())
            return;
        var said = new List<string>();
        var previous = BackendLog.Sink;
        BackendLog.Sink = said.Add;
        try
        {
            Assert.Equal(0, _audio!.Play(clip, 1f));
        }
        finally
        {
            BackendLog.Sink = previous;
        }
        Assert.Single(said);
    }

    private bool Opened()
    {
        // Without ALSA there is no device at all: then the only behaviour to check is the silent fallback.
        if (_alsa)
            Assert.NotNull(_audio);
        else
            Assert.Null(_audio);
        return _audio != null;
    }

    private static void WriteTone(string path, float seconds)
    {
        const int rate = 22050;
        var samples = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
            w.Write((short)(6000 * Math.Sin(i * 0.13)));
    }
}
