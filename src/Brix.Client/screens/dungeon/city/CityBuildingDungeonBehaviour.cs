/*
 * Keeps one small picture on the dungeon building in step with the game. Build creates all the
 * decorations hidden and stores them in the properties; Refresh hides them all again and shows the
 * one that fits the current state. Refresh runs at start and whenever an event may have changed
 * its inputs: a campaign win, a level-up, or a dungeon opening or expiring. It reads everything
 * afresh from the models, so the handlers pass nothing on and repeated calls do no harm.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The dungeon building's decoration: the element of the normal dungeon open now, or a lock while none is open or
/// the dungeon loop is still closed to the player.
/// </summary>
public sealed class CityBuildingDungeonBehaviour : Behaviour
{
    /// <summary>
    /// This and the other decorations are filled in by Build; Refresh and Shown use them without
    /// null checks, so the component has to be created through Build.
    /// </summary>
    public SceneObject DungeonFire { get; set; } = null!;

    public SceneObject DungeonWater { get; set; } = null!;

    public SceneObject DungeonEarth { get; set; } = null!;

    public SceneObject DungeonSunMoon { get; set; } = null!;

    public SceneObject DungeonLocked { get; set; } = null!;

    /// <summary>The decoration shown now; null before the first refresh.</summary>
    public SceneObject? Shown => new[] { DungeonFire, DungeonWater, DungeonEarth, DungeonSunMoon, DungeonLocked }.FirstOrDefault(o => o.ActiveSelf);

    /// <summary>Builds the five decorations over the top left of the building's picture.</summary>
    public static CityBuildingDungeonBehaviour Build(ScreenKit kit, SceneObject building)
    {
        // The root is 150 by 96, wide enough for the pair of icons: the second starts at 60 and is
        // 72 wide, ending at 132.
        var root = new SceneObject("DungeonDecoration", building, rect: true).At(new Vector2(0, 1), new Vector2(150, 96), new Vector2(10, -10));
        var decoration = root.AddComponent<CityBuildingDungeonBehaviour>();
        // Makes one hidden decoration. A single sprite is drawn at 96; several are drawn at 72 and
        // set 60 apart, so neighbours overlap by 12. The name's prefix picks the folder:
        // "BadgeLock" comes from the badges, "fireiconBig" from the elements.
        SceneObject Icon(string name, params string[] sprites)
        {
            var o = new SceneObject(name, root, rect: true).Fill();
            for (var i = 0; i < sprites.Length; i++)
            {
                var size = sprites.Length == 1 ? 96 : 72;
                var icon = new SceneObject(sprites[i], o, rect: true).At(new Vector2(0, 0.5f), new Vector2(size, size), new Vector2(i * 60, 0));
                kit.Picture(icon, kit.Sprite(sprites[i].StartsWith("Badge", StringComparison.Ordinal) ? "icons/badges" : "icons/elements", sprites[i]), Rgba.White);
            }

            o.SetActive(false);
            return o;
        }

        decoration.DungeonFire = Icon(nameof(DungeonFire), "fireiconBig");
        decoration.DungeonWater = Icon(nameof(DungeonWater), "watericonBig");
        // The earth decoration carries the metal icon and is the one Refresh shows for
        // DungeonType.Metal.
        decoration.DungeonEarth = Icon(nameof(DungeonEarth), "metaliconBig");
        decoration.DungeonSunMoon = Icon(nameof(DungeonSunMoon), "suniconBig", "mooniconBig");
        decoration.DungeonLocked = Icon(nameof(DungeonLocked), "BadgeLock");
        return decoration;
    }

    /// <summary>Shows the decoration of the open normal dungeon, or the lock.</summary>
    public void Refresh()
    {
        // Hiding everything first means at most one decoration is visible afterwards, and none at
        // all if there is no game context.
        DungeonFire.SetActive(false);
        DungeonWater.SetActive(false);
        DungeonEarth.SetActive(false);
        DungeonSunMoon.SetActive(false);
        DungeonLocked.SetActive(false);
        if (GameContext is not GameContext game)
        {
            return;
        }

        var active = game.DungeonModelReadOnly.GetActiveDefId(false);
        // A missing row is a fault in the game data and throws, rather than passing for a locked
        // dungeon.
        var loop = game.DefinitionsModel.LoopsDefModel.GetDefinition((int)CoreLoop.Dungeon, false, true)
            ?? throw new InvalidOperationException("The sheet Loops has no row of the dungeon");
        // The lock depends on the player's level and the highest campaign stage ever reached,
        // which is why level-ups and campaign wins trigger a refresh.
        var lockType = LoopLockRule.GetLoopLockType(loop, game.PlayerModel.GetLevel(), game.CampaignModel.GetMaxStageIdEver());
        // An id of 0 means no dungeon is open. This test must come before the lookup below, which
        // throws for an id without a row.
        if (active == 0 || lockType != LoopLockType.Unlocked)
        {
            DungeonLocked.SetActive(true);
            return;
        }

        var dungeon = game.DefinitionsModel.DungeonTimesDefModel.GetDefinition(active, false, true)
            ?? throw new InvalidOperationException("The sheet DungeonTimes has no row " + active);
        // A new dungeon type needs its own decoration and case here; until then it throws, with
        // all decorations already hidden.
        var shown = dungeon.DungeonType switch
        {
            DungeonType.Fire => DungeonFire,
            DungeonType.Water => DungeonWater,
            DungeonType.Metal => DungeonEarth,
            DungeonType.SunMoon => DungeonSunMoon,
            _ => throw new ArgumentOutOfRangeException(nameof(dungeon), dungeon.DungeonType, "A dungeon of no element: " + active),
        };
        shown.SetActive(true);
    }

    protected override void StartInternal() => Refresh();

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // Stage wins come through the screen's aggregator, the other three events through the
        // game's. UnregisterEvents must mirror each pair, or a handler would stay registered.
        EventAggregator?.Register<StageWonEvent>(OnStageWon, HandlerPriority.Normal);
        EventAggregatorGame?.Register<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp, HandlerPriority.Normal);
        EventAggregatorGame?.Register<DungeonModel.NewDungeonEvent>(OnNewDungeon, HandlerPriority.Normal);
        EventAggregatorGame?.Register<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<StageWonEvent>(OnStageWon);
        EventAggregatorGame?.Unregister<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp);
        EventAggregatorGame?.Unregister<DungeonModel.NewDungeonEvent>(OnNewDungeon);
        EventAggregatorGame?.Unregister<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon);
    }

    private void OnStageWon(StageWonEvent e)
    {
        // Wins in other fight loops are skipped, as the lock is tested against campaign progress
        // only.
        if (e.FightLoop == FightLoop.Campaign)
        {
            Refresh();
        }
    }

    private void OnLevelUp(PlayerModel.OnPlayerLevelUpEvent e) => Refresh();

    private void OnNewDungeon(DungeonModel.NewDungeonEvent e) => Refresh();

    /// <summary>
    /// With the dungeon expired, Refresh finds either id 0 and shows the lock, or the next open
    /// dungeon.
    /// </summary>
    private void OnExpiredDungeon(DungeonModel.ExpiredDungeonEvent e) => Refresh();
}
