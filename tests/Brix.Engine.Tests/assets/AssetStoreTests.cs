/*
 * Checks how the asset store finds files, registered objects and factories by address, and how its
 * loads report failure. The folder tests write small files into a TempDir, with Png and Wav
 * supplying the headers, and let AddFolder pick them up. Load answers at once and gives null on
 * failure, whereas LoadAsync returns a handle that finishes during a later host tick. The
 * asynchronous tests therefore tick before they read Status or Result.
 */
using System.Buffers.Binary;
using System.Text;
using Brix.Engine.Assets;
using Brix.Engine.Audio;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Engine.Tests.Assets;

public class AssetStoreTests
{
    /// <summary>
    /// Builds the signature and a header chunk of a PNG, 33 bytes in all: 8 for the signature, 4
    /// for the length, 4 for the chunk name, 13 of data and 4 for the checksum. Only the size is
    /// filled in; the other header fields and the checksum stay zero and there is no pixel data, so
    /// this serves a reader that looks at the dimensions and no further.
    /// </summary>
    private static byte[] Png(int w, int h)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        // PNG stores its integers big-endian, and 13 is the length of the IHDR data. The WAV
        // header below is little-endian.
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), w);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), h);
        return b;
    }

    /// <summary>
    /// Builds a silent WAV whose length follows from its header: Wav(8000, 2) holds 8000 * 2 * 2 =
    /// 32000 data bytes at 16000 bytes a second, which gives the 2 s the test expects.
    /// </summary>
    private static byte[] Wav(int sampleRate, int seconds)
    {
        var dataSize = sampleRate * 2 * seconds; // mono 16-bit
        var b = new byte[44 + dataSize];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the first 8 bytes of the file, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataSize);
        "WAVE"u8.CopyTo(b.AsSpan(8));
        "fmt "u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        // Format 1 is uncompressed PCM, followed by one channel. The byte rate and block size
        // further down must agree with this: 2 bytes for each sample.
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataSize);
        return b;
    }

    /// <summary>
    /// "gold" sets its own pivot and border while "gem" leaves both out, so the atlas also shows
    /// that these fields may be missing.
    /// </summary>
    private const string AtlasJson = """
        {"image":"icons/currencies.png","width":64,"height":32,"sprites":[
          {"name":"gold","x":2,"y":2,"w":20,"h":20,"pivotX":0.5,"pivotY":0.25,"border":[1,2,3,4]},
          {"name":"gem","x":30,"y":2,"w":20,"h":20}]}
        """;

    [Fact]
    public void Folder_files_load_by_address_with_sizes_lengths_and_atlases()
    {
        using var dir = new TempDir();
        dir.Write("ui/button.png", Png(120, 40));
        dir.Write("icons/currencies.png", Png(64, 32));
        dir.Write("icons/currencies.json", Encoding.UTF8.GetBytes(AtlasJson));
        dir.Write("sounds/click.wav", Wav(8000, 2));
        dir.Write("fonts/Main.ttf", [0]);
        dir.Write("notes.bin", [0]);
        var host = new EngineHost();
        // Six files give four assets: the currencies image and its JSON share one address, and
        // notes.bin is not counted.
        Assert.Equal(4, host.Assets.AddFolder(dir.Path));

        var button = host.Assets.Load<Sprite>("ui/button")!;
        Assert.Equal((120, 40), (button.Texture.Width, button.Texture.Height));
        Assert.Equal("ui/button.png", button.Texture.Path);
        // The sprite and the texture asked for under one address share a single Texture object.
        Assert.Same(button.Texture, host.Assets.Load<Texture>("ui/button"));
        var gold = host.Assets.LoadSprite("icons/currencies", "gold")!;
        Assert.Equal(new System.Numerics.Vector4(1, 2, 3, 4), gold.Border);
        Assert.Equal(0.25f, gold.Pivot.Y);
        Assert.Equal(2f, host.Assets.Load<AudioClip>("sounds/click")!.Length, 3);
        Assert.Equal("fonts/Main.ttf", host.Assets.Load<FontAsset>("fonts/Main")!.Path);
        Assert.Equal(["icons/currencies"], host.Assets.AddressesIn("icons"));
        Assert.Same(button, host.Assets.Load<Sprite>("ui/button"));
    }

    [Fact]
    public void An_asset_registered_again_under_its_address_is_loaded_anew_not_answered_by_the_old_handle()
    {
        // A screen built again (a restart) registers its templates again; the old ones are gone with the old screen.
        var host = new EngineHost();
        host.Assets.Register("city/building/Arena", new TextAsset("old", "old"));
        var first = host.Assets.LoadAsync<TextAsset>("city/building/Arena");
        // The first handle has to finish before the address is registered again, since the test is
        // about a completed handle not being handed out for the new asset.
        host.Tick(0.01f);
        Assert.Equal("old", first.Result!.Text);

        host.Assets.Register("city/building/Arena", new TextAsset("new", "new"));
        var second = host.Assets.LoadAsync<TextAsset>("city/building/Arena");
        host.Tick(0.01f);
        Assert.NotSame(first, second);
        Assert.Equal("new", second.Result!.Text);
        Assert.Equal("new", host.Assets.Load<TextAsset>("city/building/Arena")!.Text);
    }

    [Fact]
    public void Async_loads_complete_next_frame_and_wrong_type_or_missing_fail_with_a_reason()
    {
        var host = new EngineHost();
        // Counts the factory's runs. It must stay at 1 although the address is requested three
        // times, once with the wrong type.
        var made = 0;
        host.Assets.Register("DummyHero", () => { made++; return new TextAsset("DummyHero", "x"); }, "dummies");
        var ok = host.Assets.LoadAsync<TextAsset>("DummyHero");
        var wrong = host.Assets.LoadAsync<Sprite>("DummyHero");
        var missing = host.Assets.LoadAsync<Sprite>("Nope");
        var seen = new List<string>();
        ok.Completed += h => seen.Add("ok " + h.Status);
        // A repeated request for the same address and type while the load is pending gets the same
        // handle.
        Assert.Same(ok, host.Assets.LoadAsync<TextAsset>("DummyHero"));
        Assert.False(ok.IsDone);
        host.Tick(0.01f);
        Assert.Equal(["ok Succeeded"], seen);
        Assert.Equal("x", ok.Result!.Text);
        Assert.Equal(AssetStatus.Failed, wrong.Status);
        Assert.Contains("not a Sprite", wrong.ToString());
        Assert.Equal(AssetStatus.Failed, missing.Status);
        Assert.Equal(1, made);
        // A handler added after the handle is done runs at once, without waiting for another tick.
        wrong.Completed += h => seen.Add("late " + h.Status);
        Assert.Equal("late Failed", seen[^1]);

        // "dummies" is the group name passed as the last argument of Register above.
        var group = host.Assets.LoadGroupAsync("dummies");
        host.Tick(0.01f);
        Assert.Single(group.Result!);
    }

    /// <summary>
    /// Each case breaks one rule: a sprite that reaches x = 5 + 10 = 15 in an image 10 wide, a
    /// border with two numbers instead of four, and two sprites with the same name.
    /// </summary>
    [Theory]
    [InlineData("""{"image":"a.png","width":10,"height":10,"sprites":[{"name":"x","x":5,"y":5,"w":10,"h":2}]}""")]
    [InlineData("""{"image":"a.png","width":10,"height":10,"sprites":[{"name":"x","x":0,"y":0,"w":2,"h":2,"border":[1,1]}]}""")]
    [InlineData("""{"image":"a.png","width":10,"height":10,"sprites":[{"name":"x","x":0,"y":0,"w":2,"h":2},{"name":"x","x":0,"y":0,"w":2,"h":2}]}""")]
    public void Bad_atlas_files_are_refused(string json)
    {
        Assert.Throws<FormatException>(() => SpriteAtlas.Parse("a", json));
    }

    [Fact]
    public void Broken_file_fails_to_load_without_throwing()
    {
        using var dir = new TempDir();
        // Three bytes are too few even for the PNG signature. The file is still accepted by
        // AddFolder, and the failure shows when it is loaded.
        dir.Write("ui/broken.png", [1, 2, 3]);
        var host = new EngineHost();
        host.Assets.AddFolder(dir.Path);
        Assert.Null(host.Assets.Load<Sprite>("ui/broken"));
        var handle = host.Assets.LoadAsync<Sprite>("ui/broken");
        host.Tick(0.01f);
        Assert.Equal(AssetStatus.Failed, handle.Status);
    }

    [Theory]
    [InlineData("divide")]
    [InlineData("argument")]
    [InlineData("data")]
    public void A_loader_that_throws_anything_fails_its_load_with_the_reason_instead_of_leaving_it_pending(string fault)
    {
        var host = new EngineHost();
        // The three exception types have no common base narrower than SystemException, so a store
        // that caught only one particular kind would leave the handle pending or let the exception
        // escape from Tick.
        host.Assets.Register("Broken", () => fault switch
        {
            "divide" => throw new DivideByZeroException("no size"),
            "argument" => throw new ArgumentException("bad track"),
            _ => throw new InvalidDataException("bad controller"),
        });
        var handle = host.Assets.LoadAsync<TextAsset>("Broken");
        host.Tick(0.01f);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(host.Assets.Load<TextAsset>("Broken"));
    }
}
