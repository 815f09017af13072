using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A campaign stage of the built-in data against the start profile's squad, as a new player meets it: the
/// stage's enemies drawn with its seed, its background and its fight layout.
/// </summary>
public sealed class CampaignDemoStage
{
    private readonly DefinitionsModel _defs;
    private readonly string?[] _squad;

    public CampaignDemoStage(DefinitionsModel defs, int stageId, int seed, string?[]? squad = null)
    {
        _defs = defs;
        _squad = squad ?? StartSquad(defs);
        StageId = stageId;
        Seed = seed;
        Row = defs.CampaignDefModel.GetDefinition(stageId, false, true)!;
    }

    public int StageId { get; }

    public int Seed { get; }

    public CampaignDefData Row { get; }

    public string Title => "Stage " + StageId;

    public string BackgroundId => Row.backgrounds.Split(',')[0].Trim();

    /// <summary>The start squad by squad place (index = place − 1), seated as the start command seats it.</summary>
    public static string?[] StartSquad(DefinitionsModel defs)
    {
        var start = defs.StartDefModel.GetDefinitions()[0];
        var slots = defs.PlayerSquadSlotsDefModel.GetDefinitions()
            .Where(r => r.squad == "campaign" && r.hero_type == "Hero" && r.slot_type != "Disabled")
            .ToList();
        var places = new string?[9];
        for (var i = 0; i < start.HeroesInCampaign.Length && i < slots.Count; i++)
        {
            places[slots[i].position - 1] = start.HeroesInCampaign[i];
        }

        return places;
    }

    public FightTeam BuildLeft()
    {
        var start = _defs.StartDefModel.GetDefinitions()[0];
        return GameFightUtils.GetFightTeam(_defs, _squad, start.hero_level, start.hero_stars, null, 1);
    }

    public FightTeam BuildRight() => GameFightUtils.GetCampaignEnemies(StageId, _defs, GameFightUtils.CreateEnemyPickRandom(Seed));

    /// <summary>The stage's currency rewards, as the victory popup shows them.</summary>
    public RewardsDictionary Rewards(IRewardsModel rewards)
    {
        var dictionary = new RewardsDictionary();
        foreach (var (currency, amount) in new[] { (Row.currency_1, Row.currency_1_amount), (Row.currency_2, Row.currency_2_amount) })
        {
            if (amount >= 1)
            {
                dictionary.AddReward(new Reward(RewardType.Currencies, rewards.GetRewardDefId(RewardType.Currencies, currency), amount, 1));
            }
        }

        return dictionary;
    }

    /// <summary>The whole stage computed at once from the same seed, as the game decides it before showing it.</summary>
    public List<FightData> Calculate(out bool isWon) =>
        GameFightUtils.CalculateStage("Campaign " + StageId, Row.fights_offsets_id, BuildLeft(), BuildRight(), out isWon, out _, out _, null, Seed, _defs, new FightFactories());
}
