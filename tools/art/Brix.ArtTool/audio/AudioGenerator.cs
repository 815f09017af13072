/*
 * Encodes the catalogue's sounds and the sequencer's songs as WAV files and registers each under
 * its address, which is also its path without the extension.
 */
using Brix.ArtTool.Core;

namespace Brix.ArtTool.Audio;

/// <summary>Writes every sound and music loop as WAV, and sounds/UISounds.json, which names the clip of each UI sound type.</summary>
public static class AudioGenerator
{
    public static void Sounds(AssetWriter writer)
    {
        // Ordinal sorting keeps the JSON order independent of the catalogue's order and the
        // machine's culture.
        var types = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (address, samples) in SoundCatalog.All())
        {
            writer.Bytes(address + ".wav", Wav.Encode(Wav.Normalise(samples, 0.8f)));
            writer.Register(address, "sound", address + ".wav");
            if (address.StartsWith("sounds/ui/", StringComparison.Ordinal))
            {
                // The rest of the address is the type: sounds/ui/click would give click.
                types[address["sounds/ui/".Length..]] = [address];
            }
        }
        writer.JsonFile("sounds/UISounds", new { soundInstances = types.Select(t => new { soundType = t.Key, audioClip = t.Value[0] }) }, "uisounds");
    }

    public static void Music(AssetWriter writer)
    {
        foreach (var song in Sequencer.Songs())
        {
            // Render has already normalised the samples, so they are encoded as they are.
            writer.Bytes(song.Name + ".wav", Wav.Encode(Sequencer.Render(song)));
            writer.Register(song.Name, "music", song.Name + ".wav");
        }
    }
}
