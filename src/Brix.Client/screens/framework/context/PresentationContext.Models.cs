using Brix.Core.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

public sealed partial class PresentationContext
{
    private static bool _lookupsAdded;

    public ScenesLoader ScenesLoader { get; private set; } = null!;

    public ScreensLoader ScreensLoader { get; private set; } = null!;

    public PopupModel PopupModel { get; private set; } = null!;

    public PanelModel PanelModel { get; private set; } = null!;

    public InfoPopupHandler InfoPopupHandler { get; private set; } = null!;

    public LockModel LockModel { get; private set; } = null!;

    public VisibilityModel VisibilityModel { get; private set; } = null!;

    public CoreLoopModel CoreLoopModel { get; private set; } = null!;

    public UseLinkModel UseLinkModel { get; private set; } = null!;

    public CurrenciesPresentationModel CurrenciesPresentationModel { get; private set; } = null!;

    public PendingLock PendingLock { get; private set; } = null!;

    public FlyingUITexts FlyingUITexts { get; private set; } = null!;

    public RewardIconModel RewardIconModel { get; private set; } = null!;

    public CameraPanStatusModel CameraPanStatusModel { get; private set; } = null!;

    public PopupsInstancesList PopupsInstancesList { get; private set; } = null!;

    /// <summary>The session recorder; only when the preset turns screen recording on.</summary>
    public SmartRecorderModel? SmartRecorderModel { get; private set; }

    /// <summary>The running tutorial; null where none runs (tools and demo scenes).</summary>
    public ITutorialGuide? TutorialGuide { get; set; }

    /// <summary>The object under which the tooltip component lives.</summary>
    public SceneObject TooltipsObject { get; private set; } = null!;

    /// <summary>The application-wide tooltips: no popup of its own, it opens the details that cells ask for.</summary>
    public Tooltips Tooltips { get; private set; } = null!;

    /// <summary>The icon clicks of the features that every popup's tooltips listen to; composed by the application.</summary>
    public List<ITooltipSource> TooltipSources { get; } = new();

    /// <summary>The hero view that screens show an animated hero through; none where the application composes none.</summary>
    public IHeroDetailRenderer? HeroDetailRenderBehaviour { get; set; }

    /// <summary>A second hero view with a picture of its own, for a screen that shows two heroes at once.</summary>
    public IHeroDetailRenderer? HeroDetailRenderBehaviour2 { get; set; }

    /// <summary>The shop popups the currency bars lead to; none where no shop screens run.</summary>
    public ICurrencyShops? CurrencyShops { get; set; }

    /// <summary>Opens the details of the reward kinds the features own; none where no feature screens run.</summary>
    public IRewardDetails? RewardDetails { get; set; }

    private AndroidBackButtonModel _androidBackButtonModel = null!;

    /// <summary>What the back key closes; overlays that are not popups tell it when they open and close.</summary>
    public AndroidBackButtonModel BackKey => _androidBackButtonModel;

    // The order is the one the models rely on: a constructor may use only the models made before it.
    private void CreateModels()
    {
        ScenesLoader = new ScenesLoader(this);
        ScreensLoader = new ScreensLoader(this);
        PopupModel = new PopupModel(this);
        PanelModel = new PanelModel(this);
        PanelModel.AutoLoadPanels.AddRange([PanelId.CurrenciesUI, PanelId.FlyingTexts, PanelId.FlyingRewards]);
        InfoPopupHandler = new InfoPopupHandler(this);
        LockModel = new LockModel(this);
        VisibilityModel = new VisibilityModel(this);
        CoreLoopModel = new CoreLoopModel(this);
        UseLinkModel = new UseLinkModel(this);
        CurrenciesPresentationModel = new CurrenciesPresentationModel(this);
        PendingLock = new PendingLock(this);
        RewardIconModel = new RewardIconModel(this);
        FlyingUITexts = new FlyingUITexts(this);
        CameraPanStatusModel = new CameraPanStatusModel(this);
        _androidBackButtonModel = new AndroidBackButtonModel(this);
        TooltipsObject = new SceneObject("Tooltips", _host.RootObject);
        Tooltips = TooltipsObject.AddComponent<Tooltips>();
        PopupsInstancesList = new PopupsInstancesList(this);
        if (_host.Settings.ScreenRecordingEnabled)
        {
            SmartRecorderModel = new SmartRecorderModel(this);
        }

        AddElementLookups();
    }

    private static void AddElementLookups()
    {
        lock (Find.ElementLookups)
        {
            if (_lookupsAdded)
            {
                return;
            }

            _lookupsAdded = true;
            Find.ElementLookups.Add((scene, name) => ButtonElement.Get(scene, name)?.Owner);
            Find.ElementLookups.Add(VisualElement.FindObject);
        }
    }
}
