using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Developer scenes of the guild quest popups and of a watched guild boss attack over the offline backend. Offline
/// there is no server to decide the attack, so the boss scene decides it as the server does, on a seed of its own.
/// </summary>
public static class GuildQuestsDemo
{
    public const int DemoSeed = 4242;

    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (GuildDemo.Name + "Quests", scene => Summons.FeatureScreens.Tour(GuildDemo.Build(scene, assetsRoot(), true), (1.0f, OpenQuests))),
        (GuildDemo.Name + "QuestDetail", scene => Summons.FeatureScreens.Tour(GuildDemo.Build(scene, assetsRoot(), true), (1.0f, OpenDetail), (2.0f, c => Detail(c).OnAutofillClicked()))),
        (GuildDemo.Name + "SpeedUp", scene => Summons.FeatureScreens.Tour(GuildDemo.Build(scene, assetsRoot(), true), (1.0f, OpenQuests), (2.0f, OpenSpeedUp))),
        (GuildDemo.Name + "BossWatch", scene => Summons.FeatureScreens.Tour(GuildDemo.Build(scene, assetsRoot(), true), (1.0f, c => CityDemo.City(c)?.OpenLocation(CoreLoop.Guild)), (2.0f, WatchBoss))),
    ];

    private static void OpenQuests(PresentationContext context) => context.PopupModel.OpenPopup(Popup.GuildQuests, new ScreenProperties());

    private static void OpenDetail(PresentationContext context)
    {
        var game = (GameContext)context.GameContext;
        var quest = game.GuildModel.GuildQuests.First(q => !q.StartedAt.HasValue);
        context.PopupModel.OpenPopup(Popup.GuildQuestDetail, new GuildQuestDetailBehaviour.OpenProperties { QuestData = quest });
    }

    private static GuildQuestDetailBehaviour Detail(PresentationContext context) => (GuildQuestDetailBehaviour)context.PopupModel.GetPopupBehaviour(Popup.GuildQuestDetail);

    /// <summary>The running quest's speed-up, as its card's button opens it.</summary>
    private static void OpenSpeedUp(PresentationContext context)
    {
        var popup = (GuildQuestsBehaviour)context.PopupModel.GetPopupBehaviour(Popup.GuildQuests);
        popup.Owner.GetComponentsInChildren<GuildQuestBehaviour>(false).FirstOrDefault(c => c.Quest?.StartedAt != null)?.OnSkipClicked();
    }

    /// <summary>The current boss fought by the strongest heroes, decided here as the server decides it and shown on the fight scene.</summary>
    private static void WatchBoss(PresentationContext context)
    {
        var game = (GameContext)context.GameContext;
        var online = GuildOnline.Of(context);
        var damage = online?.MyGuildModel.GetCurrentDungeonBossDamage() ?? 0;
        var row = game.DefinitionsModel.GuildDungeonDefModel.GetDefinitions().Find(r => r.def_id == (online?.MyGuildModel.GetCurrentDungeonBossDefId() ?? 1))
            ?? game.DefinitionsModel.GuildDungeonDefModel.GetDefinitions()[0];
        var places = game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(GuildModel.SquadId);
        var squad = game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(places.Count).Select((h, i) => new SquadSlotData { SlotDefId = places[i].def_id, HeroInstId = h.InstId }).ToArray();
        var (player, boss) = GuildDungeonFightTeams.Build(game, row, squad, DemoSeed, damage);
        var (checkPlayer, checkBoss) = GuildDungeonFightTeams.Build(game, row, squad, DemoSeed, damage);
        var decided = GuildDungeonFight.Compute(row, checkPlayer, checkBoss, DemoSeed, game.DefinitionsModel, new FightFactories());
        context.PopupModel.OpenPopup(Popup.GuildDungeonFightPopup, new GuildDungeonFightPopupBehaviour.DungeonFightPopupProperties
        {
            FromPrefab = true,
            DefData = row,
            OffenseFightTeam = player,
            DefenseFightTeam = boss,
            SquadSlotData = squad,
            FightId = 1,
            DamageDone = decided.DamageDone,
            BossDefeated = decided.DamageDone >= (long)row.cummulative_enemy_hp - damage,
            Seed = DemoSeed,
        });
    }
}
