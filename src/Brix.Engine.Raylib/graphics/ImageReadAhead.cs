using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Graphics;

/// <summary>
/// Image files decoded on pool threads ahead of their first draw, so the frame that first shows one only uploads
/// its pixels. Decoding needs no graphics context, so it can start before the window opens. Each image is taken
/// once (by <see cref="TextureCache"/>); the decoded pixels of one never taken are freed on dispose.
/// </summary>
public sealed class ImageReadAhead : IDisposable
{
    // Filled before Start returns and then used by the frame thread alone; the tasks only decode.
    private readonly Dictionary<string, Task<Image?>> _images = new(StringComparer.Ordinal);

    private ImageReadAhead()
    {
    }

    /// <summary>How many images are still waiting to be taken.</summary>
    public int Pending => _images.Count;

    /// <summary>Starts decoding each named asset ("ui/widgets.png") that lies in the assets folder; others are left to the normal load.</summary>
    public static ImageReadAhead Start(AssetPaths assets, IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(names);
        var ahead = new ImageReadAhead();
        foreach (var name in names)
        {
            if (!ahead._images.ContainsKey(name) && assets.Resolve(name) is { } path)
            {
                ahead._images[name] = Task.Run(() => Decode(path));
            }
        }

        return ahead;
    }

    /// <summary>
    /// The decoded image of <paramref name="name"/>, waiting for its decode if it is not done; false when it was not
    /// read ahead, was taken already or could not be decoded (the caller then loads the file itself and reports why).
    /// The caller owns the image.
    /// </summary>
    public bool TryTake(string name, out Image image)
    {
        image = default;
        if (!_images.Remove(name, out var work))
        {
            return false;
        }

        if (work.GetAwaiter().GetResult() is not { } decoded)
        {
            return false;
        }

        image = decoded;
        return true;
    }

    public void Dispose()
    {
        foreach (var work in _images.Values)
        {
            if (work.GetAwaiter().GetResult() is { } image)
            {
                RL.UnloadImage(image);
            }
        }

        _images.Clear();
    }

    // The file's bytes are read here rather than by the native loader, which would log each file it opens.
    private static Image? Decode(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var image = RL.LoadImageFromMemory(Path.GetExtension(path), bytes);
        if (RL.IsImageValid(image))
        {
            return image;
        }

        RL.UnloadImage(image);
        return null;
    }
}
