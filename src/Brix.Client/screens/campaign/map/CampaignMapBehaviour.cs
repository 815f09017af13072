using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using static QuillMoor.Game.CampaignMapModel;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>
/// The campaign map over the endless campaign: the road of map stages, footsteps from the start to the highest
/// stage ever completed, and the player's marker at their head. Each opening starts the line at the stage seen on
/// the last visit and runs it forward stage by stage, lighting each map stage passed; the fight behind is off.
/// </summary>
public sealed class CampaignMapBehaviour : Component, IBackKeyOverlay
{
    public const string Name = "CampaignMap";
    public const float Scale = 1.5f;
    /// <summary>Road drawn before the first stop and after the last, so their markers and the player's are never cut.</summary>
    public const float RoadLeft = 150;

    /// <summary>
    /// The map sorts under the flying rewards, so a claimed reward pops over it; its figures (up to about 20 orders
    /// above) stay under them too.
    /// </summary>
    public const int SortingOrder = ScreenKit.FlyingTextsSorting - 40;

    /// <summary>Map pixels per wheel notch.</summary>
    public const float WheelStep = 160;
    public const float MapHeight = 1080;
    public const float Speed = 700;
    public const float SpeedUpFactor = 10;
    public const float SeeForwardDistance = 600;
    public const float FootstepSpacing = 48;

    /// <summary>Seconds after opening before the background slices load their pictures.</summary>
    public const float SliceLoadDelay = 0.1f;

    public const float FirstMoveDelay = 0.3f;
    private const string GroundColour = "#2A3058";
    public const float StopDelay = 0.2f;
    private const float HeadWidth = 120;
    private const float HeadHeight = 200;
    private const float PillLeft = -20;
    private const float PillWidth = 160;
    private const float PillHeight = 56;
    private static readonly float[] PillOffsets = BuildPillOffsets();

    private readonly List<CampaignMapStage> _shown = new();
    private readonly Stack<CampaignMapStage> _pool = new();
    private readonly List<SceneObject> _footsteps = new();
    // Heights (top, height) of the reward slots and stage numbers under the pill's columns.
    private readonly List<(float Top, float Height)> _nearSlots = new();
    private MapFigurePool _figures = null!;
    private int _canvasSorting;
    private GameContext _game = null!;
    private ArtLibrary _art = null!;
    private EventAggregator _fightEvents = null!;
    private Func<string, string, string> _text = null!;
    private SceneObject _viewport = null!;
    private SceneObject _content = null!;
    private CampaignMapCameraManager _camera = null!;
    private RectTransform _cameraTarget = null!;
    private SceneObject _markers = null!;
    private SceneObject _head = null!;
    private SceneObject _pill = null!;
    private Label _headLabel = null!;
    private float _headX;
    private float _targetX;
    private bool _moving;
    private bool _arriveAtMax;
    private float _waitLeft = -1;
    private float _loadSlicesIn = -1;
    private readonly List<CampaignMapBgSliceBehaviour> _campaignMapBgSliceBehaviours = [];
    private bool _speedUp;
    private float _zoom = 1;

    public CampaignMapStageManager Manager { get; private set; } = null!;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>The highest stage ever completed.</summary>
    public int MaxStage { get; private set; }

    public int CurrentStage { get; private set; }

    public bool IsIntroAnimationOn { get; private set; }

    public int SkipClick { get; private set; }

    public float HeadX => _headX;

    public string HeadLabel => _headLabel.Text;

    /// <summary>The "Max N" pill of the player marker.</summary>
    public SceneObject HeadPill => _pill;

    public float ContentWidth => _content.Rect!.SizeDelta.X;

    /// <summary>Map pixels to window-canvas pixels: a window taller than 16:9 draws the road larger so it fills the height.</summary>
    public float Zoom => _zoom;

    /// <summary>How much of the road the viewport shows across, in map pixels; a wider window shows more of it.</summary>
    public float ViewWidth => _viewport.Rect!.Size.X / _zoom;

    public Button SkipButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public SceneObject RewardButtonContainer { get; private set; } = null!;

    public SceneObject PlayerButtonContainer { get; private set; } = null!;

    public IReadOnlyList<CampaignMapStage> ShownMarkers => _shown;

    /// <summary>Visible part of the road, in map pixels.</summary>
    public float LeftBorder => -_content.Rect!.AnchoredPosition.X / _zoom;

    public float RightBorder => LeftBorder + ViewWidth;

    public static CampaignMapBehaviour Create(SceneObject canvas, ArtLibrary art, GameContext game, EventAggregator fightEvents, Func<string, string, string> text)
    {
        var root = FightUi.Fill(Name, canvas);
        var own = root.AddComponent<Canvas>();
        own.OverrideSorting = true;
        own.SortingOrder = SortingOrder;
        root.AddComponent<GraphicRaycaster>();
        FightUi.Picture(root, null, FightUi.Hex(GroundColour)).RaycastTarget = true;
        var popup = root.AddComponent<CampaignMapBehaviour>();
        popup._game = game;
        popup._art = art;
        popup._fightEvents = fightEvents;
        popup._text = text;

        var viewport = FightUi.Fill("Viewport", root);
        viewport.AddComponent<RectMask>();
        FightUi.Picture(viewport, null, Rgba.Clear).RaycastTarget = true;
        popup._viewport = viewport;
        popup._content = FightUi.At("Content", viewport, 0, 0, FightUi.Reference.X, MapHeight);
        var (zero, placeHolders) = popup.LayRoad(art);
        popup._markers = FightUi.Fill("Markers", popup._content);
        popup._head = FightUi.At("Player Marker", popup._content, 0, 0, HeadWidth, HeadHeight);
        FightUi.Picture(FightUi.At("Marker", popup._head, 20, 70, 80, 110), art.Sprite("ui/widgets", "MapPlayerMarker"), Rgba.White);
        popup._pill = FightUi.At("Label", popup._head, PillLeft, 0, PillWidth, PillHeight);
        FightUi.Picture(popup._pill, art.Sprite("ui/widgets", "PricePill"), Rgba.White, ImageType.Sliced);
        popup._headLabel = FightUi.Text(popup._pill, "", 30, FightUi.Cream);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = popup._content.Rect;
        scroll.Viewport = viewport.Rect;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = WheelStep;
        popup._camera = viewport.AddComponent<CampaignMapCameraManager>();
        popup._camera.ScrollRectEnsureVisible = viewport.AddComponent<ScrollRectEnsureVisible>();
        popup._cameraTarget = FightUi.At("Camera Target", popup._content, 0, 0, 0, MapHeight).Rect!;
        popup._figures = new MapFigurePool(art);
        popup._canvasSorting = SortingOrder;

        // The overlay keeps to the window's edges and centre lines, whatever its shape.
        var ribbon = FightUi.Pinned("Header", root, 650, 10, 620, 110);
        FightUi.Picture(ribbon, art.Sprite("ui/widgets", "PopupHeader"), Rgba.White, ImageType.Sliced);
        ribbon.AddComponent<Brix.Client.Screens.Framework.Components.WindowRibbon>();
        var title = FightUi.Text(FightUi.At("Title", ribbon, 0, 4, 620, 84), text("CMP015", "Campaign map"), 50, FightUi.Cream, TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("PopupTitle") { OutlineWidth = 4, OutlineColour = FightUi.Outline });
        Brix.Client.Screens.Framework.TitleMaterials.Follow(title, "CMP015");
        popup.CloseButton = CampaignHud.RoundButton(root, art, "Close", 1760, 20, art.Sprite("icons/buttons", "ButtonClose"), "", pinned: true);
        popup.CloseButton.OnClick.AddListener(popup.Close);
        popup.SkipButton = PopupFrame.Button(root, art, "Skip", text("CMP016", "Skip"), "ButtonYellow", 810, 940, 300, 110, popup.OnSkipButtonClicked);
        FightUi.Pin(popup.SkipButton.Owner, 810, 940, 300, 110);
        popup.RewardButtonContainer = CampaignHud.RoundButton(root, art, "Reward Button", 30, 470, art.Sprite("icons/badges", "BadgeGift"), "", pinned: true).Owner;
        popup.RewardButtonContainer.GetComponent<Button>()!.OnClick.AddListener(popup.OnRewardButtonClicked);
        popup.PlayerButtonContainer = CampaignHud.RoundButton(root, art, "Player Button", 1750, 470, art.Sprite("ui/widgets", "MapPlayerMarker"), "", pinned: true).Owner;
        popup.PlayerButtonContainer.GetComponent<Button>()!.OnClick.AddListener(popup.OnPlayerButtonClicked);

        popup.Manager = new CampaignMapStageManager(zero, placeHolders, game.DefinitionsModel.CampaignMapDefModel.GetDefinitions(), game.CampaignMapModel);
        CampaignMapRewardLayout.Place(placeHolders);
        popup.LayFootsteps(art);
        game.EventAggregator.Register<CampaignMapRewardClaimedEvent>(popup.OnRewardClaimedEvent);
        root.SetActive(false);
        return popup;
    }

    /// <summary>Opens over the campaign: the line starts at the visited stage and runs on to the highest completed one.</summary>
    public void Open()
    {
        Owner.SetActive(true);
        BackKeyOverlays.Opened(this);
        FitHeight();
        SkipButton.Owner.SetActive(false);
        SkipClick = 0;
        _speedUp = false;
        UpdateMaxStage();
        var visited = _game.CampaignMapModel.VisitedStage;
        Manager.RefreshStates();
        HideAllMarkers();
        SetStartProgress(visited);
        UpdateVisibility(true);
        IsIntroAnimationOn = false;
        if (visited != MaxStage)
        {
            _waitLeft = FirstMoveDelay;
            IsIntroAnimationOn = true;
        }

        _game.CommandProcessor.Process(new CampaignMapSetVisitedStageInput { LastVisitedStage = MaxStage }, false);
        _fightEvents.Trigger(new FightBaseBehaviour.DeactivateRequestedEvent(FightLoop.Campaign));
        UpdateContainers();
        _loadSlicesIn = SliceLoadDelay;
    }

    /// <summary>Closes: the fight comes back and a run still under way stops where it is.</summary>
    public void Close()
    {
        _fightEvents.Trigger(new FightBaseBehaviour.ActivateRequestedEvent(FightLoop.Campaign));
        _waitLeft = -1;
        _moving = false;
        IsIntroAnimationOn = false;

        // The boss figures go back to the shared pools while the map is shut.
        HideAllMarkers();
        Owner.SetActive(false);
        BackKeyOverlays.Closed(this);
    }

    public bool IsOpen => !IsDestroyed && Owner.ActiveInHierarchy;

    public void CloseFromBackKey() => BackKeyOverlays.CloseLike(CloseButton, Close);

    public void OnSkipButtonClicked()
    {
        if (SkipClick == 0)
        {
            SkipClick = 1;
            _speedUp = true;
        }
        else if (SkipClick == 1)
        {
            _waitLeft = -1;
            _moving = false;
            UpdateMaxStage();
            SetStartProgress(_game.CampaignMapModel.VisitedStage);
            _speedUp = false;
            IsIntroAnimationOn = false;
            SkipButton.Owner.SetActive(false);
            UpdateVisibility(true);
        }
    }

    public void OnRewardButtonClicked()
    {
        if (Manager.GetHighestUnclaimedStage() is { } p)
        {
            ScrollTo(p.X);
            UpdateContainers();
        }
    }

    public void OnPlayerButtonClicked()
    {
        ScrollTo(_headX);
        UpdateContainers();
    }

    /// <summary>Claims a claimable map stage's reward and flies it from its slot.</summary>
    public void OnClaimRewardClicked(CampaignMapStagePlaceHolder p)
    {
        var row = Manager.Get(p.Stage)!.DefData!;
        var reward = CampaignMapStageManager.RewardOf(row, _game.RewardsModelReadOnly);
        _game.CommandProcessor.Process(new CampaignMapClaimRewardInput { Stage = p.Stage, DefId = row.def_id, Reward = reward }, false);
        var from = GetMapStage(p.Stage)?.RewardButton.Owner.Rect is { } rect ? ViewportPosition.Of(rect, null) : new Vector2(0.5f, 0.5f);
        CampaignPresentation.Context?.EventAggregator.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(from, 0), reward, Popup.CampaignMap, true));
    }

    public CampaignMapStage? GetMapStage(int stage) => _shown.FirstOrDefault(m => m.Stage == stage);

    /// <summary>Shows the markers inside the visible borders and returns the others to the pool.</summary>
    public void UpdateVisibility(bool force)
    {
        foreach (var p in Manager.PlaceHolders)
        {
            var marker = GetMapStage(p.Stage);
            if (CampaignMapStageManager.IsXVisible(p.X, LeftBorder, RightBorder))
            {
                if (marker == null)
                {
                    marker = _pool.Count > 0 ? _pool.Pop() : CampaignMapStage.Create(_markers, _art, _game.DefinitionsModel, _game.RewardsModelReadOnly, _figures, _canvasSorting);
                    marker.SetData(p, OnClaimRewardClicked);
                    marker.Show(force);
                    _shown.Add(marker);
                }
            }
            else if (marker != null)
            {
                marker.Hide(force);
                _shown.Remove(marker);
                _pool.Push(marker);
            }
        }
    }

    private void HideAllMarkers()
    {
        foreach (var marker in _shown)
        {
            marker.Hide(true);
            _pool.Push(marker);
        }

        _shown.Clear();
    }

    protected override void OnUpdate()
    {
        if (!Owner.ActiveSelf)
        {
            return;
        }

        // A resized window keeps the same point of the road in the middle.
        var centre = LeftBorder + (ViewWidth / 2);
        if (FitHeight())
        {
            ScrollTo(centre);
        }

        var delta = Host.Time.DeltaTime;
        if (_loadSlicesIn >= 0)
        {
            _loadSlicesIn -= delta;
            if (_loadSlicesIn < 0)
            {
                _campaignMapBgSliceBehaviours.ForEach(slice => slice.LoadAsset());
            }
        }

        if (_waitLeft >= 0)
        {
            _waitLeft -= delta * (_speedUp ? SpeedUpFactor : 1);
            if (_waitLeft < 0)
            {
                MoveTowardsMaxStage();
            }
        }
        else if (_moving)
        {
            var step = Speed * (_speedUp ? SpeedUpFactor : 1) * delta;
            _headX = Math.Min(_targetX, _headX + step);
            UpdatePlayerStage();
            ScrollTo(_headX);
            if (_headX >= _targetX)
            {
                _moving = false;
                if (_arriveAtMax)
                {
                    OnMaxStageReached();
                }
                else
                {
                    OnNextHigherStageReached();
                }
            }
        }

        UpdateVisibility(false);
        UpdateContainers();
    }

    protected override void OnDestroyed() => _game.EventAggregator.Unregister<CampaignMapRewardClaimedEvent>(OnRewardClaimedEvent);

    private (CampaignMapStagePlaceHolder Zero, List<CampaignMapStagePlaceHolder> PlaceHolders) LayRoad(ArtLibrary art)
    {
        var placeHolders = new List<CampaignMapStagePlaceHolder>();
        var slices = art.Json("map/index").GetProperty("slices").EnumerateArray().ToList();

        // The road runs on past both ends as the end slices' own edges mirrored, so the seam meets itself.
        RoadEnd(art, slices[0], 0, true);
        var left = RoadLeft;
        foreach (var slice in slices)
        {
            var w = slice.GetProperty("width").GetSingle() * Scale;
            var h = slice.GetProperty("height").GetSingle() * Scale;
            Slice(art, FightUi.At("Slice", _content, left, 0, w, h), slice, null);
            foreach (var stop in slice.GetProperty("stops").EnumerateArray())
            {
                placeHolders.Add(new CampaignMapStagePlaceHolder(left + (stop.GetProperty("x").GetSingle() * Scale), stop.GetProperty("y").GetSingle() * Scale));
            }

            left += w;
        }

        RoadEnd(art, slices[^1], left, false);
        MapWidth = left + RoadLeft;
        var first = placeHolders[0];
        var spacing = placeHolders.Count > 1 ? placeHolders[1].X - first.X : 100;
        return (new CampaignMapStagePlaceHolder(Math.Max(0, first.X - spacing), first.Y), placeHolders);
    }

    // A strip RoadLeft wide of a slice's left end (before the road) or right end (after it), mirrored.
    private void RoadEnd(ArtLibrary art, System.Text.Json.JsonElement slice, float left, bool start)
    {
        var w = RoadLeft / Scale;
        var end = FightUi.At(start ? "Road Start" : "Road End", _content, left, 0, RoadLeft, slice.GetProperty("height").GetSingle() * Scale);
        end.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        end.Rect.AnchoredPosition = new Vector2(left + (RoadLeft / 2), -end.Rect.SizeDelta.Y / 2);
        end.Rect.LocalScale = new Vector3(-1, 1, 1);
        Slice(art, end, slice, image =>
        {
            var region = image.Region;
            return new Brix.Engine.Rendering.Sprite(image.Name + (start ? " start" : " end"), image.Texture, new RectF(start ? region.X : region.XMax - w, region.Y, w, region.Height));
        });
    }

    // The picture comes when the map first opens; until then the slice shows the map's ground colour.
    private void Slice(ArtLibrary art, SceneObject o, System.Text.Json.JsonElement slice, Func<Brix.Engine.Rendering.Sprite, Brix.Engine.Rendering.Sprite>? cut)
    {
        var bg = o.AddComponent<CampaignMapBgSliceBehaviour>();
        bg.AssetReference = slice.GetProperty("image").GetString()!;
        bg.SpriteRenderer = FightUi.Picture(o, null, FightUi.Hex(GroundColour));
        bg.Cut = cut;
        bg.Store = art.Store;
        _campaignMapBgSliceBehaviours.Add(bg);
    }

    /// <summary>The background slices, the road's two mirrored ends included.</summary>
    public IReadOnlyList<CampaignMapBgSliceBehaviour> BgSlices => _campaignMapBgSliceBehaviours;

    /// <summary>The enemy figures of the shown markers, from the shared pools.</summary>
    public MapFigurePool Figures => _figures;

    /// <summary>The whole road's width in map pixels.</summary>
    public float MapWidth { get; private set; }

    private void LayFootsteps(ArtLibrary art)
    {
        var layer = FightUi.Fill("Footsteps", _content);
        layer.SiblingIndex = _markers.SiblingIndex;
        var sprite = art.Sprite("ui/widgets", "MapFootstep");
        for (var x = Manager.ZeroStage.X; x <= Manager.Last.X; x += FootstepSpacing)
        {
            var y = Manager.GetStageY(x);
            var step = FightUi.At("Step", layer, x - 14, y - 14, 28, 28);
            FightUi.Picture(step, sprite, Rgba.White);
            step.SetActive(false);
            _footsteps.Add(step);
        }
    }

    private void UpdateMaxStage()
    {
        MaxStage = Math.Max(0, _game.CampaignModel.GetMaxStageIdEver() - 1);
        var upper = Manager.GetNearestStage(MaxStage, false);

        // The content starts at the road's left end, before the start stop.
        var width = Math.Min(Math.Max(upper.X + SeeForwardDistance, ViewWidth), MapWidth);
        _content.Rect!.SizeDelta = new Vector2(width, _content.Rect.SizeDelta.Y);
    }

    private void SetStartProgress(int visited)
    {
        CurrentStage = visited;
        _headX = Manager.GetStageX(visited);
        DrawHead(visited);
        ScrollTo(Manager.GetStageX(Manager.GetNearestStage(visited, true).Stage));
    }

    private void MoveTowardsMaxStage()
    {
        SkipButton.Owner.SetActive(true);
        var next = Manager.GetNearestStage(CurrentStage, false);

        // Past the last map row there is no stage to stop at: the line ends at the last placeholder.
        var pastRoad = next.Stage <= CurrentStage;
        var target = pastRoad ? MaxStage : Math.Min(MaxStage, next.Stage);
        _targetX = Manager.GetStageX(target);
        _arriveAtMax = pastRoad || next.Stage > MaxStage;
        _moving = true;
    }

    private void UpdatePlayerStage()
    {
        CurrentStage = Manager.GetNearestStageFromX(_headX);
        DrawHead(Manager.GetExactStageFromX(_headX));
    }

    private void OnNextHigherStageReached()
    {
        UpdatePlayerStage();
        var p = Manager.Get(CurrentStage);
        if (p != null && p.RewardState == CampaignMapRewardState.NotReached)
        {
            if (GetMapStage(CurrentStage) is { } marker)
            {
                marker.OnReachedForTheFirstTime();
            }
            else
            {
                p.OnReachedForTheFirstTime();
            }
        }

        _waitLeft = StopDelay;
    }

    private void OnMaxStageReached()
    {
        UpdatePlayerStage();
        IsIntroAnimationOn = false;
        SkipButton.Owner.SetActive(false);
        _speedUp = false;
    }

    private void DrawHead(int stage)
    {
        _headLabel.Text = _text("CMP017", "Max") + " " + stage.ToString(CultureInfo.InvariantCulture);
        var headTop = Manager.GetStageY(_headX) - (HeadHeight - 10);
        _head.Rect!.AnchoredPosition = new Vector2(_headX - (HeadWidth / 2), -headTop);
        _pill.Rect!.AnchoredPosition = new Vector2(PillLeft, -PillOffset(headTop));
        foreach (var step in _footsteps)
        {
            step.SetActive(step.Rect!.AnchoredPosition.X + 14 <= _headX);
        }
    }

    // Over the marker the pill can hide the reward or the number of a stage close behind or ahead: it then hangs
    // under the marker's feet, or moves on up or down to the nearest height that covers neither.
    private float PillOffset(float headTop)
    {
        var left = _headX - (HeadWidth / 2) + PillLeft;
        _nearSlots.Clear();
        foreach (var p in Manager.PlaceHolders)
        {
            if (p.DefData is not { } row)
            {
                continue;
            }

            if (row.reward_amount > 0)
            {
                var slot = CampaignMapStage.RewardSlotOf(p);
                AddIfBelowPill(left, slot.Left, slot.Top, slot.Size, slot.Size);
            }

            var number = CampaignMapStage.NumberRectOf(p);
            AddIfBelowPill(left, number.X, number.Y, number.Width, number.Height);
        }

        foreach (var offset in PillOffsets)
        {
            var top = headTop + offset;
            if (top >= 0 && top + PillHeight <= MapHeight && !CoversNearSlot(top))
            {
                return offset;
            }
        }

        return 0;
    }

    private void AddIfBelowPill(float pillLeft, float left, float top, float width, float height)
    {
        if (pillLeft < left + width && pillLeft + PillWidth > left)
        {
            _nearSlots.Add((top, height));
        }
    }

    private bool CoversNearSlot(float top)
    {
        foreach (var (slotTop, height) in _nearSlots)
        {
            if (top < slotTop + height && top + PillHeight > slotTop)
            {
                return true;
            }
        }

        return false;
    }

    // Offsets of the pill from the head's top, best first: over the marker, under its feet, then ever further from both.
    private static float[] BuildPillOffsets()
    {
        var offsets = new List<float>();
        for (var d = 0f; d <= 240; d += 2)
        {
            offsets.Add(-d);
            offsets.Add(HeadHeight + d);
        }

        return offsets.ToArray();
    }

    private void ScrollTo(float x)
    {
        // The view is centred on a point of the road; the scroll view keeps it inside the road's ends.
        _cameraTarget.AnchoredPosition = new Vector2(x, _cameraTarget.AnchoredPosition.Y);
        _camera.ScrollTo(_cameraTarget);
    }

    /// <summary>Scales the road to the viewport's height (never below the map's own); true when the scale changed.</summary>
    private bool FitHeight()
    {
        var zoom = Math.Max(1, _viewport.Rect!.Size.Y / MapHeight);
        if (Math.Abs(zoom - _zoom) < 1e-4f)
        {
            return false;
        }

        _zoom = zoom;
        _content.Rect!.LocalScale = new Vector3(zoom, zoom, 1);
        return true;
    }

    private void UpdateContainers()
    {
        var unclaimed = Manager.GetHighestUnclaimedStage();
        RewardButtonContainer.SetActive(unclaimed != null && unclaimed.X < LeftBorder);
        PlayerButtonContainer.SetActive(_headX > RightBorder);
    }

    private void OnRewardClaimedEvent(CampaignMapRewardClaimedEvent evt)
    {
        Manager.Get(evt.Stage)?.OnRewardClaimed();
        GetMapStage(evt.Stage)?.OnRewardClaimed();
    }
}
