using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

// The map itself: the camera dragged sideways with inertia inside its bounds, two pages that follow it, and taps
// that find the boss icon under the finger.
public sealed partial class GuildDungeonBehaviour
{
    public const string MapAssetId = GuildDungeonMapPage.Address;
    public const float LeaderBoardBlockSeconds = 2f;

    [NotCopied] private DungeonScroll? _dungeonScroll;
    [NotCopied] private DungeonBackground? _dungeonBackground;
    [NotCopied] private DungeonMapPageLoader? _pageLoader;

    /// <summary>The map viewport; the camera shifts the map root inside it.</summary>
    public SceneObject? MapViewport { get; set; }

    public SceneObject? MapRoot { get; set; }

    public SceneObject? Bg1 { get; set; }

    public SceneObject? Bg2 { get; set; }

    public float DecelerationRate { get; set; } = 0.135f;

    public SceneObject? PopupsPanel { get; set; }

    public SceneObject? HelpPopup { get; set; }

    /// <summary>Makes the page loader; set by the scene so the pages come from its templates.</summary>
    public Func<DungeonMapPageLoader>? PageLoaderFactory { get; set; }

    public DungeonScroll? Scroll => _dungeonScroll;

    public DungeonBackground? Background => _dungeonBackground;

    public DungeonMapCamera? Camera { get; private set; }

    /// <summary>The boss icons the two pages show now, in level order.</summary>
    public IReadOnlyList<GuildDungeonMapLevelIconBehaviour> Icons =>
        new[] { _dungeonBackground?.Page1, _dungeonBackground?.Page2 }.OfType<GuildDungeonMapBehaviour>()
            .SelectMany(p => p.Icons).Where(i => i.Owner.ActiveSelf && i.Boss != null).OrderBy(i => i.Boss!.order).ToList();

    protected override void Init()
    {
        base.Init();
        (Camera, _dungeonScroll, _pageLoader, _dungeonBackground) = DungeonMapRig.Create(MapViewport, MapRoot, Bg1, Bg2, DecelerationRate, PageLoaderFactory);
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        _dungeonScroll?.Update(Host.Time.UnscaledDeltaTime);
        DungeonMapRig.FollowResize(Camera, _dungeonBackground, 0);
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();

        // A page that arrives after the map closed is not made.
        _pageLoader?.CancelLoadAsync(DungeonBackground.RequestId);
    }

    /// <summary>Shows the dungeon record the own-guild model holds: both pages keep their icons, the camera goes to the current boss.</summary>
    public void ShowDungeon()
    {
        _dungeonBackground?.Refresh(0, 0, MapAssetId, MaxOrder);
        _dungeonScroll?.SetBlockBgEvents(false);
        ShowTickets();
    }

    /// <summary>The ticket bar follows the wallet: an attack pays at once, a refund gives back.</summary>
    public void ShowTickets() =>
        TicketsText.Put(NumberFormatter.ToFormattedString(GameContext?.CurrencyModelReadOnly.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket) ?? 0));

    public void OnBeginDrag(Vector2 pointer) => _dungeonScroll?.OnBeginDrag(pointer);

    public void OnDrag(Vector2 pointer) => _dungeonScroll?.OnDrag(pointer);

    public void OnEndDrag() => _dungeonScroll?.OnEndDrag();

    /// <summary>A tap within 1.0 map unit of the current boss opens its enter-fight popup; a drag is no tap.</summary>
    public void OnClick(Vector2 pointer)
    {
        if (_dungeonScroll?.CanClick != true || _dungeonBackground?.CanShowOnClick != true || Camera == null || IsWaiting)
        {
            return;
        }

        if (_dungeonBackground.GetClickedLevel(Camera.ScreenToWorldPoint(pointer)) is not { CanPlay: true } icon)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.GuildDungeonEnterFight, new GuildDungeonEnterFightBehaviour.OpenProperties
        {
            Data = icon.Data as GuildDungeonDefData,
            FightLoop = FightLoop.GuildDungeon,
        });
    }

    /// <summary>The ranking opens with map input held for two seconds, so the tap that opened it moves nothing.</summary>
    public void OnLeaderBoardClicked()
    {
        _dungeonScroll?.SetBlockBgEvents(true);
        LocalDelayedTask(() => _dungeonScroll?.SetBlockBgEvents(false), LeaderBoardBlockSeconds);
        PresentationContext?.PopupModel.OpenPopup(Popup.GuildDungeonBossLeaderBoard, new ScreenProperties());
    }

    public void OnShowHelp()
    {
        PopupsPanel?.SetActive(true);
        HelpPopup?.SetActive(true);
    }

    public void OnHideHelp()
    {
        PopupsPanel?.SetActive(false);
        HelpPopup?.SetActive(false);
    }

    private void ResetMap()
    {
        if (Camera != null)
        {
            Camera.LocalPosition = Vector3.Zero;
        }

        OnHideHelp();
    }

    private void RegisterMapEvents()
    {
        EventAggregator?.Register<OnPopupOpenCompletedEvent>(OnPopupOpenCompleted, HandlerPriority.Normal);
        if (_dungeonScroll != null)
        {
            _dungeonScroll.OnCameraMovedEvent += OnCameraMoved;
        }

        if (_dungeonBackground != null)
        {
            _dungeonBackground.OnSetMapBehaviourDataEvent += OnSetMapBehaviourData;
        }
    }

    private void UnregisterMapEvents()
    {
        EventAggregator?.Unregister<OnPopupOpenCompletedEvent>(OnPopupOpenCompleted);
        if (_dungeonScroll != null)
        {
            _dungeonScroll.OnCameraMovedEvent -= OnCameraMoved;
        }

        if (_dungeonBackground != null)
        {
            _dungeonBackground.OnSetMapBehaviourDataEvent -= OnSetMapBehaviourData;
        }
    }

    /// <summary>Bounds from the whole pages, the view's width and the last partial page; the camera then finds the current boss.</summary>
    private void OnSetMapBehaviourData(int pages, float pageSize, float sizeToLastElement)
    {
        if (Camera == null || _dungeonScroll == null || _dungeonBackground == null)
        {
            return;
        }

        DungeonMapRig.SetBounds(Host, Camera, _dungeonScroll, _dungeonBackground, pages, pageSize, sizeToLastElement);
        _dungeonBackground.ScrollToMaxDungeon(false, _dungeonScroll, Online?.MyGuildModel.GetCurrentDungeonBossDefId() ?? 0);
    }

    private void OnCameraMoved(Vector3 position) => _dungeonBackground?.UpdateBackgroundsAfterCameraMoved(position);

    private void OnPopupOpenCompleted(OnPopupOpenCompletedEvent e) => _dungeonScroll?.SetBlockBgEvents(false);
}
