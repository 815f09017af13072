/*
 * Fills a PushedCommandRegistry with the pairs of pushed commands. Each Add does two things: it
 * gives the executor the command class for an envelope class, and it maps the envelope's name to
 * that class for the JSON reader. MultiplayerContext calls Register once while it initialises,
 * before it hands the finished name map to the backend.
 */
using QuillMoor.Online.Guild;
using QuillMoor.Online.Realtime;
using QuillMoor.Online.Refunds;

namespace QuillMoor.Online;

/// <summary>
/// The pushed commands of the running game, registered in this order. Each online feature adds its pairs here as
/// it lands ("guild:refresh", "friends:refresh", "arena:start_fight" and the rest).
/// </summary>
public static class MultiplayerCommandTable
{
    /// <summary>
    /// Names are compared exactly, and a name added twice keeps the later envelope in the map, so
    /// each envelope needs a Name of its own. A name missing here has no class in the map, and a
    /// converter using that map reads it as a plain CommandDataEnvelope without its further
    /// members.
    /// </summary>
    public static void Register(PushedCommandRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // The generic constraints make the compiler check each pair: the envelope must derive from
        // CommandDataEnvelope, and the command must run on MultiplayerContext and have a
        // parameterless constructor.
        registry.Add<RefundMakeEnvelope, RefundMakeCommand>(RefundMakeEnvelope.Name);
        registry.Add<FirebaseUpdateAuthCommandEnvelope, FirebaseUpdateAuthCommand>(FirebaseUpdateAuthCommandEnvelope.Name);
        registry.Add<ArenaStartFightEnvelope, ArenaStartFightCommand>(ArenaStartFightEnvelope.Name);
        registry.Add<ArenaCancelFightEnvelope, ArenaCancelFightCommand>(ArenaCancelFightEnvelope.Name);
        registry.Add<Events.EventSystemRefreshLeaderboardEnvelope, Events.EventSystemRefreshLeaderboardCommand>(Events.EventSystemRefreshLeaderboardEnvelope.Name);
        registry.Add<Shop.PaymentPurchasedEnvelope, Shop.PaymentPurchasedCommand>(Shop.PaymentPurchasedEnvelope.Name);
        registry.Add<Shop.SubscriptionChangedEnvelope, Shop.SubscriptionChangedCommand>(Shop.SubscriptionChangedEnvelope.Name);
        // The groups run in call order, not in the order the helpers are declared below: guild,
        // social, event bosses, then daily rewards.
        RegisterGuild(registry);
        RegisterSocial(registry);
        RegisterEventBosses(registry);
        registry.Add<DailyRewards.DailyRewardsRefreshEnvelope, DailyRewards.DailyRewardsRefreshCommand>(DailyRewards.DailyRewardsRefreshEnvelope.Name);
    }

    /// <summary>
    /// Boss fight pairs of the event system; the leaderboard refresh of the same system is
    /// registered directly in Register.
    /// </summary>
    private static void RegisterEventBosses(PushedCommandRegistry registry)
    {
        registry.Add<Events.EventSystemBossFightDealDamageCommandEnvelope, Events.EventSystemBossFightDealDamageCommand>(Events.EventSystemBossFightDealDamageCommandEnvelope.Name);
        registry.Add<Events.EventSystemGlobalBossStartFightCommandEnvelope, Events.EventSystemGlobalBossStartFightCommand>(Events.EventSystemGlobalBossStartFightCommandEnvelope.Name);
    }

    private static void RegisterSocial(PushedCommandRegistry registry)
    {
        registry.Add<Social.FriendsRefreshEnvelope, Social.FriendsRefreshCommand>(Social.FriendsRefreshEnvelope.Name);
        registry.Add<Social.FriendsRequestsRefreshEnvelope, Social.FriendsRequestsRefreshCommand>(Social.FriendsRequestsRefreshEnvelope.Name);
        registry.Add<Social.MailsRefreshEnvelope, Social.MailsRefreshCommand>(Social.MailsRefreshEnvelope.Name);
        registry.Add<Social.ConversationsRefreshEnvelope, Social.ConversationsRefreshCommand>(Social.ConversationsRefreshEnvelope.Name);
    }

    /// <summary>
    /// A new guild command needs its line here as well as its two classes; without it neither the
    /// executor nor the name map knows the envelope.
    /// </summary>
    private static void RegisterGuild(PushedCommandRegistry registry)
    {
        registry.Add<GuildCreatedEnvelope, GuildCreatedCommand>(GuildCreatedEnvelope.Name);
        registry.Add<GuildCreationFailedEnvelope, GuildCreationFailedCommand>(GuildCreationFailedEnvelope.Name);
        registry.Add<GuildDonationAcceptedEnvelope, GuildDonationAcceptedCommand>(GuildDonationAcceptedEnvelope.Name);
        registry.Add<GuildDonationRejectedEnvelope, GuildDonationRejectedCommand>(GuildDonationRejectedEnvelope.Name);
        registry.Add<GuildRefreshEnvelope, GuildRefreshCommand>(GuildRefreshEnvelope.Name);
        registry.Add<GuildUpdateQuestsEnvelope, GuildUpdateQuestsCommand>(GuildUpdateQuestsEnvelope.Name);
        registry.Add<GuildDungeonStartFightEnvelope, GuildDungeonStartFightCommand>(GuildDungeonStartFightEnvelope.Name);
        registry.Add<GuildUpdateDonationLevelEnvelope, GuildUpdateDonationLevelCommand>(GuildUpdateDonationLevelEnvelope.Name);
        registry.Add<GuildMailsRefreshEnvelope, GuildMailsRefreshCommand>(GuildMailsRefreshEnvelope.Name);
    }
}
