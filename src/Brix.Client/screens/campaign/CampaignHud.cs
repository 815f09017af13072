/*
 * Builds the campaign's controls over the fight and keeps the next-boss bar and the reset badge
 * current. Build creates the widgets on the fight's canvas, wires their clicks, and only then
 * initialises the behaviours it added, the HUD itself last. From there events drive it: stage info
 * on the fight's hub re-evaluates the bar, and a reset refresh on that hub switches the badge.
 * Opening the time machine in the city arrives on the presentation's hub instead and opens the
 * reset screen, with a flag remembering that closing must lead back to the city.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The campaign's HUD over its fight: the boss-stage button, the bar of stages before the next boss, the caption,
/// and the round buttons of the squad, the map and the reset. The next-boss bar follows the stage panel.
/// </summary>
public sealed class CampaignHud : FightComponentBehaviour
{
    public GameContext Game { get; set; } = null!;

    public BossStageButtonComponent BossButton { get; private set; } = null!;

    public NextBossStageBehaviour NextBossBar { get; private set; } = null!;

    public CampaignFullScreenText Caption { get; private set; } = null!;

    public Button SquadButton { get; private set; } = null!;

    public Map.CampaignMapComponent MapButton { get; private set; } = null!;

    /// <summary>The squad button's badge: an open slot a free hero could take.</summary>
    public Squads.SquadComponent SquadBadge { get; private set; } = null!;

    public Button ResetButton { get; private set; } = null!;

    public Reset.ResetCampaignBehaviour ResetScreen { get; private set; } = null!;

    /// <summary>Lit while a reset is possible.</summary>
    public SceneObject ResetBadge { get; private set; } = null!;

    /// <summary>
    /// Kept so that UnregisterEvents can dispose it; null until Build has made the reset popups.
    /// </summary>
    private Reset.CampaignResetPresentationModel? ResetPopups { get; set; }

    /// <summary>
    /// True from the city's request until the reset screen's close button is clicked; it decides
    /// whether that click returns to the city.
    /// </summary>
    private bool _resetFromCity;

    /// <summary>Where open requests go: the presentation's aggregator, none in a bare developer scene.</summary>
    public EventAggregator? PresentationEvents { get; set; } = CampaignPresentation.Context?.EventAggregator;

    /// <summary>
    /// Game, ResetBadge and the child widgets must be in place before the Init calls at the end,
    /// because InitInternal and the event handlers use them without null checks.
    /// </summary>
    public static CampaignHud Build(CampaignFightBehaviour root, GameContext game, SceneObject popups, Map.CampaignMapBehaviour map, Func<string, string, string> text)
    {
        var canvas = root.Canvas!.Owner;
        var art = root.Services.Art;
        var hud = root.Owner.AddComponent<CampaignHud>();
        hud.Game = game;

        var captionText = FightUi.Text(FightUi.Pinned("Campaign Caption", canvas, 360, 640, 1200, 110), "", 56, FightUi.Cream, TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("CampaignCaption") { OutlineWidth = 5, OutlineColour = FightUi.Outline });
        hud.Caption = captionText.Owner.AddComponent<CampaignFullScreenText>();
        hud.Caption.Text = captionText;

        hud.NextBossBar = BuildNextBossBar(canvas, art);

        var boss = FightUi.Pinned("Boss Stage Button", canvas, 1720, 250, 180, 220);
        var look = FightUi.At("Look", boss, 0, 0, 180, 220);
        var face = FightUi.At("Icon", look, 10, 0, 160, 160);
        // The face takes the raycasts, while the Button component sits on its parent, look.
        FightUi.Picture(face, art.Sprite("ui/widgets", "BossButton"), Rgba.White).RaycastTarget = true;
        FightUi.Picture(FightUi.At("Skull", face, 25, 22, 110, 110), art.Sprite("icons/badges", "BadgeBoss"), Rgba.White);
        FightUi.Text(FightUi.At("Caption", look, 0, 155, 180, 60), text("CMP013", "Boss"), 40, FightUi.Cream);
        var bossButton = hud.Owner.AddComponent<BossStageButtonComponent>();
        bossButton.Game = game;
        bossButton.Look = look;
        // The boss button shares the HUD's full-screen caption, so the caption has to be built
        // before it.
        bossButton.Caption = hud.Caption;
        bossButton.Text = text;
        look.AddComponent<Button>().OnClick.AddListener(bossButton.OnBossStageButtonClicked);
        hud.BossButton = bossButton;
        // A bar lifted by its stack stays under the shown boss button, as under the HUD's other top buttons.
        root.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<UnitsComponent>(true)).FirstOrDefault(u => u != null)?.TopCovers.Add(look);

        hud.SquadButton = RoundButton(canvas, art, "Squad Button", 240, 905, art.Sprite("icons/buildings", "Heroes"), text("CMP014", "Squad"), pinned: true);
        hud.SquadButton.OnClick.AddListener(hud.OnSquadClicked);
        // On a 140 wide button a 52 wide badge at x 96 ends at 148, so it overhangs the right edge
        // by 8 and the top by 6. The map and reset badges use the same offsets.
        var squadBadge = FightUi.At("Badge", hud.SquadButton.Owner, 96, -6, 52, 52);
        FightUi.Picture(squadBadge, art.Sprite("icons/badges", "BadgeNotification"), Rgba.White);
        hud.SquadBadge = root.Owner.AddComponent<Squads.SquadComponent>();
        hud.SquadBadge.Game = game;
        hud.SquadBadge.SquadNotificationIcon = squadBadge;
        // Hands over the hub as it is now; setting the HUD's PresentationEvents later does not
        // reach the badge.
        hud.SquadBadge.PresentationEvents = hud.PresentationEvents;

        var mapButton = RoundButton(canvas, art, "Map Button", 420, 905, art.Sprite("icons/buildings", "Expedition"), text("CMP018", "Map"), pinned: true);
        var badge = FightUi.At("Badge", mapButton.Owner, 96, -6, 52, 52);
        FightUi.Picture(badge, art.Sprite("icons/badges", "BadgeExclamation"), Rgba.White);
        // The map component lives on the fight root rather than on the button, and only its Open
        // method is tied to the click.
        hud.MapButton = root.Owner.AddComponent<Map.CampaignMapComponent>();
        hud.MapButton.Game = game;
        hud.MapButton.Map = map;
        hud.MapButton.NotificationIcon = badge;
        mapButton.OnClick.AddListener(hud.MapButton.Open);

        hud.ResetScreen = Reset.ResetCampaignBehaviour.Create(popups, art, game, root.Services.Events, text);
        var animation = Reset.CampaignResetAnimationBehaviour.Create(popups, art, root.Services.Events, text);
        var rewardPopup = Reset.ResetRewardBehaviour.Create(popups, art, game.DefinitionsModel, root.Services.Events, text);
        // Joins the reset animation and the reward popup over the fight's events; UnregisterEvents
        // ends it.
        hud.ResetPopups = new Reset.CampaignResetPresentationModel(root.Services.Events, animation, rewardPopup);
        hud.ResetButton = RoundButton(canvas, art, "Reset Button", 600, 905, art.Sprite("icons/buildings", "ResetCampaign"), text("CMP019", "Time travel"), pinned: true);
        hud.ResetButton.OnClick.AddListener(hud.ResetScreen.Open);
        // The HUD listens to the close button itself, since the way back to the city depends on
        // how the screen was opened.
        hud.ResetScreen.CloseButton.OnClick.AddListener(hud.OnResetScreenClosed);
        hud.ResetBadge = FightUi.At("Badge", hud.ResetButton.Owner, 96, -6, 52, 52);
        FightUi.Picture(hud.ResetBadge, art.Sprite("icons/badges", "BadgeExclamation"), Rgba.White);
        // Dark until InitInternal has asked the campaign model whether a reset is possible.
        hud.ResetBadge.SetActive(false);

        var restart = root.Owner.AddComponent<RestartStageOnHeroLevelupComponent>();
        restart.Game = game;
        restart.Listen(CampaignPresentation.Context?.EventAggregator);

        // Initialised after all the wiring above, so each behaviour finds its game, widgets and
        // listeners already set.
        bossButton.Init(root.FightLoop, root);
        restart.Init(root.FightLoop, root);
        hud.MapButton.Init(root.FightLoop, root);
        hud.SquadBadge.Init(root.FightLoop, root);
        hud.Init(root.FightLoop, root);
        return hud;
    }

    /// <summary>A round HUD button with an icon and a caption under it; pinned to the nearest canvas edge when asked.</summary>
    public static Button RoundButton(SceneObject canvas, ArtLibrary art, string name, float x, float y, Brix.Engine.Rendering.Sprite? icon, string caption, bool pinned = false)
    {
        var o = pinned ? FightUi.Pinned(name, canvas, x, y, 140, 140) : FightUi.At(name, canvas, x, y, 140, 140);
        FightUi.Picture(o, art.Sprite("ui/widgets", "ButtonRound"), Rgba.White).RaycastTarget = true;
        // 22 + 96 + 22 fills the 140 width, which centres the icon.
        FightUi.Picture(FightUi.At("Icon", o, 22, 18, 96, 96), icon, Rgba.White);
        // The caption is wider than the button: 200 starting at -30 has its middle at 70, the
        // button's own middle.
        FightUi.Text(FightUi.At("Caption", o, -30, 112, 200, 50), caption, 30, FightUi.Cream);
        return o.AddComponent<Button>();
    }

    /// <summary>The squad selection belongs to the heroes' screens; the HUD only asks for it.</summary>
    public void OnSquadClicked() => CampaignPresentation.OpenPopup(PresentationEvents, Popup.SquadSelection);

    /// <summary>Shows the bar when the next tenth stage above a normal stage is a boss nobody has reached yet.</summary>
    public void UpdateNextBossBar()
    {
        var campaign = Game.CampaignModel;
        var stage = campaign.CurrentStage;
        // Integer division gives the tenth strictly above the stage: 14 gives 20, and 20 gives 30
        // rather than itself.
        var nextTenth = ((stage / 10) + 1) * 10;
        // The sheet's limit is tested before the next tenth is looked up as a boss, so IsBossStage
        // is not asked about a stage beyond the sheet. A boss reached in any earlier run keeps the
        // bar hidden, as the highest stage ever counts and not the current run's.
        if (!campaign.IsBossStage(stage) && nextTenth <= campaign.MaxSheetStage && campaign.IsBossStage(nextTenth) && nextTenth > campaign.GetMaxStageIdEver())
        {
            // Passes the position within the ten: stage 14 gives 4, and a tenth stage that is no
            // boss gives 0.
            NextBossBar.Show(stage % 10);
        }
        else
        {
            NextBossBar.Hide();
        }
    }

    /// <summary>
    /// Sets the badge's starting state; later changes come through OnRefreshReset.
    /// </summary>
    protected override void InitInternal() => ResetBadge.SetActive(Game.CampaignModel.CanReset);

    protected override void RegisterEvents()
    {
        // Stage and reset events come from the fight's hub, the city's from the presentation's
        // hub, which may be null. Each registration here needs its counterpart in
        // UnregisterEvents.
        Events.Register<UpdateStageInfoRequestedEvent>(OnStageInfo);
        Events.Register<Reset.OnRefreshResetEvent>(OnRefreshReset);
        PresentationEvents?.Register<City.CityBehaviour.OnLocationOpenedEvent>(OnLocationOpened, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        Events.Unregister<UpdateStageInfoRequestedEvent>(OnStageInfo);
        Events.Unregister<Reset.OnRefreshResetEvent>(OnRefreshReset);
        PresentationEvents?.Unregister<City.CityBehaviour.OnLocationOpenedEvent>(OnLocationOpened);
        ResetPopups?.Dispose();
    }

    // The city's time machine steps aside to this campaign and opens its reset screen; closing it goes home again.
    private void OnLocationOpened(City.CityBehaviour.OnLocationOpenedEvent evt)
    {
        // The city raises this event for other locations too; only the campaign reset concerns the
        // HUD.
        if (evt.Loop == CoreLoop.ResetCampaign)
        {
            _resetFromCity = true;
            ResetScreen.Open();
        }
    }

    private void OnResetScreenClosed()
    {
        if (_resetFromCity)
        {
            // Cleared before the trigger, so a later visit through the HUD's own reset button
            // closes back onto the campaign.
            _resetFromCity = false;
            PresentationEvents?.Trigger(new City.CityBehaviour.ReturnToCityRequestedEvent());
        }
    }

    /// <summary>
    /// Takes the readiness from the event instead of asking the model again.
    /// </summary>
    private void OnRefreshReset(Reset.OnRefreshResetEvent evt) => ResetBadge.SetActive(evt.ResetIsReady);

    private static NextBossStageBehaviour BuildNextBossBar(SceneObject canvas, ArtLibrary art)
    {
        var bar = FightUi.Pinned("Next Boss Bar", canvas, 36, 152, 470, 44);
        var images = new Image[10];
        for (var i = 0; i < images.Length; i++)
        {
            // Slots are 34 wide and start every 40, leaving gaps of 6; the tenth starts at 360 and
            // ends at 394, just before the boss badge at 404.
            var slot = FightUi.At("Stage " + (i + 1), bar, i * 40, 8, 34, 28);
            FightUi.Picture(slot, art.Sprite("ui/widgets", "BossSegmentOff"), Rgba.White, ImageType.Sliced);
            // The lit picture fills the slot as a child of the unlit one. Only the lit images go
            // to the behaviour, index 0 being the first stage of the ten.
            images[i] = FightUi.Picture(FightUi.Fill("Lit", slot), art.Sprite("ui/widgets", "BossSegmentOn"), Rgba.White, ImageType.Sliced);
        }

        FightUi.Picture(FightUi.At("Boss", bar, 404, 0, 44, 44), art.Sprite("icons/badges", "BadgeBoss"), Rgba.White);
        var behaviour = bar.AddComponent<NextBossStageBehaviour>();
        behaviour.BarImages = images;
        // Starts hidden; UpdateNextBossBar shows it when a new boss lies ahead.
        bar.SetActive(false);
        return behaviour;
    }

    private void OnStageInfo(UpdateStageInfoRequestedEvent evt)
    {
        // Stage events that are not this fight's own leave the bar as it is.
        if (IsOwn(evt))
        {
            UpdateNextBossBar();
        }
    }
}
