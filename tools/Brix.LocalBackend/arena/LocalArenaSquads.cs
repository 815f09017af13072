using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.LocalBackend.Arena;

/// <summary>
/// The squads of the generated players: five playable heroes picked from the player's id, at the player's
/// level (capped by the level table) with the stars that level needs, on the slots of the squad asked for.
/// </summary>
internal static class LocalArenaSquads
{
    private const string DefenseSquad = "arena_defense";

    public static PlayerSquadData Defense(DefinitionsModel definitions, PlayerDetailData player) => Of(definitions, player, DefenseSquad);

    public static PlayerSquadData Of(DefinitionsModel definitions, PlayerDetailData player, string squadId)
    {
        var heroes = definitions.HeroDefModel.GetDefinitions().Where(h => h.tag.Split(',').Contains("player")).OrderBy(h => h.def_id).ToList();
        var slots = definitions.PlayerSquadSlotsDefModel.GetDefinitions()
            .Where(s => s.squad == squadId && s.unlock_level <= Math.Max(1, player.Level)).OrderBy(s => s.def_id).Take(5).ToList();
        var brackets = definitions.HeroAdvancingDefModel.GetDefinitions().OrderBy(b => b.max_level).ToList();
        var level = Math.Clamp(player.Level, 1, brackets.Count == 0 ? 1 : brackets[^1].max_level);
        var bracket = brackets.FirstOrDefault(b => b.max_level >= level);
        var squad = new PlayerSquadData { Id = player.Id };
        for (var i = 0; i < slots.Count && heroes.Count > 0; i++)
        {
            // A stride prime to the roster keeps the five heroes distinct.
            var row = heroes[((player.Id * 7) + (i * 5)) % heroes.Count];
            var instId = (player.Id * 100) + i + 1;
            var stars = Math.Max(row.stars, bracket?.stars_requirement ?? 1);
            squad.Heroes.Add(HeroModel.CreateHeroSessionData(definitions, row.def_id, level, stars, instId, player.Id, false));
            squad.Squad.Add(new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = instId, HeroPlayerId = player.Id });
        }

        return squad;
    }
}
