using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>Where laid-out parts sit on screen, for the checks that one part never covers another.</summary>
internal static class LayoutChecks
{
    /// <summary>The part's screen box as (left, bottom, right, top), whatever way its corners run.</summary>
    public static (float Left, float Bottom, float Right, float Top) Box(SceneObject part)
    {
        var corners = part.Rect!.GetWorldCorners();
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    /// <summary>True when the two boxes share more than a pixel of area; touching edges do not count.</summary>
    public static bool Overlap(SceneObject a, SceneObject b)
    {
        var (al, ab, ar, at) = Box(a);
        var (bl, bb, br, bt) = Box(b);
        return Math.Min(ar, br) - Math.Max(al, bl) > 1 && Math.Min(at, bt) - Math.Max(ab, bb) > 1;
    }

    public static void Apart(SceneObject a, SceneObject b) => Assert.False(Overlap(a, b), a.Name + " overlaps " + b.Name);
}
