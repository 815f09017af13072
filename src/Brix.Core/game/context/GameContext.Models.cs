/*
 * Holds the game models of GameContext and builds them in one fixed sequence. Init calls
 * CreateModels once the container, the definitions and the GameModels list exist, and before the
 * scheduler, the seed model, the events logger and the command processor do. Start later loads and
 * starts the registered models. Each model receives this context and reaches the others through
 * these properties, so they act as shared state. The ReadOnly properties return the same instances
 * typed as interfaces, which screens and other contexts use.
 */
namespace QuillMoor.Game;

public sealed partial class GameContext
{
    /// <summary>
    /// Null until CreateModels assigns it, as are the other model properties; "null!" only quiets
    /// the nullable check, so reading one too early compiles and yields null.
    /// </summary>
    public InstanceIdModel InstanceIdModel { get; private set; } = null!;

    public NotificationModel NotificationModel { get; private set; } = null!;

    public DailyQuestsModel DailyQuestsModel { get; private set; } = null!;

    public TimedRewardsModel TimedRewardsModel { get; private set; } = null!;

    public RateBoxModel RateBoxModel { get; private set; } = null!;

    /// <summary>
    /// Filled late in CreateModels despite its place here: the order of the declarations has no
    /// effect on the order of construction.
    /// </summary>
    public DailyRewardsModel DailyRewardsModel { get; private set; } = null!;

    public ItemModel ItemModel { get; private set; } = null!;

    public WeaponModel WeaponModel { get; private set; } = null!;

    public HeroModel HeroModel { get; private set; } = null!;

    public HeroLocksModel HeroLocksModel { get; private set; } = null!;

    public SquadsModel SquadsModel { get; private set; } = null!;

    public CampaignModel CampaignModel { get; private set; } = null!;

    public CampaignMapModel CampaignMapModel { get; private set; } = null!;

    public TowerModel TowerModel { get; private set; } = null!;

    public DungeonModel DungeonModel { get; private set; } = null!;

    public CurrencyModel CurrencyModel { get; private set; } = null!;

    public ShardModel ShardModel { get; private set; } = null!;

    public PlayerModel PlayerModel { get; private set; } = null!;

    public TutorialModel TutorialModel { get; private set; } = null!;

    /// <summary>
    /// Start hands this to DefinitionsModel.OnStart before any model loads its data, so it must
    /// exist by the end of Init.
    /// </summary>
    public RewardsModel RewardsModel { get; private set; } = null!;

    public PriceModel PriceModel { get; private set; } = null!;

    public GachasModel GachasModel { get; private set; } = null!;

    public EnergyBarModel EnergyBarModel { get; private set; } = null!;

    public PlayerIconsModel PlayerIconsModel { get; private set; } = null!;

    /// <summary>
    /// Evaluated on each read, so it follows the property it forwards to and is null for as long as
    /// that one is.
    /// </summary>
    public IPlayerIconsModel PlayerIconsModelReadOnly => PlayerIconsModel;

    public PlayerStatsModel PlayerStatsModel { get; private set; } = null!;

    public EntrancesModel EntrancesModel { get; private set; } = null!;

    public OptionsModel OptionsModel { get; private set; } = null!;

    /// <summary>
    /// Declared as the benefits interface, yet VIPModelFull casts it back to the VIPModel class:
    /// assigning another implementation would compile here and throw InvalidCastException there.
    /// </summary>
    public IVipBenefits VIPModel { get; private set; } = null!;

    public VideoLimitsModel VideoLimitsModel { get; private set; } = null!;

    /// <summary>
    /// Start asks this for each client-data model's record, by envelope key, in its second pass,
    /// after the other models have loaded their session data.
    /// </summary>
    public IClientDataStore ClientDataModel { get; private set; } = null!;

    public SkipFightModel SkipFightModel { get; private set; } = null!;

    public GuildModel GuildModel { get; private set; } = null!;

    public IGuildModel GuildModelReadOnly => GuildModel;

    /// <summary>
    /// Not assigned by CreateModels: Init sets it afterwards, so it is still null while the other
    /// models are constructed. Start calls its OnStart before any model loads.
    /// </summary>
    public SeedModel SeedModel { get; private set; } = null!;

    public ArenaModel ArenaModel { get; private set; } = null!;

    public ArenaPlayerModel ArenaPlayerModel { get; private set; } = null!;

    public IArenaModel ArenaModelReadOnly => ArenaModel;

    public IArenaPlayerModel ArenaPlayerModelReadOnly => ArenaPlayerModel;
    public EventLeaderBoardModel EventLeaderBoardModel { get; private set; } = null!;

    public EventsModel EventsModel { get; private set; } = null!;

    public IEventLeaderBoardModel EventLeaderBoardModelReadOnly => EventLeaderBoardModel;

    public IEventsModel EventsModelReadOnly => EventsModel;

    public EventSystemGlobalBossModel EventSystemGlobalBossModel { get; private set; } = null!;

    public IEventSystemGlobalBossModel EventSystemGlobalBossModelReadOnly => EventSystemGlobalBossModel;

    public FriendsModel FriendsModel { get; private set; } = null!;

    public FriendRequestModel FriendRequestModel { get; private set; } = null!;

    public SentRequestModel SentRequestModel { get; private set; } = null!;

    public AppMailsModel AppMailsModel { get; private set; } = null!;

    public IAppMailsModel AppMailsModelReadOnly => AppMailsModel;

    public ConversationsModel ConversationsModel { get; private set; } = null!;

    public IConversationsModel ConversationsModelReadOnly => ConversationsModel;

    public IFriendsModel FriendsModelReadOnly => FriendsModel;

    public IFriendRequestModel FriendRequestModelReadOnly => FriendRequestModel;

    public ISentRequestModel SentRequestModelReadOnly => SentRequestModel;

    public MarketsModel MarketsModel { get; private set; } = null!;

    public IMarketsModel MarketsModelReadOnly => MarketsModel;

    public CurrencyShopModel CurrencyShopModel { get; private set; } = null!;

    public ICurrencyShopModel CurrencyShopModelReadOnly => CurrencyShopModel;

    /// <summary>
    /// Has no ReadOnly twin; IGameContext exposes this concrete class under the same name, and
    /// SubscriptionsModel likewise.
    /// </summary>
    public ProductsModel ProductsModel { get; private set; } = null!;

    public OffersModel OffersModel { get; private set; } = null!;

    public IOffersModel OffersModelReadOnly => OffersModel;

    public StageTimedPacksModel StageTimedPacksModel { get; private set; } = null!;

    public IStageTimedPacksModel StageTimedPacksModelReadOnly => StageTimedPacksModel;

    public SubscriptionsModel SubscriptionsModel { get; private set; } = null!;

    /// <summary>The VIP model itself, for the shop's screens and commands.</summary>
    public VIPModel VIPModelFull => (VIPModel)VIPModel;

    /// <summary>
    /// This view and the next four, down to the daily rewards, are not members of IGameContext, so
    /// only code holding the GameContext itself can read them.
    /// </summary>
    public INotificationModel NotificationModelReadOnly => NotificationModel;

    public IDailyQuestsModel DailyQuestsModelReadOnly => DailyQuestsModel;

    public ITimedRewardsModel TimedRewardsModelReadOnly => TimedRewardsModel;

    public IRateBoxModel RateBoxModelReadOnly => RateBoxModel;

    public IDailyRewardsModel DailyRewardsModelReadOnly => DailyRewardsModel;

    /// <summary>
    /// Implements the IGameContext member of the same name. C# wants the exact property type for
    /// that, so the interface type must stay even though PlayerModel already is an IPlayerModel.
    /// </summary>
    public IPlayerModel PlayerModelReadOnly => PlayerModel;

    public ICurrencyModel CurrencyModelReadOnly => CurrencyModel;

    public IPriceModel PriceModelReadOnly => PriceModel;

    public IRewardsModel RewardsModelReadOnly => RewardsModel;

    public IPlayerStatsModel PlayerStatsModelReadOnly => PlayerStatsModel;

    public IEntrancesModel EntrancesModelReadOnly => EntrancesModel;

    public IOptionsModel OptionsModelReadOnly => OptionsModel;

    public IVideoLimitsModel VideoLimitsModelReadOnly => VideoLimitsModel;

    public ISkipFightModel SkipFightModelReadOnly => SkipFightModel;

    public ISquadsModel SquadsModelReadOnly => SquadsModel;

    public IHeroModel HeroModelReadOnly => HeroModel;

    public IGachasModel GachasModelReadOnly => GachasModel;

    public IShardModel ShardModelReadOnly => ShardModel;

    public IWeaponModel WeaponModelReadOnly => WeaponModel;

    public IItemModel ItemModelReadOnly => ItemModel;

    public IHeroLocksModel HeroLocksModelReadOnly => HeroLocksModel;

    public ICampaignModel CampaignModelReadOnly => CampaignModel;

    public ICampaignMapModel CampaignMapModelReadOnly => CampaignMapModel;

    public ITowerModel TowerModelReadOnly => TowerModel;

    public IDungeonModel DungeonModelReadOnly => DungeonModel;

    public ITutorialModel TutorialModelReadOnly => TutorialModel;

    public ExpeditionModel ExpeditionModel { get; private set; } = null!;

    public IExpeditionModel ExpeditionModelReadOnly => ExpeditionModel;
    public TowerEventModel TowerEventModel { get; private set; } = null!;

    /// <summary>
    /// Shares the ITowerModel type with TowerModelReadOnly, so the compiler cannot catch a mix-up
    /// of the two towers.
    /// </summary>
    public ITowerModel TowerEventModelReadOnly => TowerEventModel;

    // The table order: a model may read, at construction, only models created before it (prices take the wallet).
    // Feature models that later issues build are stand-ins here, at their places in the order.
    private void CreateModels()
    {
        // Constructors run before stored progress is read: HeadlessGameHost loads the file between
        // Init and Start. Work that needs records belongs in LoadSessionData or Start.
        InstanceIdModel = new InstanceIdModel(this);
        NotificationModel = new NotificationModel(this);
        ItemModel = new ItemModel(this);
        WeaponModel = new WeaponModel(this);
        HeroModel = new HeroModel(this);
        HeroLocksModel = new HeroLocksModel(this);
        SquadsModel = new SquadsModel(this);
        CampaignModel = new CampaignModel(this);
        CampaignMapModel = new CampaignMapModel(this);
        CurrencyModel = new CurrencyModel(this);
        ShardModel = new ShardModel(this);
        PlayerModel = new PlayerModel(this);
        TutorialModel = new TutorialModel(this);
        RewardsModel = new RewardsModel(this);
        // Follows CurrencyModel by five steps, so its constructor finds the wallet set; moved
        // above that line, it would read null.
        PriceModel = new PriceModel(this);
        GachasModel = new GachasModel(this);
        EnergyBarModel = new EnergyBarModel(this);
        PlayerIconsModel = new PlayerIconsModel(this);
        PlayerStatsModel = new PlayerStatsModel(this);
        EntrancesModel = new EntrancesModel(this);
        OptionsModel = new OptionsModel(this);
        // The class must stay VIPModel or derive from it for the cast in VIPModelFull to hold.
        VIPModel = new VIPModel(this);
        VideoLimitsModel = new VideoLimitsModel(this);
        // Models constructed above this line would find ClientDataModel null in their
        // constructors; client data reaches them in Start instead.
        ClientDataModel = new StandInClientDataModel(this);
        SkipFightModel = new SkipFightModel(this);
        GuildModel = new GuildModel(this);
        TowerModel = new TowerModel(this);
        DungeonModel = new DungeonModel(this);
        DailyQuestsModel = new DailyQuestsModel(this);
        TimedRewardsModel = new TimedRewardsModel(this);
        RateBoxModel = new RateBoxModel(this);
        // Its constructor only registers the "daily_rewards" state. Refreshing the calendar waits
        // for Start, because IsOffline reads CommandProcessor, which is still null here and would
        // throw.
        DailyRewardsModel = new DailyRewardsModel(this);
        ArenaModel = new ArenaModel(this);
        ArenaPlayerModel = new ArenaPlayerModel(this);
        EventLeaderBoardModel = new EventLeaderBoardModel(this);
        // RegisterEnvelope adds keys with Dictionary.Add, so a new model whose envelope reuses a
        // registered key makes Init throw rather than share the record.
        EventsModel = new EventsModel(this);
        EventSystemGlobalBossModel = new EventSystemGlobalBossModel(this);
        FriendsModel = new FriendsModel(this);
        FriendRequestModel = new FriendRequestModel(this);
        SentRequestModel = new SentRequestModel(this);
        AppMailsModel = new AppMailsModel(this);
        ConversationsModel = new ConversationsModel(this);

        MarketsModel = new MarketsModel(this);
        CurrencyShopModel = new CurrencyShopModel(this);
        ProductsModel = new ProductsModel(this);
        ExpeditionModel = new ExpeditionModel(this);
        TowerEventModel = new TowerEventModel(this);
        // May read ProductsModel, set three steps earlier, but not StageTimedPacksModel, which is
        // null until the next line.
        OffersModel = new OffersModel(this);
        StageTimedPacksModel = new StageTimedPacksModel(this);
        // A model appended here can read every model above it at construction, but not SeedModel,
        // EventsLogger or CommandProcessor, which Init creates after this method returns.
        SubscriptionsModel = new SubscriptionsModel(this);
    }
}
