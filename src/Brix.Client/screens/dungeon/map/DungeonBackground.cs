using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// Draws a dungeon's map with two instances of its page asset: the page under the camera and the neighbour the
/// view leans toward. As the camera moves, the page that falls out of use jumps ahead and shows its new page.
/// Behind them the pages' landscape follows the view layer by layer. It also measures the map for the scroll
/// bounds, centres the camera on the next stage and finds tapped icons.
/// </summary>
public sealed class DungeonBackground
{
    public const string RequestId = "DungeonMap";

    /// <summary>How far from a tap, in map units, an icon still counts as tapped.</summary>
    public const float ClickRadius = 1.0f;

    private readonly SceneObject _bg1;
    private readonly SceneObject _bg2;
    private readonly DungeonMapPageLoader _loader;
    private bool _bgLoaded;
    private IDungeonMapBehaviour? _dungeonMapBehaviour1;
    private IDungeonMapBehaviour? _dungeonMapBehaviour2;
    private DungeonMapLandscape? _landscape;
    private float _dungeonMapSize;
    private int _maxOrder;

    public DungeonBackground(DungeonMapPageLoader loader, SceneObject bg1, SceneObject bg2)
    {
        _loader = loader;
        _bg1 = bg1;
        _bg2 = bg2;
    }

    public delegate void OnSetMapBehaviourDataDelegate(int pages, float dungeonMapSize, float sizeToLastElement);

    public event OnSetMapBehaviourDataDelegate? OnSetMapBehaviourDataEvent;

    /// <summary>The map x of the view's left edge with the camera at zero; written by the owner when the map is measured.</summary>
    public float StartX { get; set; }

    public bool IsLoaded => _bgLoaded;

    public float DungeonMapSize => _dungeonMapSize;

    public IDungeonMapBehaviour? Page1 => _dungeonMapBehaviour1;

    public IDungeonMapBehaviour? Page2 => _dungeonMapBehaviour2;

    public DungeonMapLandscape? Landscape => _landscape;

    /// <summary>The pages' height in map units; 0 before they are made.</summary>
    public float PageHeight => _dungeonMapBehaviour1 is { } page ? page.SceneObject.Rect!.Size.Y / MapUnits.PixelsPerUnit : 0;

    public bool CanShowOnClick => _dungeonMapBehaviour1 != null && _dungeonMapBehaviour2 != null;

    /// <summary>Shows a dungeon's map; the same dungeon with both pages present reuses them without loading.</summary>
    public void Refresh(int prevDefId, int dungeonDefId, string assetId, int maxOrder)
    {
        _bgLoaded = false;
        _maxOrder = maxOrder;
        if (prevDefId == dungeonDefId && CanShowOnClick)
        {
            _bgLoaded = true;
            SetMapBehaviourData(dungeonDefId);
            return;
        }

        _dungeonMapBehaviour1?.SceneObject.Destroy();
        _dungeonMapBehaviour2?.SceneObject.Destroy();
        _landscape?.Destroy();
        _dungeonMapBehaviour1 = null;
        _dungeonMapBehaviour2 = null;
        _landscape = null;
        _loader.LoadAsync(assetId, RequestId, make =>
        {
            if (make == null)
            {
                return;
            }

            _dungeonMapBehaviour1 = make(_bg1)?.GetComponent<IDungeonMapBehaviour>();
            _dungeonMapBehaviour2 = make(_bg2)?.GetComponent<IDungeonMapBehaviour>();
            if (!CanShowOnClick)
            {
                return;
            }

            _bgLoaded = true;
            BuildLandscape(_dungeonMapBehaviour1!);
            SetMapBehaviourData(dungeonDefId);
        });
    }

    public void SetMapBehaviourData(int dungeonDefId)
    {
        if (!_bgLoaded || _dungeonMapBehaviour1 is not { } page1 || _dungeonMapBehaviour2 is not { } page2)
        {
            return;
        }

        page1.SetData(dungeonDefId);
        page2.SetData(dungeonDefId);
        _dungeonMapSize = MapUnits.LocalPosition(page1.EndTransform).X - MapUnits.LocalPosition(page1.StartTransform).X;
        var n = page1.NormalLevelsCount;
        var pages = n == 0 ? 0 : _maxOrder / n;
        var rest = n == 0 ? 0 : _maxOrder % n;
        var sizeToLastElement = 0f;
        if (rest >= 1)
        {
            var largest = -99999f;
            for (var i = 0; i < rest; i++)
            {
                largest = Math.Max(largest, MapUnits.PositionIn(page1.GetIconTransform(i), page1.SceneObject).X);
            }

            sizeToLastElement = largest - MapUnits.LocalPosition(page1.StartTransform).X;
        }

        OnSetMapBehaviourDataEvent?.Invoke(pages, _dungeonMapSize, sizeToLastElement);
    }

    /// <summary>Keeps the page under the view centre <paramref name="pos"/> and its nearer neighbour in use.</summary>
    public void UpdateBackgroundsAfterCameraMoved(Vector3 pos)
    {
        if (!_bgLoaded || _dungeonMapBehaviour1 is not { } page1 || _dungeonMapBehaviour2 is not { } page2 || _dungeonMapSize <= 0)
        {
            return;
        }

        var page = Math.Max(0, (int)MathF.Floor(pos.X / _dungeonMapSize));
        IDungeonMapBehaviour main;
        IDungeonMapBehaviour other;
        if (page1.DungeonPage == page)
        {
            (main, other) = (page1, page2);
        }
        else if (page2.DungeonPage == page)
        {
            (main, other) = (page2, page1);
        }
        else
        {
            SetDungeonMapBehaviourLocalPositionAndData(page1, page);
            var neighbour = pos.X <= MapUnits.LocalPosition(page1.Transform).X ? page - 1 : page + 1;
            SetDungeonMapBehaviourLocalPositionAndData(page2, neighbour);
            return;
        }

        var next = pos.X <= MapUnits.LocalPosition(main.Transform).X ? page - 1 : page + 1;
        if (other.DungeonPage != next)
        {
            SetDungeonMapBehaviourLocalPositionAndData(other, next);
        }
    }

    public void SetDungeonMapBehaviourLocalPositionAndData(IDungeonMapBehaviour page, int index)
    {
        MapUnits.SetLocalPosition(page.Transform, new Vector3(StartX + (_dungeonMapSize * index) + (_dungeonMapSize * 0.5f), 0, 0));
        page.SetPage(index);
    }

    /// <summary>Lays the landscape's layers for the view centre <paramref name="x"/>; the camera calls it on every move.</summary>
    public void FollowView(float x) => _landscape?.Follow(x, StartX);

    /// <summary>Centres the camera on the stage after the highest beaten order <paramref name="maxOrder"/>.</summary>
    public void ScrollToMaxDungeon(bool tween, DungeonScroll scroll, int maxOrder)
    {
        if (!_bgLoaded || _dungeonMapBehaviour1 is not { } page1 || _dungeonMapBehaviour2 is not { } page2 || page1.NormalLevelsCount == 0)
        {
            return;
        }

        var n = page1.NormalLevelsCount;
        var page = maxOrder / n;
        SetDungeonMapBehaviourLocalPositionAndData(page1, page);
        SetDungeonMapBehaviourLocalPositionAndData(page2, page + 1);
        var x = MapUnits.PositionIn(page1.GetIconTransform(maxOrder % n), page1.SceneObject).X;
        scroll.ScrollToMaxDungeon(tween, MapUnits.LocalPosition(page1.Transform) + new Vector3(x, 0, 0));
    }

    /// <summary>The icon within <see cref="ClickRadius"/> of a map point; page 1 first.</summary>
    public IDungeonMapLevelIcon? GetClickedLevel(Vector3 pos) =>
        _dungeonMapBehaviour1?.GetNearestDungeonLevel(new Vector2(pos.X, pos.Y), ClickRadius)
        ?? _dungeonMapBehaviour2?.GetNearestDungeonLevel(new Vector2(pos.X, pos.Y), ClickRadius);

    public void RefreshAfterFightEnded()
    {
        _dungeonMapBehaviour1?.RefreshAfterFightEnded();
        _dungeonMapBehaviour2?.RefreshAfterFightEnded();
    }

    private void BuildLandscape(IDungeonMapBehaviour page)
    {
        if (page.Landscape.Length > 0 && _bg1.Parent is { } mapRoot)
        {
            _landscape = DungeonMapLandscape.Build(mapRoot, page.Landscape, page.SceneObject.Rect!.Size.Y / MapUnits.PixelsPerUnit);
            _landscape?.Follow(0, StartX);
        }
    }
}
