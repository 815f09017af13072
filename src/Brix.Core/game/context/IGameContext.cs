/*
 * Lets screens read the models through interfaces, while changes go in through CommandProcessor.
 * GameContext implements it with public members of the same name and exact type, so a member added
 * here needs its match there. Model properties stay null until GameContext.Init has run.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>The read-only view of the game state that screens and other contexts use.</summary>
public interface IGameContext
{
    IPlayerModel PlayerModelReadOnly { get; }

    ICurrencyModel CurrencyModelReadOnly { get; }

    IPriceModel PriceModelReadOnly { get; }

    IRewardsModel RewardsModelReadOnly { get; }

    DefinitionsModel DefinitionsModel { get; }

    IPlayerStatsModel PlayerStatsModelReadOnly { get; }

    EventAggregator EventAggregator { get; }

    /// <summary>
    /// Takes command inputs, such as StoreCommandInputData, which the commands then run against the
    /// full GameContext.
    /// </summary>
    CommandProcessor<GameContext> CommandProcessor { get; }

    /// <summary>
    /// Forwards the id to the models store; the result may be null, so check it.
    /// </summary>
    ISessionModel? GetSessionModel(string idModel);

    ISessionData? GetSessionData(string key);

    IEntrancesModel EntrancesModelReadOnly { get; }

    IOptionsModel OptionsModelReadOnly { get; }

    DateTime CurrentTickDateTime { get; }

    IVideoLimitsModel VideoLimitsModelReadOnly { get; }

    ISkipFightModel SkipFightModelReadOnly { get; }

    IGachasModel GachasModelReadOnly { get; }

    IShardModel ShardModelReadOnly { get; }

    IArenaModel ArenaModelReadOnly { get; }

    IArenaPlayerModel ArenaPlayerModelReadOnly { get; }
    IGuildModel GuildModelReadOnly { get; }

    IFriendsModel FriendsModelReadOnly { get; }

    IFriendRequestModel FriendRequestModelReadOnly { get; }

    ISentRequestModel SentRequestModelReadOnly { get; }

    IAppMailsModel AppMailsModelReadOnly { get; }

    ICurrencyShopModel CurrencyShopModelReadOnly { get; }

    /// <summary>
    /// Typed as the class itself, so callers reach its public setters and methods too, if it has
    /// them.
    /// </summary>
    ProductsModel ProductsModel { get; }

    IOffersModel OffersModelReadOnly { get; }

    IStageTimedPacksModel StageTimedPacksModelReadOnly { get; }

    SubscriptionsModel SubscriptionsModel { get; }
    IConversationsModel ConversationsModelReadOnly { get; }
    IEventSystemGlobalBossModel EventSystemGlobalBossModelReadOnly { get; }
}
