using System.Globalization;
using QuillMoor.Game;
using static QuillMoor.Game.CampaignMapModel;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>
/// The road of the campaign map: one placeholder per map row in road order plus the start (stage 0), their reward
/// states, and the conversions between stage numbers and x along the road. Stages past the last map row stand at
/// the last placeholder: the road has nothing beyond it.
/// </summary>
public sealed class CampaignMapStageManager
{
    private readonly Dictionary<int, CampaignMapStagePlaceHolder> _mapStages = new();
    private readonly IReadOnlyList<CampaignStageDefData> _rows;
    private readonly ICampaignMapModel _map;

    public CampaignMapStageManager(CampaignMapStagePlaceHolder zeroStage, IReadOnlyList<CampaignMapStagePlaceHolder> placeHolders, IReadOnlyList<CampaignStageDefData> rows, ICampaignMapModel map)
    {
        if (rows.Count != placeHolders.Count)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Campaign Map has inconsistent stage count in scene ({0}) with definition count ({1})", placeHolders.Count, rows.Count));
        }

        if (rows.Count == 0)
        {
            throw new InvalidOperationException("Campaign Map has no stages");
        }

        ZeroStage = zeroStage;
        PlaceHolders = placeHolders;
        _rows = rows;
        _map = map;
        zeroStage.SetData(CampaignMapRewardState.NotReached, 0, null);
        _mapStages.Add(0, zeroStage);
        RefreshStates();
        foreach (var p in placeHolders)
        {
            _mapStages.Add(p.Stage, p);
        }
    }

    /// <summary>Each placeholder's state from the model: claimed, claimable up to the visited stage, else not reached.</summary>
    public void RefreshStates()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            var state = _map.IsRewardClaimed(row.def_id) ? CampaignMapRewardState.Claimed
                : row.stage <= _map.VisitedStage ? CampaignMapRewardState.ReadyToClaim
                : CampaignMapRewardState.NotReached;
            PlaceHolders[i].SetData(state, row.stage, row);
        }
    }

    public CampaignMapStagePlaceHolder ZeroStage { get; }

    public IReadOnlyList<CampaignMapStagePlaceHolder> PlaceHolders { get; }

    public CampaignMapStagePlaceHolder Last => PlaceHolders[^1];

    public CampaignMapStagePlaceHolder? Get(int stage) => _mapStages.GetValueOrDefault(stage);

    /// <summary>The map stage below (<paramref name="lower"/>) or above the stage; above the last row, the last one.</summary>
    public CampaignMapStagePlaceHolder GetNearestStage(int stage, bool lower)
    {
        if (lower)
        {
            var found = ZeroStage;
            foreach (var p in PlaceHolders)
            {
                if (p.Stage >= stage)
                {
                    break;
                }

                found = p;
            }

            return found;
        }

        foreach (var p in PlaceHolders)
        {
            if (p.Stage > stage)
            {
                return p;
            }
        }

        return Last;
    }

    /// <summary>A map stage's x, or one interpolated by stage number between its neighbours; at and past the last row, the last x.</summary>
    public float GetStageX(int stage)
    {
        if (_mapStages.TryGetValue(stage, out var exact))
        {
            return exact.X;
        }

        if (stage >= Last.Stage)
        {
            return Last.X;
        }

        var l = GetNearestStage(stage, true);
        var u = GetNearestStage(stage, false);
        return l.X + ((u.X - l.X) * (stage - l.Stage) / (float)(u.Stage - l.Stage));
    }

    /// <summary>The y of the road at a stage, interpolated the same way.</summary>
    public float GetStageY(float x)
    {
        var l = ZeroStage;
        foreach (var p in PlaceHolders)
        {
            if (p.X > x)
            {
                return p.X <= l.X ? p.Y : l.Y + ((p.Y - l.Y) * (x - l.X) / (p.X - l.X));
            }

            l = p;
        }

        return Last.Y;
    }

    /// <summary>The stage number at x; it switches to the upper stage once x is 0.6 of the way there.</summary>
    public int GetExactStageFromX(float x)
    {
        var l = ZeroStage;
        var r = Last;
        foreach (var p in PlaceHolders)
        {
            if (p.X > x)
            {
                r = p;
                break;
            }

            l = p;
        }

        if (r.X <= l.X)
        {
            return l.Stage;
        }

        return (int)(((x - l.X) / (r.X - l.X) * (r.Stage - l.Stage)) + l.Stage + 0.4f);
    }

    /// <summary>The placeholder nearest to x, scanning along the road while the distance keeps shrinking.</summary>
    public CampaignMapStagePlaceHolder GetNearestStage(float x)
    {
        var best = PlaceHolders[0];
        var distance = Math.Abs(best.X - x);
        for (var i = 1; i < PlaceHolders.Count; i++)
        {
            var d = Math.Abs(PlaceHolders[i].X - x);
            if (d >= distance)
            {
                break;
            }

            best = PlaceHolders[i];
            distance = d;
        }

        return best;
    }

    public int GetNearestStageFromX(float x) => GetNearestStage(x).Stage;

    /// <summary>The last claimable placeholder along the road, or none.</summary>
    public CampaignMapStagePlaceHolder? GetHighestUnclaimedStage() => PlaceHolders.LastOrDefault(p => p.RewardState == CampaignMapRewardState.ReadyToClaim);

    /// <summary>Strictly between the two borders.</summary>
    public static bool IsXVisible(float x, float left, float right) => left < x && x < right;

    /// <summary>The reward of a placeholder's row, with the reward id looked up by its type.</summary>
    public static Reward RewardOf(CampaignStageDefData row, IRewardsModel rewards)
    {
        if (!Enum.TryParse<RewardType>(row.reward_type, false, out var type))
        {
            throw new InvalidDataException("CampaignMap row " + row.def_id.ToString(CultureInfo.InvariantCulture) + " has an unknown reward type " + row.reward_type);
        }

        return new Reward(type, rewards.GetRewardDefId(type, row.reward_id), row.reward_amount, row.reward_level);
    }
}
