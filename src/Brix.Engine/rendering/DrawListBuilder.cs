/*
 * Flattens the loaded scene trees into draw items ordered back to front. `Visit` gathers cameras
 * and units, a unit being one world renderer or one canvas with its own place in the order.
 * `Build` then selects and sorts the units for each camera and for the overlay, and hands them to
 * `Emit`, which lets a renderer add its own items or sends a canvas through `Walk`. The lists,
 * pooled groups and cached clip are fields reused by the next build, so a builder must not run two
 * builds at once.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Engine.Rendering;

/// <summary>
/// Builds the frame's draw list. One walk over the loaded scenes finds cameras, world renderers and canvases that
/// sort on their own (in tree order); then each camera emits its units sorted by (sorting order, farther z first,
/// tree order), and the overlay canvases, with the world renderers placed under them, follow sorted by (sorting
/// order, tree order).
/// </summary>
internal sealed class DrawListBuilder
{
    private readonly List<(Camera Camera, int Seq)> _cameras = [];
    private readonly List<Unit> _units = [];
    /// <summary>
    /// Scratch list, refilled for each camera drawn and once more for the overlay pass.
    /// </summary>
    private readonly List<Unit> _sorted = [];
    private readonly Comparison<Unit> _byOrder = CompareUnits;
    private readonly List<Scene> _scenes = [];
    private readonly List<Group> _groups = [];
    private int _groupsUsed;
    /// <summary>
    /// One counter for cameras, groups and units, raised as the walk meets them; its numbers are
    /// unique within a build, so they settle ties in tree order.
    /// </summary>
    private int _seq;
    /// <summary>
    /// This object and `_clipMatrix` form the key under which `_clip` and `_clipped` are
    /// remembered.
    /// </summary>
    private SceneObject? _clipOwner;
    private Matrix3x2 _clipMatrix;
    private RectF _clip;
    private bool _clipped;

    /// <summary>
    /// Exactly one of `Canvas` and `Renderer` is set. `World` units are offered to each camera by
    /// layer and scene, units with a `Target` go to that camera alone, and units with neither
    /// belong to the overlay pass.
    /// </summary>
    private struct Unit
    {
        public int Order;
        public float Z;

        /// <summary>The unit's own place in the walk, and the place of the sorting group it belongs to (else its own).</summary>
        public int Seq, GroupSeq;

        /// <summary>A grouped renderer's own order and depth inside its group.</summary>
        public int Inner;
        public float InnerZ;
        public int Layer;
        public Canvas? Canvas;
        public WorldRenderer? Renderer;
        public Camera? Target;
        public bool World;
        public Scene? Scene;

        /// <summary>A world renderer's nearest clipping ancestor (rect mask or mask) inside its canvas, or null.</summary>
        public SceneObject? Clipper;

        /// <summary>The object of the canvas the renderer sorts in; clipping ancestors are looked for up to it.</summary>
        public SceneObject? ClipTop;
    }

    public void Build(EngineHost host, DrawList list)
    {
        list.Clear();
        list.ScreenWidth = host.Screen.Width;
        list.ScreenHeight = host.Screen.Height;
        list.Frame = host.Time.FrameCount;
        list.ClearColour = Rgba.Clear;
        _cameras.Clear();
        _units.Clear();
        _seq = 0;
        // Masks may have moved since the last build while owner and matrix stayed equal, so the
        // remembered clip must be dropped.
        _clipOwner = null;
        _groupsUsed = 0;
        host.Scenes.CopyLoadedScenesWithPersistent(_scenes);
        foreach (var scene in _scenes)
        {
            var roots = scene.RootList;
            for (var i = 0; i < roots.Count; i++)
            {
                Visit(roots[i], null, null, null, null);
            }
        }
        // `List.Sort` is not stable, so cameras of equal depth need the walk number to stay in
        // tree order.
        _cameras.Sort((a, b) => a.Camera.Depth != b.Camera.Depth ? a.Camera.Depth.CompareTo(b.Camera.Depth) : a.Seq.CompareTo(b.Seq));
        foreach (var (camera, _) in _cameras)
        {
            // In depth order, the first camera that draws to the window supplies the clear colour;
            // with none, it stays `Rgba.Clear`.
            if (camera.TargetTexture == null)
            {
                list.ClearColour = camera.Background;
                break;
            }
        }

        foreach (var (camera, _) in _cameras)
        {
            var into = list;
            if (camera.TargetTexture is { } target)
            {
                // Skipping here adds no pass at all, so nothing is drawn into the texture this
                // frame.
                if (target.IsReleased || !camera.DrawPending)
                {
                    continue;
                }

                into = list.AddPass(camera, target);
            }

            _sorted.Clear();
            foreach (var u in _units)
            {
                // A world unit can be picked by several cameras and is then emitted once for each,
                // with that camera's matrix.
                if (u.Target == camera || (u.World && camera.Sees(u.Layer, u.Scene)))
                {
                    _sorted.Add(u);
                }
            }

            _sorted.Sort(_byOrder);
            var toScreen = camera.WorldToScreen;
            foreach (var u in _sorted)
            {
                Emit(into, u, camera, toScreen);
            }
        }

        _sorted.Clear();
        foreach (var u in _units)
        {
            if (u.Target == null && !u.World)
            {
                _sorted.Add(u);
            }
        }

        _sorted.Sort(_byOrder);
        // Overlay canvases live in window pixels with y up.
        var flip = new Matrix3x2(1, 0, 0, -1, 0, host.Screen.Height);
        foreach (var u in _sorted)
        {
            // The flip maps y to height minus y: in a window 1080 pixels high, canvas y 100 lands
            // on pixel row 980.
            Emit(list, u, null, flip);
        }
    }

    /// <summary>
    /// Members of a sorting group share `Order`, `Z` and `GroupSeq`, so nothing can slip between
    /// them. Two groups with order 5 and equal z, met at 10 and 20, draw wholly one after the
    /// other, whatever the inner orders are.
    /// </summary>
    private static int CompareUnits(Unit a, Unit b)
    {
        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }

        // The operands are swapped so that the larger z comes first and nearer units paint over
        // it.
        if (a.Z != b.Z)
        {
            return b.Z.CompareTo(a.Z);
        }

        if (a.GroupSeq != b.GroupSeq)
        {
            return a.GroupSeq.CompareTo(b.GroupSeq);
        }

        // Only members of one group get this far, since an ungrouped unit's `GroupSeq` is its own
        // unique number.
        if (a.Inner != b.Inner)
        {
            return a.Inner.CompareTo(b.Inner);
        }

        if (a.InnerZ != b.InnerZ)
        {
            return b.InnerZ.CompareTo(a.InnerZ);
        }

        return a.Seq.CompareTo(b.Seq);
    }

    // Groups live only during one build: they are kept and handed out again by the next.
    private Group NextGroup(int order, float z, int seq)
    {
        // The pool grows only when a build needs more groups than any before it; the caller's
        // values overwrite what the last build left.
        if (_groupsUsed == _groups.Count)
        {
            _groups.Add(new Group());
        }

        var group = _groups[_groupsUsed++];
        group.Order = order;
        group.Z = z;
        group.Seq = seq;
        return group;
    }

    private sealed class Group
    {
        public int Order;
        public float Z;
        public int Seq;
    }

    /// <summary>
    /// Collects the cameras and units of an object and its descendants. `root` is the outermost
    /// canvas above, `clipper` the nearest mask and `clipTop` the canvas object where the mask
    /// search ends. As these are passed by value, a change made here reaches the children but not
    /// the siblings. An inactive object ends the walk for its whole subtree.
    /// </summary>
    private void Visit(SceneObject obj, Canvas? root, SceneObject? clipper, SceneObject? clipTop, Group? group)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.ComponentList;
        // A nested group replaces the outer one for its subtree: inside a group of order 3,
        // renderers under a group of order 7 sort at 7.
        if ((obj.RenderFlags & RenderFlags.SortingGroup) != 0 && obj.GetComponent<SortingGroup>() is { Enabled: true } sortingGroup)
        {
            group = NextGroup(sortingGroup.SortingOrder, obj.Transform.WorldZ, _seq++);
        }

        // Performance: most objects carry none of these; the flags skip their component loop.
        var n = (obj.RenderFlags & (RenderFlags.Camera | RenderFlags.WorldRenderer | RenderFlags.Canvas)) != 0 ? components.Count : 0;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            switch (c)
            {
                case Camera cam:
                    _cameras.Add((cam, _seq++));
                    break;
                // Below a world canvas, or one with a camera, the renderer counts as a world unit,
                // so culling masks choose who draws it and not the canvas's camera.
                case WorldRenderer r:
                    // Under an overlay canvas a renderer (a hero figure in a popup) draws in the overlay pass, sorted with the canvases.
                    var overlay = root != null && root.RenderMode != RenderMode.World && (root.RenderMode != RenderMode.ScreenCamera || root.WorldCamera == null);
                    var seq = _seq++;
                    // With a group of order 3, a renderer of order 8 gets `Order` 3 and `Inner` 8;
                    // without a group it gets `Order` 8 and `Inner` 0.
                    _units.Add(new Unit
                    {
                        Order = group?.Order ?? r.SortingOrder,
                        Z = group?.Z ?? r.Transform.WorldZ,
                        Seq = seq,
                        GroupSeq = group?.Seq ?? seq,
                        Inner = group == null ? 0 : r.SortingOrder,
                        InnerZ = group == null ? 0 : r.Transform.WorldZ,
                        Layer = obj.Layer,
                        Renderer = r,
                        World = !overlay,
                        Scene = obj.Scene,
                        Clipper = clipper,
                        ClipTop = clipTop,
                    });
                    break;
                // A nested canvas without its own sorting makes no unit; `Walk` draws it as part
                // of the canvas above.
                case Canvas canvas when root == null || canvas.OverrideSorting:
                    // A nested canvas with a camera of its own (a still part drawn into a picture) draws with that camera.
                    var top = root == null || canvas is { RenderMode: RenderMode.ScreenCamera, WorldCamera: not null } ? canvas : root;
                    // Mode and camera come from `top`, so a nested canvas normally follows the
                    // outermost one and only its sorting is its own.
                    var world = top.RenderMode == RenderMode.World;
                    var target = top.RenderMode == RenderMode.ScreenCamera ? top.WorldCamera : null;
                    // A camera canvas whose camera is off is neither drawn nor hit (without a camera it is an overlay).
                    if (target is { IsActiveAndEnabled: false } || target is { IsDestroyed: true })
                    {
                        // The break leaves only the switch, and the children are still visited.
                        // Setting the root stops canvases below an outermost one from being taken
                        // for outermost themselves.
                        root ??= canvas;
                        break;
                    }
                    var canvasSeq = _seq++;
                    // The enclosing sorting group is not consulted: a canvas keeps its own order
                    // and depth even inside one.
                    _units.Add(new Unit
                    {
                        Order = canvas.SortingOrder,
                        Z = canvas.Transform.WorldZ,
                        Seq = canvasSeq,
                        GroupSeq = canvasSeq,
                        Layer = obj.Layer,
                        Canvas = canvas,
                        Target = target,
                        World = world,
                        Scene = obj.Scene,
                    });
                    root ??= canvas;
                    // A canvas sorted on its own leaves the masks above it, as its graphics do.
                    clipper = null;
                    clipTop = obj;
                    break;
            }
        }
        // A mask also clips the figures below it, which draw apart from its canvas's graphics.
        if ((obj.RenderFlags & RenderFlags.Mask) != 0 && obj.Transform is RectTransform)
        {
            // Done after the component loop, because the canvas case resets `clipper`; a mask on
            // the canvas's own object must still count for what lies below.
            clipper = obj;
        }

        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], root, clipper, clipTop, group);
        }
    }

    /// <summary>
    /// Looks for a mask that is switched on, so that a disabled one does not clip.
    /// </summary>
    private static bool ClipsChildren(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
        {
            if (c is RectMask or Mask && c.Enabled && !c.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    // The intersection of every clipping ancestor's rect from the nearest one up, in the pass's window pixels.
    private static bool AncestorClip(SceneObject? clipper, SceneObject? top, in Matrix3x2 toScreen, out RectF clip)
    {
        clip = default;
        var clipped = false;
        // The loop tests `top` itself before it ends; when `top` is null it climbs to the scene
        // root.
        for (var o = clipper; o != null; o = o == top ? null : o.Parent)
        {
            if (o.Transform is not RectTransform rect || (o.RenderFlags & RenderFlags.Mask) == 0 || !ClipsChildren(o))
            {
                continue;
            }

            var bounds = ScreenBounds(rect, toScreen);
            // The first mask sets the rectangle, because intersecting with the zeroed default
            // would not give its bounds.
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }

        return clipped;
    }

    /// <summary>
    /// Adds the items of one unit to the list, in the pixels of the given pass; `camera` is null in
    /// the overlay pass.
    /// </summary>
    private void Emit(DrawList list, in Unit u, Camera? camera, in Matrix3x2 toScreen)
    {
        if (u.Renderer != null)
        {
            // Carries what the pass knows; the renderer receives it with the list and adds its
            // items itself.
            var template = new DrawItem { Camera = camera, SortingOrder = u.Order, ToScreen = toScreen, Colour = Rgba.White };
            if (u.Clipper != null)
            {
                // A figure's parts share their clipping ancestor: work its clip out once per pass.
                if (u.Clipper != _clipOwner || toScreen != _clipMatrix)
                {
                    _clipOwner = u.Clipper;
                    _clipMatrix = toScreen;
                    _clipped = AncestorClip(u.Clipper, u.ClipTop, toScreen, out _clip);
                }

                // Can be false even with a clipper, when the masks found are all switched off; the
                // rectangle then has no meaning.
                template.Clipped = _clipped;
                template.Clip = _clip;
            }

            u.Renderer.Emit(list, template);
            return;
        }
        var canvas = u.Canvas!;
        var state = new WalkState
        {
            Alpha = 1,
            Blocks = true,
            Camera = camera,
            ToScreen = toScreen,
            Order = u.Order,
            Canvas = canvas,
            Raycaster = HasRaycaster(canvas),
        };
        // Groups above a nested canvas still apply to it.
        for (var p = canvas.Owner.Parent; p != null; p = p.Parent)
        {
            foreach (var c in p.ComponentList)
            {
                if (c is CanvasGroup { Enabled: true } g)
                {
                    // Group alphas multiply: two groups of 0.5 above the canvas start it at 0.25.
                    state.Alpha *= g.Alpha;
                    if (!g.BlocksRaycasts)
                    {
                        state.Blocks = false;
                    }
                }
            }
        }

        // The true flag keeps `Walk` from treating this canvas as a nested one, which would return
        // at once if it overrides sorting.
        Walk(list, canvas.Owner, state, true);
    }

    private static bool HasRaycaster(Canvas canvas) => canvas.Owner.GetComponent<GraphicRaycaster>() is { Enabled: true };

    /// <summary>
    /// What a canvas subtree inherits on the way down. Being a struct passed by value, each child
    /// gets its own copy, so a group or mask affects its object and descendants but no siblings.
    /// </summary>
    private struct WalkState
    {
        public float Alpha;
        public bool Blocks;
        public bool Raycaster;
        public bool Clipped;
        public RectF Clip;
        public Camera? Camera;
        public Canvas Canvas;
        public Matrix3x2 ToScreen;
        public int Order;
    }

    /// <summary>
    /// Emits an object's graphics, then its children, so parents lie beneath children and later
    /// siblings on top.
    /// </summary>
    private static void Walk(DrawList list, SceneObject obj, WalkState s, bool unitRoot)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.ComponentList;
        var flags = obj.RenderFlags;
        Graphic? maskGraphic = null;
        var clips = false;
        var hideGraphic = false;
        var n = (flags & (RenderFlags.Canvas | RenderFlags.CanvasGroup | RenderFlags.Mask)) != 0 ? components.Count : 0;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            switch (c)
            {
                case Canvas canvas when !unitRoot:
                    if (canvas.OverrideSorting)
                    {
                        // `Visit` deals with this canvas separately; going on would draw its
                        // graphics a second time.
                        return;
                    }

                    s.Canvas = canvas;
                    s.Raycaster = HasRaycaster(canvas);
                    break;
                case CanvasGroup g:
                    s.Alpha *= g.Alpha;
                    if (!g.BlocksRaycasts)
                    {
                        s.Blocks = false;
                    }

                    break;
                case RectMask:
                    clips = true;
                    break;
                case Mask m:
                    clips = true;
                    hideGraphic = !m.ShowMaskGraphic;
                    break;
            }
        }
        // Graphics need a second loop: a group or mask may stand after the graphic in the
        // component list, and its effect must be known before an item is filled in.
        n = (flags & RenderFlags.Graphic) != 0 ? components.Count : 0;
        for (var i = 0; i < n; i++)
        {
            if (components[i] is not Graphic g || !g.Enabled || g.IsDestroyed)
            {
                continue;
            }

            // The first enabled graphic counts as the mask's own; further graphics on the object
            // are drawn even when that one is hidden.
            maskGraphic ??= g;
            if (hideGraphic && g == maskGraphic)
            {
                continue;
            }

            var colour = g.Colour;
            // The reference points into the list's storage, so nothing may be added to the list
            // until the item is filled.
            ref var item = ref list.AddNew();
            item.Kind = g.DrawKind;
            item.Source = g;
            // Local to world first, then world to the pass's pixels; the order of the factors
            // matters.
            item.ToScreen = g.Transform.LocalToWorld * s.ToScreen;
            item.LocalRect = g.DrawRect;
            // Only alpha is scaled: 0.8 under a group alpha of 0.5 becomes 0.4.
            item.Colour = new Rgba(colour.R, colour.G, colour.B, colour.A * s.Alpha);
            // The graphic's own material wins, then a label's font default; otherwise it stays
            // null.
            item.Material = g.Material ?? (g as Label)?.Font?.DefaultMaterial;
            item.Clip = s.Clip;
            item.Clipped = s.Clipped;
            // Needs all three: the graphic wants hits, no group blocks them, and the nearest
            // canvas has an enabled raycaster.
            item.Raycast = g.RaycastTarget && s.Blocks && s.Raycaster;
            item.Camera = s.Camera;
            item.Canvas = s.Canvas;
            item.SortingOrder = s.Order;
            item.Sprite = (g as Image)?.Sprite;
        }
        // Comes after the object's own graphics, so a mask narrows its children but not its own
        // picture.
        if (clips && obj.Transform is RectTransform rect)
        {
            var bounds = ScreenBounds(rect, s.ToScreen);
            s.Clip = s.Clipped ? s.Clip.Intersect(bounds) : bounds;
            s.Clipped = true;
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(list, children[i], s, false);
        }
    }

    /// <summary>
    /// Gives the upright pixel box around a rectangle. All four corners are needed because the
    /// transform may rotate: a square of side 2 turned by 45 degrees yields a box about 2.83 wide.
    /// A rotated mask therefore clips to this box, not to its slanted edges.
    /// </summary>
    private static RectF ScreenBounds(RectTransform rect, in Matrix3x2 toScreen)
    {
        var r = rect.LocalRect;
        var m = rect.LocalToWorld * toScreen;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
