using Brix.Engine.Audio;
using Brix.Engine.Raylib.Audio;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Raylib.Render;
using Brix.Engine.Raylib.Text;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Text;

namespace Brix.Engine.Raylib.Window;

/// <summary>
/// Everything the engine needs from the window side, made once: fonts and the shared atlas, the UI skin, file
/// textures, the renderer, the text measurer and the sound device (or the engine's silent one without a sound card).
/// </summary>
public sealed class WindowBackend : IDisposable
{
    private readonly RaylibAudioBackend? _device;

    /// <param name="images">Images decoded ahead for the first screens (<see cref="ImageReadAhead"/>); the backend owns them.</param>
    public WindowBackend(AssetPaths assets, bool openAudio = true, ImageReadAhead? images = null)
    {
        Assets = assets;
        Atlas = new AtlasPages();
        Fonts = new FontLibrary(assets, Atlas);
        Skin = new UiSkin();
        SkinAtlas = new SkinAtlas(Skin, Atlas);
        Textures = new TextureCache(assets, images);
        Materials = new Materials();
        RenderTargets = new RenderTargets();
        Renderer = new RaylibRenderer(Fonts, Textures, SkinAtlas, Materials, RenderTargets);
        TextMeasurer = new RaylibTextMeasurer(Fonts);
        _device = openAudio ? RaylibAudioBackend.TryOpen(assets) : null;
        Audio = _device ?? (IAudioBackend)new SilentAudioBackend();
    }

    public AssetPaths Assets { get; }

    public AtlasPages Atlas { get; }

    public FontLibrary Fonts { get; }

    /// <summary>The engine's generated UI shapes, for building screens.</summary>
    public UiSkin Skin { get; }

    /// <summary>Where the skin's shapes sit on <see cref="Atlas"/>.</summary>
    public SkinAtlas SkinAtlas { get; }

    public TextureCache Textures { get; }

    public Materials Materials { get; }

    /// <summary>The framebuffers of the engine's render textures.</summary>
    public RenderTargets RenderTargets { get; }

    public RaylibRenderer Renderer { get; }

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>The sound device, or the engine's silent backend when none could be opened.</summary>
    public IAudioBackend Audio { get; }

    public bool HasSound => _device != null;

    public void Dispose()
    {
        _device?.Dispose();
        Materials.Dispose();
        RenderTargets.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
        Atlas.Dispose();
    }
}
