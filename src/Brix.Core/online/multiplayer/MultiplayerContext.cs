/*
 * Owns the online models and connects them to the backend. Init takes the host from the
 * application, builds the models, then registers the pushed commands, puts their executor behind
 * the host's error handler and gives the backend the name map. Start later initialises the models
 * held in ModelsContainer, TickUpdate drives them, and Dispose undoes the links to the host.
 */
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace QuillMoor.Online;

/// <summary>
/// The module context of everything the server owns and the client mirrors. It builds the executor of pushed
/// commands, joins it to the main reply chain and hands the name table to the backend; its models start on request.
/// </summary>
public sealed class MultiplayerContext : ModuleContext, IEngineUpdateContext
{
    private CommandsExecutor<MultiplayerContext> _commandsExecutor = null!;
    private IMultiplayerHost _host = null!;
    /// <summary>
    /// Guards Start, so that repeated start requests initialise the container only once.
    /// </summary>
    private bool _started;

    public ModelsContainer ModelsContainer { get; private set; } = null!;
    public BackendRequestsModel BackendRequestsModel { get; private set; } = null!;
    public IGameContext GameContext => _host.GameContext;
    public IBrixBackend Backend => _host.Backend;
    public PushedCommandRegistry PushedCommands { get; private set; } = null!;
    public RecipientsModel RecipientsModel { get; private set; } = null!;
    public ArenaPlayerModel ArenaPlayerModel { get; private set; } = null!;
    public ArenaModel ArenaModel { get; private set; } = null!;
    public IFrameClock FrameClock => _host.FrameClock;
    public MyGuildModel MyGuildModel { get; private set; } = null!;
    public GuildInvitationsModel GuildInvitationsModel { get; private set; } = null!;
    public GuildMembersModel GuildMembersModel { get; private set; } = null!;
    public GuildApplicationsModel GuildApplicationsModel { get; private set; } = null!;
    public GuildDonationModel GuildDonationModel { get; private set; } = null!;
    public Social.FriendsModel FriendsModel { get; private set; } = null!;
    public Social.FriendRequestsModel FriendRequestsModel { get; private set; } = null!;
    public Social.SentRequestsModel SentRequestsModel { get; private set; } = null!;
    public Social.AppMailsModel AppMailsModel { get; private set; } = null!;
    public Social.ConversationsModel ConversationsModel { get; private set; } = null!;

    public Events.EventsMultiplayerModel EventsMultiplayerModel { get; private set; } = null!;

    public override void Init()
    {
        // This must come first: GameContext, Backend and FrameClock all read through _host, and
        // the models below receive this context in their constructors.
        _host = _commonApplication as IMultiplayerHost
            ?? throw new InvalidOperationException("The multiplayer context needs an application that offers the backend and the game context.");
        ModelsContainer = new ModelsContainer(_host.FrameClock);
        // The online models of the features join here, in their fixed order, as they land.
        FriendsModel = new Social.FriendsModel(this);
        FriendRequestsModel = new Social.FriendRequestsModel(this);
        SentRequestsModel = new Social.SentRequestsModel(this);
        ModelsContainer.AddModel(FriendsModel);
        ModelsContainer.AddModel(FriendRequestsModel);
        // Added for disposal only, unlike its neighbours, which join through AddModel.
        ModelsContainer.AddDisposable(SentRequestsModel);
        AppMailsModel = new Social.AppMailsModel(this);
        ModelsContainer.AddModel(AppMailsModel);
        ConversationsModel = new Social.ConversationsModel(this);
        ModelsContainer.AddModel(ConversationsModel);
        // From here to the events model, the models are built without being added to the container
        // in this method.
        RecipientsModel = new RecipientsModel(this);
        ArenaPlayerModel = new ArenaPlayerModel(this);
        ArenaModel = new ArenaModel(this);
        // The host's handler holds a reference to ArenaModel through this event, so Dispose has to
        // remove the same method again.
        _host.ErrorHandler.CommandsDropped += ArenaModel.OnCommandsDropped;
        MyGuildModel = new MyGuildModel(this);
        GuildInvitationsModel = new GuildInvitationsModel(this);
        GuildMembersModel = new GuildMembersModel(this);
        GuildApplicationsModel = new GuildApplicationsModel(this);
        GuildDonationModel = new GuildDonationModel(this);
        EventsMultiplayerModel = new Events.EventsMultiplayerModel(this);
        // Built after the models above, so their constructors would still find the
        // BackendRequestsModel property null.
        BackendRequestsModel = new BackendRequestsModel(_host.Backend, _host.RestartGuard);
        ModelsContainer.AddModel(new Shop.StoredPaymentsModel(this));
        // Comes last so that the model properties are set before the executor, which is given this
        // context, joins the reply chain.
        DefineBackendCommands();
    }

    /// <summary>Adds one more pushed command after the table, and hands the backend the grown name table.</summary>
    public void AddPushedCommand<TEnvelope, TCommand>(string name)
        where TEnvelope : CommandDataEnvelope
        where TCommand : IBackendCommand<MultiplayerContext>, new()
    {
        // Needs Init to have run, since PushedCommands is created there. Adding the pair changes
        // the registry's own map, which is then handed over again because a converter's SetMap
        // works on a copy.
        PushedCommands.Add<TEnvelope, TCommand>(name);
        _host.Backend.SetBackendCommandsMap(PushedCommands.Map);
    }

    /// <summary>The start request of the application: initialises the models once.</summary>
    public void Start()
    {
        if (_started)
        {
            return;
        }

        // Set before Init, so a call to Start made from within a model's initialisation returns at
        // once.
        _started = true;
        ModelsContainer.Init();
    }

    public void TickUpdate() => ModelsContainer.Tick();

    public override void Dispose()
    {
        ModelsContainer.Dispose();
        _host.ErrorHandler.CommandsDropped -= ArenaModel.OnCommandsDropped;
        // Clears the link only while it still points to this context's executor; a successor that
        // someone else has set since then stays in place.
        if (_host.ErrorHandler.Successor == _commandsExecutor)
        {
            _host.ErrorHandler.SetSuccessor(null);
        }
    }

    private void DefineBackendCommands()
    {
        _commandsExecutor = new CommandsExecutor<MultiplayerContext>(this);
        PushedCommands = new PushedCommandRegistry(_commandsExecutor);
        MultiplayerCommandTable.Register(PushedCommands);
        // The table is registered first, so the executor already knows its commands when replies
        // can reach it.
        _host.ErrorHandler.SetSuccessor(_commandsExecutor);
        _host.Backend.SetBackendCommandsMap(PushedCommands.Map);
    }
}
