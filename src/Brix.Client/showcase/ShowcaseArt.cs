using Brix.Engine.Assets;
using Brix.Engine.Audio;
using Brix.Engine.Raylib;

namespace Brix.Client.Showcase;

/// <summary>The game's own art the showcase borrows: hero portraits and the button click. Either may be missing.</summary>
internal static class ShowcaseArt
{
    public static readonly AudioClip Click = new("DefaultButtonClick", "sounds/ui/DefaultButtonClick.wav", 0);

    /// <summary>The portrait atlas, or null when the art is not there (the list then shows plain circles).</summary>
    public static SpriteAtlas? Portraits() => Atlas("icons/portraits.json");

    /// <summary>The UI widget atlas (buttons with pressed states), or null (the generated skin stands in).</summary>
    public static SpriteAtlas? Widgets() => Atlas("ui/widgets.json");

    private static SpriteAtlas? Atlas(string path)
    {
        try
        {
            var file = AssetPaths.Locate().Resolve(path);
            return file != null && File.Exists(file) ? SpriteAtlas.Parse(path, File.ReadAllText(file)) : null;
        }
        catch (Exception e) when (e is IOException or FormatException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }
}
