using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// The canvas above every screen that carries the tutorial's pointers. While a pointer asks for it, four shades
/// cover everything around its target and swallow the clicks there, so only the target can be pressed. Over the
/// target's own rect a fifth shade drawn with the target's sprite as a cut-out darkens what lies outside the
/// button's outline (its rounded corners), so the hole takes the button's shape.
/// </summary>
public sealed class TutorialOverlay : Component
{
    public const string ObjectName = "TutorialOverlay";

    /// <summary>Above the screens and their popups (the campaign's are at 950), below the talking character.</summary>
    public const int SortingOrder = 1200;

    private readonly List<TutorialArrow> _arrows = new();
    private static readonly Rgba ShadeColour = new(0.06f, 0.04f, 0.08f, 0.55f);

    private readonly SceneObject[] _shades = new SceneObject[4];
    private Image _hole = null!;
    private ScreenKit _kit = null!;

    /// <summary>The shade over the target's rect that leaves the target's shape open; inactive for a target without a sprite.</summary>
    public Image Hole => _hole;

    public IReadOnlyList<TutorialArrow> Arrows => _arrows;

    /// <summary>The target the shades leave open, or null when nothing is blocked.</summary>
    public SceneObject? OpenTarget => _arrows.LastOrDefault(a => a.BlocksOutside && a.IsShowing)?.Target;

    /// <summary>The overlay of the host, made on first use in the scene that outlives scene loads.</summary>
    public static TutorialOverlay Of(EngineHost host)
    {
        if (Find(host) is { } found)
        {
            return found;
        }

        var kit = new ScreenKit(host);
        var canvas = kit.Canvas(host.Scenes.PersistentScene, ObjectName, SortingOrder);
        var overlay = canvas.AddComponent<TutorialOverlay>();
        overlay._kit = kit;
        for (var i = 0; i < overlay._shades.Length; i++)
        {
            var shade = new SceneObject("Shade" + i, canvas, rect: true);
            shade.Rect!.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            kit.Picture(shade, null, ShadeColour).RaycastTarget = true;
            shade.SetActive(false);
            overlay._shades[i] = shade;
        }

        var hole = new SceneObject("Hole", canvas, rect: true);
        hole.Rect!.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        overlay._hole = kit.Picture(hole, null, ShadeColour);
        overlay._hole.Material = Material.CutOut;
        overlay._hole.RaycastTarget = false;
        hole.SetActive(false);

        return overlay;
    }

    /// <summary>The overlay of the host when one was made; unlike <see cref="Of"/> it makes none.</summary>
    public static TutorialOverlay? Find(EngineHost host)
    {
        foreach (var root in host.Scenes.PersistentScene.RootObjects)
        {
            if (root.Name == ObjectName && !root.IsDestroyed && root.GetComponent<TutorialOverlay>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The drag pointer travelling between two shown elements, if any.</summary>
    public TutorialDragPointer? ShownDragPointer => Owner.GetComponentsInChildren<TutorialDragPointer>().FirstOrDefault(p => !p.IsDestroyed && p.IsShowing);

    /// <summary>A pointer named <paramref name="name"/> at the target; with <paramref name="blocksOutside"/> only the target takes clicks.</summary>
    public TutorialArrow AddArrow(string name, SceneObject target, Vector2 offset, bool blocksOutside)
    {
        var o = new SceneObject(name, Owner, rect: true);
        o.Rect!.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(96, 128));
        var arrow = o.AddComponent<TutorialArrow>();
        arrow.Build(_kit, target, offset, blocksOutside);
        _arrows.Add(arrow);
        return arrow;
    }

    /// <summary>A drag pointer from one element to another; unlike an arrow it leaves the rest of the screen clickable.</summary>
    public TutorialDragPointer AddDragPointer(string name, SceneObject start, Vector2 startOffset, SceneObject end, Vector2 endOffset, float duration)
    {
        var o = new SceneObject(name, Owner, rect: true);
        o.Rect!.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 128));
        var pointer = o.AddComponent<TutorialDragPointer>();
        pointer.DragFromTo(_kit, start, startOffset, end, endOffset, duration);
        return pointer;
    }

    /// <summary>Removes the pointer of that name; false when there is none.</summary>
    public bool RemoveArrow(string name)
    {
        var arrow = _arrows.FindLast(a => a.Owner.Name == name);
        return arrow != null && Remove(arrow);
    }

    public bool Remove(TutorialArrow arrow)
    {
        if (!_arrows.Remove(arrow))
        {
            return false;
        }

        arrow.Owner.Destroy();
        return true;
    }

    /// <summary>Where a world point of another overlay canvas lies in this canvas (they share the reference scaling).</summary>
    public Vector2 ToOverlay(Vector2 world) => Owner.Transform.InverseTransformPoint(world) - Owner.Rect!.LocalRect.Min;

    protected override void OnLateUpdate()
    {
        _arrows.RemoveAll(a => a.IsDestroyed || a.Owner.IsDestroyed);
        var target = OpenTarget;
        if (target?.Rect is not { } rect)
        {
            foreach (var shade in _shades)
            {
                shade.SetActive(false);
            }

            _hole.Owner.SetActive(false);
            return;
        }

        var bounds = rect.WorldBounds();
        var size = Owner.Rect!.LocalRect.Size;
        var min = ToOverlay(bounds.Min);
        var max = ToOverlay(bounds.Max);
        var whole = min == Vector2.Clamp(min, Vector2.Zero, size) && max == Vector2.Clamp(max, Vector2.Zero, size);
        min = Vector2.Clamp(min, Vector2.Zero, size);
        max = Vector2.Clamp(max, Vector2.Zero, size);
        var shape = whole ? ShapeOf(target) : null;
        if (shape != null)
        {
            _hole.Sprite = shape.Sprite;
            _hole.Type = shape.Type;
            _hole.PreserveAspect = shape.PreserveAspect;
            _hole.PixelsPerUnitMultiplier = shape.PixelsPerUnitMultiplier;
            Cover(_hole.Owner, min, max);
        }
        else
        {
            _hole.Owner.SetActive(false);
        }

        // Left and right run the full height; below and above fill the gap between them.
        Cover(_shades[0], Vector2.Zero, new Vector2(min.X, size.Y));
        Cover(_shades[1], new Vector2(max.X, 0), size);
        Cover(_shades[2], new Vector2(min.X, 0), new Vector2(max.X, min.Y));
        Cover(_shades[3], new Vector2(min.X, max.Y), new Vector2(max.X, size.Y));
    }

    /// <summary>
    /// The picture that gives the target its outline: its own sprite image, else its button's target graphic when that
    /// covers the same rect. Null when the target has none (the hole stays a rectangle).
    /// </summary>
    public static Image? ShapeOf(SceneObject target)
    {
        if (target.GetComponent<Image>() is { Enabled: true, Sprite: not null } own)
        {
            return own;
        }

        if (target.GetComponent<Button>()?.TargetGraphic is Image { Enabled: true, Sprite: not null, Owner.Rect: { } graphic } image
            && target.Rect is { } rect && graphic.WorldBounds() == rect.WorldBounds())
        {
            return image;
        }

        return null;
    }

    private static void Cover(SceneObject shade, Vector2 from, Vector2 to)
    {
        var span = Vector2.Max(to - from, Vector2.Zero);
        shade.SetActive(span.X > 0 && span.Y > 0);
        shade.Rect!.AnchoredPosition = from;
        shade.Rect.SizeDelta = span;
    }
}
