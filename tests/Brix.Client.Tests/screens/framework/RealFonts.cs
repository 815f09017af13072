using Brix.Engine.Raylib;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Raylib.Text;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>The game's own fonts, loaded without a window, for tests that measure whether a text fits its box.</summary>
public sealed class RealFonts : IDisposable
{
    private readonly AtlasPages _atlas = new(1024);
    private readonly FontLibrary _library;

    public RealFonts() => _library = new FontLibrary(AssetPaths.Locate(), _atlas);

    public RaylibTextMeasurer Measurer() => new(_library);

    public void Dispose()
    {
        _library.Dispose();
        _atlas.Dispose();
    }
}
