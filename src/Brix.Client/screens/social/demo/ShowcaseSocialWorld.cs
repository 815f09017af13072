/*
 * Plays the social server for twenty invented players, held in lists that posts change and queries
 * read. The constructor deals the players into friends, requests and others by their index, then
 * hands the friends to the mailbox and to the squads. Answer tries its own lists first, then the
 * mails, then the squads and guild, and turns the result into JSON. Post lets the mailbox try
 * first and handles friend commands itself.
 */
using System.Globalization;
using System.Text.Json;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social.Demo;

/// <summary>
/// A few made-up players for the social showcase scenes: friends with gifts waiting, requests and suggestions.
/// The answers follow the friends protocol; posts are accepted and change the lists as the backend would.
/// </summary>
public sealed class ShowcaseSocialWorld
{
    private static readonly string[] Names = ["Arwyn", "Belos", "Coria", "Dareth", "Elin", "Fenric", "Garos", "Halia", "Isor", "Jorin", "Kelwyn", "Luma", "Moros", "Nyra", "Orin", "Perin", "Quinor", "Raeth", "Selia", "Toran"];
    /// <summary>
    /// An empty entry means no guild. The index plus one is the guild's id, so the first entry must
    /// keep matching GuildId and GuildName in ShowcaseSquadsAndGuild.
    /// </summary>
    private static readonly string[] Guilds = ["Iron Wolves", "", "Storm Keepers", "", "Ember Ravens"];

    private readonly List<FriendData> _friends = new();
    private readonly List<FriendRequestData> _requests = new();
    private readonly List<PlayerDetailData> _others = new();
    private readonly ShowcaseMails _mails;

    public ShowcaseSocialWorld(DateTime now)
    {
        // All values come from the index, so each run shows the same players. For i = 4: id 104,
        // level 20, power 20000, guild "Ember Ravens" with id 5, last active 592 minutes ago.
        for (var i = 0; i < Names.Length; i++)
        {
            var player = new PlayerDetailData
            {
                Id = 100 + i,
                Name = Names[i],
                Level = 8 + (i * 3 % 40),
                Power = 9000 + (i * 2750),
                IconId = 1 + (i % 25),
                // Every third player shows a VIP badge, from level 2 to 10.
                VipBadge = i % 3 == 0 ? 3 + (i % 9) : 0,
                GuildName = Guilds[i % Guilds.Length],
                GuildId = Guilds[i % Guilds.Length].Length == 0 ? 0 : 1 + (i % Guilds.Length),
                LastActiveAt = (now.AddMinutes(-(i * i * 37))).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
            };
            // Indexes 0 to 8 become friends (ids 100 to 108), 9 to 11 requests, and 12 to 19 the
            // others.
            if (i < 9)
            {
                player.IsFriend = true;
                // Gifts wait from all but friends 1, 4 and 7; friend 2 is the one not yet seen;
                // friends 0, 4 and 8 were sent a gift half an hour ago.
                _friends.Add(new FriendData { Friend = player, GiftReady = i % 3 != 1, Seen = i != 2, GiftSentAt = i % 4 == 0 ? now.AddHours(-0.5).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) : "" });
            }
            else if (i < 12)
            {
                _requests.Add(new FriendRequestData { Friend = player, SentAt = now.AddHours(-i).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) });
            }
            else
            {
                _others.Add(player);
            }
        }

        // Must follow the loop: both objects take a copy of the friends as they are now.
        _mails = new ShowcaseMails(now, _friends.Select(f => f.Friend));
        Squads = new ShowcaseSquadsAndGuild(now, _friends.Select(f => f.Friend).ToList());
    }

    /// <summary>The friends' squads and the guild's mails.</summary>
    public ShowcaseSquadsAndGuild Squads { get; }

    /// <summary>The answer text of a query id with its parameters.</summary>
    public string? Answer(string query)
    {
        // The part before "?" selects the answer; the whole query is passed on because the mail
        // and squad answers read ids from its parameters.
        var id = query.Split('?')[0];
        // Recommendations and searches get the same list, whatever was searched for. The cast
        // gives the differing list types a common type.
        var data = id switch
        {
            FriendsGetRequest.ApiId => (object?)_friends,
            FriendsRequestsGetRequest.ApiId => _requests,
            FriendsRecommendedGetRequest.ApiId or FriendsSearchGetRequest.ApiId => _others,
            _ => _mails.Data(id, query) ?? Squads.Data(id, query),
        };
        // Null reaches the in-process backend as "No answer" with response code 0.
        return data == null ? null : JsonSerializer.Serialize(new { Success = true, Data = data });
    }

    public ResponseData Post(PostCommandData post)
    {
        // A refused mail is also a non-null answer, so it is returned here and not turned into a
        // success below.
        if (_mails.Post(post) is { } mailAnswer)
        {
            return mailAnswer;
        }

        switch (post)
        {
            // Matches just when the request exists, so accepting the same player twice adds one
            // friend.
            case FriendAcceptData accept when _requests.Find(r => r.Friend.Id == accept.FriendId) is { } request:
                _requests.Remove(request);
                request.Friend.IsFriend = true;
                _friends.Add(new FriendData { Friend = request.Friend });
                break;
            case FriendRejectData reject:
                _requests.RemoveAll(r => reject.FriendIds.Contains(r.Friend.Id));
                break;
            case FriendRemoveData remove:
                _friends.RemoveAll(f => f.Friend.Id == remove.FriendId);
                break;
        }

        // Posts that match no case, or change nothing, are answered with success too.
        return new ResponseData { Success = true };
    }
}
