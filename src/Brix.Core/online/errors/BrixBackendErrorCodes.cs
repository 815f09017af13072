/*
 * Names numeric codes that a failed reply can carry in its error.
 * ErrorResponseDataHandler.ProcessError gives only ReleaseVersionOutdated a case of its own; the
 * other codes here fall to its default branch and travel on as plain numbers.
 */
namespace QuillMoor.Online;

/// <summary>The game's own server error codes.</summary>
public static class BrixBackendErrorCodes
{
    /// <summary>
    /// Used as a case label in ProcessError, so it must stay a constant and differ from the
    /// BackendErrorCodes values in that switch, or the switch no longer compiles.
    /// </summary>
    public const long ReleaseVersionOutdated = 10001;
    public const long FriendsCapacityExceeded = 20002;
    public const long FriendsHostCapacityExceeded = 20003;
    public const long FriendNonFound = 20004;
    public const long GiftAlreadySent = 20005;
    public const long GiftAlreadyClaimed = 20006;
    public const long GiftMaxCapacityReached = 20007;
    /// <summary>
    /// A failed reply with 22101 ends in ProcessUnknownError: a ServerError with Code 22101, or a
    /// LoginFailedEvent in the login handler.
    /// </summary>
    public const long GuildNameInvalidCharacters = 22101;
    public const long GuildPlayerMustBeLeader = 22102;
    public const long GuildLeaderCantLeave = 22103;
    public const long GuildMemberDemotionOnlyToLowerRole = 22104;
    public const long GuildMemberPromotionOnlyToHigherRole = 22105;
    public const long GuildPlayersAreNotFromSameGuild = 22106;
    public const long BossAlreadyDown = 22114;
    public const long GuildNotMember = 22116;
    public const long GuildNameNotUnique = 22117;
    public const long GuildNameInvalidWords = 22118;
    public const long GuildAlreadyMember = 22119;
    public const long GuildNotMetRequirements = 22120;
    public const long GuildNotHaveRights = 22121;
    public const long GuildCountExceeded = 22122;
    public const long GuildIsNotEmpty = 22123;
    public const long GuildIsForInvitedOnly = 22124;
    public const long GuildNameInvalidLength = 22125;
    public const long GuildReceiverAlreadyMemberOfAnotherGuild = 22126;
    public const long GuildReceiverAlreadyMemberOfYourGuild = 22127;
}
