using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>On screens narrower than 16:9, grows the listed rects by the extra height the narrower screen shows.</summary>
public sealed class MatchHeight : Component
{
    private const float Wide = 1.7777778f;

    public List<RectTransform> Transforms { get; set; } = [];

    public void Process()
    {
        var width = Host.Screen.Width;
        var height = Host.Screen.Height;
        if (height == 0 || width / (float)height >= Wide)
        {
            return;
        }

        var extra = height / (width / 16f * 9f) * 1080f - 1080f;
        foreach (var rect in Transforms)
        {
            var size = rect.SizeDelta;
            rect.SizeDelta = size with { Y = size.Y + extra };
        }
    }
}
