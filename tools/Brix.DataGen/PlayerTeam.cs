using QuillMoor.Game;

namespace Brix.DataGen;

/// <summary>
/// A campaign side built as the game builds the player's: hero records of that level and stars (with the
/// advance due at a bracket's cap) carrying their default weapons, in the campaign squad's slots.
/// </summary>
internal static class PlayerTeam
{
    public static FightTeam Build(DefinitionsModel definitions, string?[] places, int level, int stars)
    {
        var squad = new Squad(definitions.PlayerSquadSlotsDefModel.GetSquadSlots(CampaignModel.SquadId), 1);
        var weapons = new Dictionary<string, WeaponData>(StringComparer.Ordinal);
        WeaponData Default(string id)
        {
            if (!weapons.TryGetValue(id, out var weapon))
            {
                weapon = WeaponData.CreateCalculated(definitions.WeaponsDefModel.GetDefinition(id, false, true)!, 1, definitions);
                weapons[id] = weapon;
            }

            return weapon;
        }

        for (var i = 0; i < places.Length; i++)
        {
            if (places[i] is not { } heroId)
            {
                continue;
            }

            var row = definitions.HeroDefModel.GetDefinition(heroId, false, true)!;
            var record = HeroModel.CreateHeroSessionData(definitions, row.def_id, level, Math.Max(row.stars, stars), FightModel.NextHeroInstanceId(), 1, false);
            squad.AddToPosition(HeroModel.CreateHeroData(row, record, null, definitions, Default), i + 1);
        }

        return SquadFightTeam.FromSquad(squad, definitions);
    }
}
