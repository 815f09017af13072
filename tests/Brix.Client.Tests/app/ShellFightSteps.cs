using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.Client.Screens.Squads;
using Brix.LocalBackend;
using QuillMoor.Game;

namespace Brix.Client.Tests.App;

/// <summary>Steps of the whole-game fight tests against the local backend: heroes both sides know, and a squad of the strongest.</summary>
internal static class ShellFightSteps
{
    /// <summary>Gives the player <paramref name="count"/> level-12 heroes and hands them to the backend as the player's progress, which it fights with.</summary>
    public static void AddHeroesTheBackendHolds(GameContext game, LocalGameBackend backend, int count = 5)
    {
        foreach (var row in game.DefinitionsModel.HeroDefModel.GetDefinitions().Where(r => r.id?.StartsWith("hero_", StringComparison.Ordinal) == true).Take(count))
        {
            game.HeroModel.AddNewHero(row.def_id, 12, row.stars);
        }

        var heroes = (HeroesSessionData)game.GetSessionModel("hero_storage")!.ExportData();
        backend.InitialData["heroes"] = new JsonArray(new JsonObject { ["Type"] = "hero_storage", ["Data"] = JsonSerializer.SerializeToNode(heroes) }).ToJsonString();
    }

    /// <summary>Fills the selection's free hero slots with the player's strongest heroes.</summary>
    public static void FillWithStrongest(SquadSelectionBehaviour selection, GameContext game)
    {
        foreach (var hero in game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(5))
        {
            if (selection.GetSlotByPositionId(selection.GetNextFreeSlotPosition(SquadHeroType.Hero)) is { } slot)
            {
                selection.FillSlot(hero, slot);
            }
        }

        selection.UpdatePowerAndButtons();
    }
}
