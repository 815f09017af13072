/*
 * Builds ready-made expedition states for developer scenes and plays timed steps on them. Build
 * prepares the heroes' demo player, seats a squad and, if asked, walks a run by sending the game's
 * own commands. Tour then attaches a DemoTour whose steps open the screen, a node popup or a
 * fight. The steps depend on their order: the popup helpers need the loop screen registered, and
 * PressFight needs the fight popup that OpenCurrent opened.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>
/// The expedition's developer scenes over the heroes' demo player: a fresh screen (--scene ExpeditionDemoStart),
/// a run a few nodes in (ExpeditionDemo), the fight popup of its start, the shop's choices, and a fight playing.
/// </summary>
public static class ExpeditionDemo
{
    public const string Name = "ExpeditionDemo";

    /// <summary>
    /// assetsRoot is called when a scene is built, not when the entries are listed.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Tour(Build(scene, assetsRoot(), 3), (0.2f, Open))),
        (Name + "Start", (scene, _) => Tour(Build(scene, assetsRoot(), -1), (0.2f, Open))),
        (Name + "Fight", (scene, _) => Tour(Build(scene, assetsRoot(), 0), (0.2f, Open), (0.8f, OpenCurrent))),
        (Name + "Shop", (scene, _) => Tour(Build(scene, assetsRoot(), 0), (0.2f, Open), (0.8f, c => OpenKind(c, ExpeditionNodeType.Shop)))),
        (Name + "Battle", (scene, _) => Tour(Build(scene, assetsRoot(), 0), (0.2f, Open), (0.8f, OpenCurrent), (1.4f, c => PressFight(c, scene)))),
    ];

    /// <summary>The demo player with the strongest heroes in the campaign squad; a run walked <paramref name="steps"/> nodes (-1: none started).</summary>
    public static HeroesDemoApp Build(Scene scene, string assetsRoot, int steps)
    {
        var app = HeroesDemo.Build(scene, assetsRoot);
        var game = app.Game;
        FillCampaignSquad(game);
        if (steps < 0)
        {
            return app;
        }

        // Needs the squad filled above. The walk below then relies on this command having given
        // the run a current node.
        game.CommandProcessor.Process(new StartExpeditionInput(), false);
        var expedition = game.ExpeditionModel;
        // Resolves the current node, then steps on, so 3 steps with nothing in the way leave the
        // player on the fourth node, unresolved. A run that ends early, as after a lost fight,
        // stops the loop.
        for (var i = 0; i < steps && !expedition.IsOver; i++)
        {
            var node = expedition.CurrentNode!;
            if (ExpeditionModel.IsFight(node.Type))
            {
                // Seeds are fixed by step, 1000 for the first and 1002 for the third, so the
                // fights do not depend on a random draw.
                game.CommandProcessor.Process(new FightExpeditionInput { NodeId = node.Id, Seed = 1000 + i }, false);
            }
            else
            {
                // Takes the last offer of the node's type, so that type must have at least one.
                game.CommandProcessor.Process(new ChooseExpeditionOfferInput { NodeId = node.Id, Offer = ExpeditionModel.GetOffers(node.Type)[^1] }, false);
            }

            if (expedition.GetReachableNodes() is { Count: > 0 } next)
            {
                game.CommandProcessor.Process(new MoveExpeditionInput { NodeId = next[0].Id }, false);
            }
        }

        return app;
    }

    /// <summary>Seats the five strongest heroes when the campaign squad is empty.</summary>
    public static void FillCampaignSquad(GameContext game)
    {
        // One seated hero is enough to leave the squad as it is.
        if (game.CampaignModel.Squad.SquadSlots.Exists(s => s.HeroData != null))
        {
            return;
        }

        var slots = game.CampaignModel.Squad.SquadSlots;
        // The cap keeps the loop below inside the slots: with 3 slots 3 heroes are taken, and with
        // fewer heroes the remaining entries stay null.
        var heroes = game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(Math.Min(5, slots.Count)).ToList();
        var data = new SquadSlotData?[slots.Count];
        for (var i = 0; i < heroes.Count; i++)
        {
            data[i] = new SquadSlotData { SlotDefId = slots[i].SlotDefinition.def_id, HeroInstId = heroes[i].InstId };
        }

        game.CampaignModel.ApplySquad(data);
    }

    private static void Open(PresentationContext c) => c.CoreLoopModel.OpenLoop(CoreLoop.Expedition, null);

    /// <summary>
    /// Asks IsRegistered first and gives null when the loop is missing, so the steps built on it do
    /// nothing in that case.
    /// </summary>
    private static ExpeditionBehaviour? Screen(PresentationContext c) =>
        c.CoreLoopModel.IsRegistered(CoreLoop.Expedition) ? c.CoreLoopModel.GetLoopBehaviour(CoreLoop.Expedition) as ExpeditionBehaviour : null;

    private static void OpenCurrent(PresentationContext c)
    {
        if (Screen(c) is { } screen && ((GameContext)c.GameContext).ExpeditionModel.CurrentNode is { } node)
        {
            screen.OpenNodePopup(node);
        }
    }

    /// <summary>
    /// Opens the first node of that type on the map, even if the player does not stand there, so
    /// the shop can be shown without walking to it.
    /// </summary>
    private static void OpenKind(PresentationContext c, ExpeditionNodeType type)
    {
        if (Screen(c) is { } screen && ((GameContext)c.GameContext).ExpeditionModel.Nodes.FirstOrDefault(n => n.Type == type) is { } node)
        {
            screen.OpenNodePopup(node);
        }
    }

    /// <summary>Fights the open node; the demo hub's backdrop goes, as nothing else stands behind the fight here.</summary>
    private static void PressFight(PresentationContext c, Scene scene)
    {
        scene.FindRoot("HubCanvas")?.SetActive(false);
        c.PopupModel.ActivePopups.OfType<ExpeditionBossBehaviour>().FirstOrDefault()?.OnFightClicked();
    }

    private static void Tour(HeroesDemoApp app, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = app.Application.RootObject.AddComponent<Framework.Demo.DemoTour>();
        tour.Steps.AddRange(steps);
    }
}
