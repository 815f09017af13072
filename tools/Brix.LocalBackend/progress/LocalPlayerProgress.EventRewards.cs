using QuillMoor.Game;

namespace Brix.LocalBackend.Progress;

/// <summary>What the kept copy knows of an event's rewards before a collection's commands run in it.</summary>
public sealed partial class LocalPlayerProgress
{
    /// <summary>Whether the copy counts the event's rank chest as claimed.</summary>
    public bool RankChestClaimed(int eventDefId) => _game.EventLeaderBoardModelReadOnly.IsRewardClaimed(eventDefId);

    /// <summary>The chest of a rank in the event, as the sheets give it.</summary>
    public List<Reward> RankRewards(int rank, string eventId) => _game.EventLeaderBoardModelReadOnly.GetRewardsForRank(rank, eventId);

    /// <summary>
    /// The rewards of a currency event's objective the copy saw reached and not yet claimed; none for an objective
    /// that is claimed, short of its count or of an event the copy never ran.
    /// </summary>
    public List<Reward>? ObjectiveRewards(string eventId, int objectiveDefId)
    {
        var row = _game.DefinitionsModel.EventsDefModel.GetDefinition(eventId, true, false);
        var instance = row == null ? null : _game.EventsModelReadOnly.GetEventInstance(row.def_id) as ICurrencyEventInstanceReadOnly;
        var item = instance?.ItemsReadOnly.FirstOrDefault(i => i.DefData.def_id == objectiveDefId);
        return item == null || item.IsClaimed || item.Count < item.DefData.objective_count ? null : ChestEventRows.GetRewards(item.DefData, _game.RewardsModel);
    }
}
