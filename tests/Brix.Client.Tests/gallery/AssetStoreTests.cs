/*
 * Loads every entry of the shipped art index through the engine's asset store, each as the type
 * that belongs to its kind. Sounds must also have a length and atlases at least one sprite, and
 * the engine must log no problem on the way.
 */
using Brix.Engine.Assets;
using Brix.Engine.Audio;
using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Client.Tests.Gallery;

[Collection(GalleryCollection.Name)]
public sealed class AssetStoreTests
{
    [Fact]
    public void Every_indexed_asset_loads_through_the_engine_by_address_as_its_kind()
    {
        using var gallery = new GalleryHost();
        var store = gallery.Host.Assets;
        var checkedCount = 0;
        foreach (var (address, (kind, file)) in Tests.Art.ArtFiles.Index)
        {
            // Markdown files are listed in the index too, but they are not loaded as assets.
            if (file.EndsWith(".md", StringComparison.Ordinal))
            {
                continue;
            }

            // Any kind not named here is loaded as text.
            object? asset = kind switch
            {
                "atlas" => store.Load<SpriteAtlas>(address),
                "image" => store.Load<Sprite>(address),
                "sound" or "music" => store.Load<AudioClip>(address),
                "font" => store.Load<FontAsset>(address),
                _ => store.Load<TextAsset>(address),
            };
            Assert.True(asset != null, $"{address} ({kind}) does not load through the asset store");
            if (asset is AudioClip clip)
            {
                Assert.True(clip.Length > 0, address + " has no length");
            }

            if (asset is SpriteAtlas atlas)
            {
                Assert.True(atlas.Count > 0, address + " is an empty atlas");
            }

            checkedCount++;
        }
        // Without this floor a nearly empty index would pass, since the loop would have little to
        // check.
        Assert.True(checkedCount > 250);
        Assert.Empty(gallery.Problems.Select(p => p.Message));
    }
}
