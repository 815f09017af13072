using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The profile's statistics panel: the career counters in a fixed order, each named by its statistics row; a row
/// marked invisible hides its line. The favourites are not counted anywhere and show "-".
/// </summary>
public sealed class PlayerProfileStatsBehaviour : Behaviour
{
    public const string NoValue = "-";

    public static readonly IReadOnlyList<PlayerStat> StatsOrder =
    [
        PlayerStat.HighestStage, PlayerStat.TimeTravels, PlayerStat.TotalVictories, PlayerStat.TotalDefeats, PlayerStat.BossKills,
        PlayerStat.EnemyKills, PlayerStat.FavouriteHero, PlayerStat.FavouriteWeapon, PlayerStat.HighestArenaRank,
    ];

    private readonly List<PlayerProfileStatLine> _lines = new();

    public SceneObject? Container { get; set; }

    public PlayerProfileStatLine? LineTemplate { get; set; }

    public IReadOnlyList<PlayerProfileStatLine> Lines => _lines;

    /// <summary>Fills the lines from the game state and shows the panel.</summary>
    public void Open()
    {
        Fill();
        Owner.SetActive(true);
    }

    public void Close() => Owner.SetActive(false);

    /// <summary>The value a statistic shows; the favourites have none.</summary>
    public static string Value(PlayerStat stat, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var stats = game.PlayerStatsModelReadOnly;
        int? value = stat switch
        {
            PlayerStat.HighestStage => game.CampaignModel.GetMaxStageIdEver(),
            PlayerStat.TimeTravels => stats.TimeTravels,
            PlayerStat.TotalVictories => stats.TotalVictories,
            PlayerStat.TotalDefeats => stats.TotalDefeats,
            PlayerStat.BossKills => stats.BossKills,
            PlayerStat.EnemyKills => stats.EnemyKills,
            PlayerStat.HighestArenaRank => stats.HighestArenaRank,
            PlayerStat.HeroDeaths => stats.HeroDeaths,
            _ => null,
        };
        return value is { } v ? Brix.Core.Framework.NumberFormatter.ToFormattedString(v) : NoValue;
    }

    private void Fill()
    {
        if (GameContext is not GameContext game || Container == null || LineTemplate == null)
        {
            return;
        }

        while (_lines.Count < StatsOrder.Count)
        {
            var copy = LineTemplate.Owner.Instantiate(Container);
            copy.SetActive(true);
            _lines.Add(copy.GetComponent<PlayerProfileStatLine>()!);
        }

        for (var i = 0; i < StatsOrder.Count; i++)
        {
            var stat = StatsOrder[i];
            // A statistic without its row is a definitions error.
            var row = game.DefinitionsModel.PlayerStatsDefModel.GetDefinition(stat.ToString(), false, true)!;
            _lines[i].Owner.SetActive(row.visible);
            if (row.visible)
            {
                _lines[i].Text.Put((Translate(row.name) ?? row.name) + ": " + Value(stat, game));
            }
        }
    }
}
