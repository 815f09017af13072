using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>What the HUD's top buttons and bars cover of the fight: texts and bars over the fighters stay under them.</summary>
public static class HudCovers
{
    /// <summary>
    /// The world rectangle of a shown cover: a cover that draws itself covers its rect; a holder covers what of it is
    /// shown (the boss bars hold a slider per boss). None for a hidden cover or one without a rect.
    /// </summary>
    public static RectF? Bounds(SceneObject cover)
    {
        ArgumentNullException.ThrowIfNull(cover);
        if (!cover.ActiveInHierarchy)
        {
            return null;
        }

        if (cover.GetComponent<Graphic>() != null)
        {
            return cover.Rect?.WorldBounds();
        }

        RectF? union = null;
        // Indexed: the bars ask every frame, and a foreach over the list interface would allocate each time.
        var children = cover.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { ActiveSelf: true, Rect: { } rect })
            {
                var b = rect.WorldBounds();
                union = union is { } u ? RectF.FromMinMax(Vector2.Min(u.Min, b.Min), Vector2.Max(u.Max, b.Max)) : b;
            }
        }

        return union;
    }
}
