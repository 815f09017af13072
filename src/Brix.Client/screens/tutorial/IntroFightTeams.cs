using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// Both sides of the scripted intro fight from the first "IntroFight" row and the intro squad: the player's side is
/// fixed before the player acts, with the hero offered in the pool already at its own position.
/// </summary>
public static class IntroFightTeams
{
    /// <summary>One entry per squad slot (index = position - 1): the seated heroes and the pool hero at its position.</summary>
    public static SquadSlotData?[] FinalSquad(ITutorialModel tutorial)
    {
        var squad = tutorial.IntroSquad ?? throw new InvalidOperationException("The intro squad is built only for a new player");
        var slots = new SquadSlotData?[squad.SquadSlots.Count];
        foreach (var slot in squad.SquadSlots)
        {
            var position = slot.SlotDefinition.position;
            var hero = slot.HeroData
                ?? (position == tutorial.IntroFightHeroToEquipSquadPosition ? tutorial.IntroFightHeroToEquip : null);
            if (hero != null && position >= 1 && position <= slots.Length)
            {
                slots[position - 1] = new SquadSlotData { SlotDefId = slot.SlotDefinition.def_id, HeroInstId = hero.InstId, HeroPlayerId = 0 };
            }
        }

        return slots;
    }

    /// <summary>The player's side: the final squad's heroes with the weapons the row gives them, at the row's levels.</summary>
    public static FightTeam PlayerTeam(DefinitionsModel definitions, IntroFightDefData row, ITutorialModel tutorial)
    {
        var heroIds = ParseUtils.GetArrayFromCommaString(row.player_heroes, false);
        var weaponIds = ParseUtils.GetArrayFromCommaString(row.weapons, false);
        var units = new List<string?>();
        var weapons = new List<string?>();
        foreach (var entry in FinalSquad(tutorial))
        {
            if (entry == null)
            {
                units.Add(null);
                weapons.Add(null);
                continue;
            }

            var hero = tutorial.IntroSquad!.GetHeroByInstanceId(entry.HeroInstId)
                ?? (tutorial.IntroFightHeroToEquip?.InstId == entry.HeroInstId ? tutorial.IntroFightHeroToEquip : null)
                ?? throw new InvalidOperationException("IntroBehaviour: hero " + entry.HeroInstId + " is neither in the intro squad nor the pool hero");
            var index = Array.IndexOf(heroIds, hero.DefId);
            if (index < 0 || index >= weaponIds.Length)
            {
                throw new InvalidOperationException("IntroBehaviour: hero " + hero.DefId + " is missing from player_heroes");
            }

            units.Add(hero.DefId);
            weapons.Add(weaponIds[index]);
        }

        return GameFightUtils.GetFightTeam(definitions, units.ToArray(), row.player_heroes_level, row.player_heroes_stars, weapons.ToArray(), row.weapons_level);
    }

    /// <summary>The enemies of the row, drawn from the row's own seed so every intro meets the same side.</summary>
    public static FightTeam EnemyTeam(DefinitionsModel definitions, IntroFightDefData row) =>
        GameFightUtils.GetEnemies(row, definitions, new MRandom(row.seed))
            ?? throw new InvalidOperationException("IntroBehaviour: the intro row has no enemies");
}
