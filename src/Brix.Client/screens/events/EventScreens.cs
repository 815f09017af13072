using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Events;

/// <summary>What the events screens build alike.</summary>
public static class EventScreens
{
    /// <summary>A clipped, vertically dragged column filling <paramref name="parent"/>; the caller sizes its content.</summary>
    public static SceneObject ScrolledColumn(SceneObject parent, ScreenKit kit, string name, float spacing)
    {
        var viewport = new SceneObject(name, parent, rect: true).Fill();
        viewport.AddComponent<RectMask>();
        kit.Picture(viewport, null, Rgba.Clear).RaycastTarget = true;
        var content = new SceneObject("Content", viewport, rect: true);
        content.Rect!.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 600));
        var column = kit.Column(content, "Rows", spacing, TextAlignment.UpperCentre);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        return column;
    }
}
