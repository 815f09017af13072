/*
 * Turns the last arena segment into one flat list of player and reward rows, whose order is the
 * order on screen. AddData adds the segment's players first, then AddSectorRewards places reward
 * rows by counting those players, and AddChallengers comes last because rows put on top earlier
 * would shift every computed position. AddData does not empty the list, so Clear must run before a
 * rebuild or the rows appear twice. The friend methods later change the records behind the rows
 * without rebuilding them.
 */
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The rows of the arena list from the last segment: the challengers on top, then the segment's players with reward
/// rows between the promotion, stay and demotion sectors (or, in a Challenger division, above each reward band).
/// </summary>
public sealed class ArenaListDataModel
{
    private const string Challenger = "Challenger";
    private const string Platinum1 = "Platinum1";

    /// <summary>
    /// Data hands out this same instance, so Clear and the Add methods change what its holders see.
    /// </summary>
    private readonly List<ArenaRowData> _allData = new();
    private readonly DefinitionsModel _definitionsModel;
    private readonly ArenaBadgeNotifications _badges;
    private readonly IArenaSegmentSource _arenaModel;
    private readonly int _myPlayerId;
    private readonly ILocalization _localization;

    public ArenaListDataModel(DefinitionsModel definitionsModel, ArenaBadgeNotifications badges, IArenaSegmentSource arenaModel, int myPlayerId, ILocalization localization)
    {
        _definitionsModel = definitionsModel;
        _badges = badges;
        _arenaModel = arenaModel;
        _myPlayerId = myPlayerId;
        _localization = localization;
    }

    /// <summary>The list's own rows; the screen's list source points at them after every rebuild.</summary>
    public List<ArenaRowData> Data => _allData;

    public void Clear() => _allData.Clear();

    /// <summary>Builds every row of the segment; returns the player's own segment record, or none.</summary>
    public SegmentPlayer? AddData()
    {
        // Badges name opponents by the segment record's Id, while the own row is found by
        // PlayerId; the two ids must not be mixed. Several wins over one opponent collapse into
        // one entry.
        var defeated = _arenaModel.SegmentBadges.Where(b => b.IsWinner).Select(b => b.OpponentId).ToHashSet();
        SegmentPlayer? me = null;
        foreach (var player in _arenaModel.SegmentPlayers)
        {
            var isMe = player.PlayerId == _myPlayerId;
            if (isMe)
            {
                me = player;
            }

            player.Defeated = defeated.Contains(player.Id);
            Resolve(player);
            _allData.Add(new ArenaRowData { SegmentPlayer = player, IsMe = isMe, Badge = _badges.GetBadge(player.Id) });
        }

        // Without a division definition the list holds players and challengers but no reward rows.
        if (_arenaModel.DivisionDefData is { } division)
        {
            AddSectorRewards(division);
        }

        AddChallengers();
        return me;
    }

    /// <summary>
    /// Expects the list to hold just the segment's players, best first, because their count decides
    /// where each sector begins.
    /// </summary>
    public void AddSectorRewards(ArenaDivisionDefData division)
    {
        ArgumentNullException.ThrowIfNull(division);
        var n = _allData.Count;
        var league = League(division.league_id);
        var stayText = _localization.Translate("BLD084", _localization.Translate(division.name));
        // With no division to move up to, the top row keeps the own league and an empty text; with
        // none to move down to, the bottom row below repeats the stay text.
        var (topLeague, topText) = division.promotes_to.Length == 0
            ? (league, "")
            : Neighbour(division.promotes_to, "BLD085");
        var (bottomLeague, bottomText) = division.demotes_to.Length == 0
            ? (league, stayText)
            : Neighbour(division.demotes_to, "BLD086");
        if (division.type == Challenger)
        {
            AddChallengerRewards(division.id!, league);
            return;
        }

        var middle = Sector(division, "middle");
        // Too few players means no promotion or demotion, so a single middle row heads the list.
        if (n < division.min_players)
        {
            _allData.Insert(0, new ArenaRowData { Rewards = new ArenaRewardsRowData { Definition = middle, Order = 1, LeagueDefinition = league, Description = stayText } });
            return;
        }

        // Shares are rounded down. With 23 players, 25 percent up and 20 percent down, p is 5 and
        // q is 4. The top row goes to 0, the middle row to 6, below five players, and the bottom
        // row to 23 - 4 + 2 = 21, above the last four. The added 1 and 2 make up for the reward
        // rows already inserted.
        var p = (int)Math.Floor(n * division.promotion_perc / 100.0);
        var q = (int)Math.Floor(n * division.demotion_perc / 100.0);
        var platinum = division.type == Platinum1;
        _allData.Insert(0, new ArenaRowData { Rewards = new ArenaRewardsRowData { Definition = Sector(division, "top"), Order = 1, LeagueDefinition = platinum ? league : topLeague, Description = platinum ? "" : topText } });
        _allData.Insert(p + 1, new ArenaRowData { Rewards = new ArenaRewardsRowData { Definition = middle, LeagueDefinition = league, Description = stayText } });
        _allData.Insert(n - q + 2, new ArenaRowData { Rewards = new ArenaRewardsRowData { Definition = Sector(division, "bottom"), LeagueDefinition = bottomLeague, Description = bottomText } });
    }

    /// <summary>Each band stands directly above its first place; a band that starts after the last player is left out.</summary>
    public void AddChallengerRewards(string divisionId, ArenaLeagueDefData league)
    {
        var n = _allData.Count;
        var bands = _definitionsModel.ArenaTimerRewardsDefModel.GetDefinitionsByDivision(divisionId);
        // The order matters: k counts the bands already inserted above, which is right only if
        // lower positions come first.
        bands.Sort(SortByPosition);
        var k = 0;
        foreach (var band in bands)
        {
            if (band.position_from > n)
            {
                continue;
            }

            // Positions count from 1. With 8 players and bands from 1, 4 and 11, the first goes to
            // index 0, the second to 4 + 1 - 1 = 4, right above the fourth player, and the third
            // is skipped.
            _allData.Insert(band.position_from + k - 1, new ArenaRowData { Rewards = new ArenaRewardsRowData { Definition = band, LeagueDefinition = league } });
            k++;
        }
    }

    /// <summary>The challengers go above every other row, in the answer's order.</summary>
    public void AddChallengers()
    {
        var rows = new List<ArenaRowData>();
        foreach (var challenger in _arenaModel.Challengers)
        {
            Resolve(challenger);
            rows.Add(new ArenaRowData { SegmentPlayer = challenger, IsChallenger = true });
        }

        // Inserting them as one block keeps their order; one by one at index 0 would reverse it.
        _allData.InsertRange(0, rows);
    }

    public static int SortByPosition(ArenaTimerRewardDefData x, ArenaTimerRewardDefData y) =>
        x.position_from > y.position_from ? 1 : x.position_from < y.position_from ? -1 : 0;

    /// <summary>The shared record changes in place, so a later detail popup sees the request.</summary>
    public void OnFriendRequestSent(int playerId)
    {
        if (_allData.FirstOrDefault(r => r.SegmentPlayer?.PlayerId == playerId)?.SegmentPlayer is { } player)
        {
            player.FriendRequestSent = true;
        }
    }

    /// <summary>
    /// Unlike a friend request, this flag lives on the profile, so a player whose profile was not
    /// resolved is left alone.
    /// </summary>
    public void OnUnFriend(int playerId)
    {
        if (_allData.FirstOrDefault(r => r.SegmentPlayer?.PlayerId == playerId)?.SegmentPlayer?.Player is { } player)
        {
            player.IsFriend = false;
        }
    }

    /// <summary>A player without a matching profile keeps the one it had.</summary>
    private void Resolve(SegmentPlayer player)
    {
        if (_arenaModel.Players.FirstOrDefault(p => p.Id == player.PlayerId) is { } details)
        {
            player.Player = details;
        }
    }

    /// <summary>
    /// Gives the league and the sector text for a division to move to; the division's name is
    /// translated first and then put into the text for the code.
    /// </summary>
    private (ArenaLeagueDefData League, string Text) Neighbour(string divisionId, string code)
    {
        var division = _definitionsModel.ArenaDivisionsDefModel.GetDefinition(divisionId, false, true)!;
        return (League(division.league_id), _localization.Translate(code, _localization.Translate(division.name)));
    }

    private ArenaLeagueDefData League(string leagueId) => _definitionsModel.ArenaLeaguesDefModel.GetDefinition(leagueId, false, true)!;

    /// <summary>
    /// A missing reward row stops the build with an error that names the division and the sector.
    /// </summary>
    private ArenaTimerRewardDefData Sector(ArenaDivisionDefData division, string sector) =>
        _definitionsModel.ArenaTimerRewardsDefModel.GetDefinitionBySector(division.id!, sector)
        ?? throw new InvalidOperationException("arena: division " + division.id + " has no \"" + sector + "\" reward row");
}
