using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>On screens narrower than 16:9, grows the listed rects by the extra height the narrower screen shows.</summary>
public sealed class MatchHeight : Component
{
    private const float Wide = 1.7777778f;

    public List<RectTransform> Transforms { get; set; } = [];

    /// <summary>Puts the component on a screen's own object with the rects it stretches.</summary>
    public static MatchHeight Add(SceneObject screen, params SceneObject[] stretched)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var match = screen.AddComponent<MatchHeight>();
        match.Transforms = [.. stretched.Select(o => o.Rect ?? throw new ArgumentException(o.Name + " has no rect", nameof(stretched)))];
        return match;
    }

    /// <summary>Stretches the rects of the component on <paramref name="screen"/>, when it has one.</summary>
    public static void ProcessOn(SceneObject screen) => screen.GetComponent<MatchHeight>()?.Process();

    public void Process()
    {
        var width = Host.Screen.Width;
        var height = Host.Screen.Height;
        if (height == 0 || width / (float)height >= Wide)
        {
            return;
        }

        var extra = height / (width / 16f * 9f) * 1080f - 1080f;

        // A window its holder already grows to the screen takes the height left after that growth; what it
        // holds stretches by as much as the window did, so it stays inside.
        foreach (var rect in Transforms)
        {
            if (rect.Owner.Parent?.GetComponent<WindowCanvasFit>() is { } fit && fit.Window == rect)
            {
                var before = rect.SizeDelta.Y;
                fit.GrowTaller();
                extra = rect.SizeDelta.Y - before;
            }
        }

        foreach (var rect in Transforms)
        {
            if (rect.Owner.Parent?.GetComponent<WindowCanvasFit>() is not { } fit || fit.Window != rect)
            {
                rect.SizeDelta = rect.SizeDelta with { Y = rect.SizeDelta.Y + extra };
            }
        }
    }
}
