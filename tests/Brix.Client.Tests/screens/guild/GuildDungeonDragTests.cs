/*
 * Drives the guild dungeon map with pointer input and checks where the camera stops, which bosses
 * have icons and which taps open a fight. Two page objects are reused while the camera moves, so
 * at any time icons exist just for the bosses on those pages. OpenMapAsync sets the guild's
 * current boss in the backend and opens the map, and the small helpers read positions and pages
 * from it. Positions are in map units, while drags are given in screen units.
 */
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Dungeon;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The guild dungeon map of thirty bosses, eight a page, dragged by injected pointer input against the local backend.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildDungeonDragTests
{
    /// <summary>
    /// The current boss is set before the guild opens, so the map is loaded with it. The caller
    /// owns the returned bed and must dispose it.
    /// </summary>
    private static async Task<(GuildTestbed Bed, GuildDungeonBehaviour Map)> OpenMapAsync(int currentBoss)
    {
        var bed = await GuildTestbed.StartAsync();
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        bed.Backend.World.AddGuild(new LocalGuild(90, "Boss Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]) { DungeonBoss = currentBoss });
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        bed.City.Click(bed.City.Find("DungeonButton"));
        bed.City.Seconds(1.5f);
        var map = bed.Popup<GuildDungeonBehaviour>(Popup.GuildDungeon);
        Assert.True(map.IsActive);
        Assert.False(map.IsWaiting);
        return (bed, map);
    }

    /// <summary>
    /// Works only for a boss on one of the two loaded pages; for another, Single throws.
    /// </summary>
    private static GuildDungeonMapLevelIconBehaviour Icon(GuildDungeonBehaviour map, int order) => map.Icons.Single(i => i.Boss!.order == order);

    /// <summary>
    /// Measures within the map's root, so the result can be compared with the camera's local
    /// position.
    /// </summary>
    private static float X(GuildDungeonBehaviour map, SceneObject o) => MapUnits.PositionIn(o, map.MapRoot!).X;

    /// <summary>
    /// Sorted, because either page object may hold the lower page after a drag. Index 0 is then the
    /// lower page number and index 1 the higher.
    /// </summary>
    private static int[] Pages(GuildDungeonBehaviour map) => [.. new[] { map.Background!.Page1!.DungeonPage, map.Background.Page2!.DungeonPage }.Order()];

    /// <summary>
    /// Drags across the middle of the viewport, half the distance to each side. A negative dx pulls
    /// the map left and so brings later bosses into view: -900 goes from 450 right of the centre to
    /// 450 left of it. The two seconds at the end let the map come to rest before anything is read.
    /// </summary>
    private static void DragMap(GuildTestbed bed, GuildDungeonBehaviour map, float dx, int times)
    {
        var centre = bed.City.ScreenPoint(map.MapViewport!);
        for (var i = 0; i < times; i++)
        {
            bed.City.Drag(centre - new Vector2(dx / 2, 0), centre + new Vector2(dx / 2, 0));
        }

        bed.City.Seconds(2);
    }

    [Fact]
    public async Task The_map_opens_on_the_current_boss_and_drags_to_either_end_with_the_pages_following()
    {
        var (bed, map) = await OpenMapAsync(currentBoss: 12);
        using var _ = bed;
        var camera = map.Camera!;
        var view = camera.ViewSize.X;
        Assert.Equal(GuildDungeonMapPage.PageWidth, map.Background!.DungeonMapSize, 3);
        Assert.Equal([DungeonStageState.Beaten, DungeonStageState.Current, DungeonStageState.Locked], new[] { 11, 12, 13 }.Select(o => Icon(map, o).State));
        Assert.Equal(GuildDungeonMapLevelIconBehaviour.TriggerCurrent, Icon(map, 12).AnimationTrigger);
        Assert.Null(Icon(map, 11).AnimationTrigger);
        // The icon's distance from the camera is at most half the view, so the current boss is on
        // screen without any dragging.
        Assert.InRange(X(map, Icon(map, 12).Owner) - camera.LocalPosition.X, -view / 2, view / 2);
        // Pages count from 0 with eight bosses each: boss 12 has index 11, and 11 / 8 gives page
        // 1.
        Assert.Contains(1, Pages(map));

        // Thirty bosses make three whole pages and six more; the last boss's slot lies 13.75 units into its page.
        Assert.Equal(0, map.Scroll!.CameraMin);
        Assert.Equal((3 * 20f) - view + 13.75f + 3f, map.Scroll.CameraMax, 2);

        // Eight long drags are meant to go past the end, so the exact stop at CameraMax shows that
        // the camera is held there.
        DragMap(bed, map, -900, 8);
        Assert.Equal(map.Scroll.CameraMax, camera.LocalPosition.X, 2);
        // Page 3 starts at boss 3 * 8 + 1 = 25 and holds the last six. The other page lies beyond
        // it and adds no icons, hence exactly 25 to 30.
        Assert.Equal(3, Pages(map)[0]);
        Assert.Equal(Enumerable.Range(25, 6), map.Icons.Select(i => i.Boss!.order));
        Assert.All(map.Icons, i => Assert.Equal(DungeonStageState.Locked, i.State));
        Assert.InRange(X(map, Icon(map, 30).Owner), camera.LocalPosition.X - (view / 2), camera.LocalPosition.X + (view / 2));

        DragMap(bed, map, 900, 8);
        Assert.Equal(0, camera.LocalPosition.X, 2);
        // Page 0 is now the higher of the two, so the other lies before the start and has no
        // bosses; the icons are 1 to 8 alone.
        Assert.Equal(0, Pages(map)[1]);
        Assert.Equal(Enumerable.Range(1, 8), map.Icons.Select(i => i.Boss!.order));
        Assert.Equal(DungeonStageState.Beaten, Icon(map, 1).State);

        // A page asked for no page shows no icon.
        var page = (GuildDungeonMapBehaviour)map.Background.Page1!;
        page.SetPage(-1);
        Assert.All(page.Icons, i => Assert.False(i.Owner.ActiveSelf));
    }

    [Fact]
    public async Task The_castle_landscape_keeps_its_layer_sizes_and_follows_a_drag_by_depth()
    {
        var (bed, map) = await OpenMapAsync(currentBoss: 12);
        using var _ = bed;
        var (background, root, camera) = (map.Background!, map.MapRoot!, map.Camera!);
        LandscapeChecks.KeepTheirOwnSizes(bed.City.Host, background, GuildDungeonMapPage.PageHeight);
        // The layers are recorded before the drag, since the check afterwards compares their
        // movement with the distance the camera really travelled.
        var before = LandscapeChecks.InView(background, root, camera);
        var from = camera.LocalPosition.X;
        DragMap(bed, map, -900, 3);
        LandscapeChecks.FollowByDepth(background, before, LandscapeChecks.InView(background, root, camera), camera.LocalPosition.X - from);
        // Layers that move at different rates could leave a gap after the drag, so the view must
        // still be covered at the new position.
        LandscapeChecks.CoverTheView(background, root, camera);
    }

    [Fact]
    public async Task A_press_that_travels_is_a_drag_and_opens_nothing_while_a_tap_on_the_current_boss_opens_its_fight()
    {
        var (bed, map) = await OpenMapAsync(currentBoss: 2);
        using var _ = bed;
        var at = bed.City.ScreenPoint(Icon(map, 2).Owner);
        // The press begins on the current boss, the one icon that would open a fight, so its
        // staying shut is due to the movement.
        bed.City.Drag(at, at + new Vector2(60, 0));
        bed.City.Seconds(1);
        // Asks for opening as well as active, so a popup still on its way in would be caught too.
        Assert.False(bed.City.Context.PopupModel.IsPopupOpeningOrActive(Popup.GuildDungeonEnterFight));

        // Boss 3 comes after the current one and is locked, so even a clean tap must do nothing.
        bed.City.Click(Icon(map, 3).Owner);
        bed.City.Seconds(1);
        Assert.False(bed.City.Context.PopupModel.IsPopupOpeningOrActive(Popup.GuildDungeonEnterFight));

        bed.City.Click(Icon(map, 2).Owner);
        bed.City.Seconds(1.5f);
        var enter = bed.Popup<GuildDungeonEnterFightBehaviour>(Popup.GuildDungeonEnterFight);
        Assert.True(enter.IsActive);
    }

    [Fact]
    public async Task A_guild_past_the_last_boss_sees_every_boss_beaten_and_none_opens()
    {
        // Boss 31 is one past the thirty there are, so no icon can be the current one.
        var (bed, map) = await OpenMapAsync(currentBoss: 31);
        using var _ = bed;
        // A check over all icons passes on an empty list, so the list is first shown to have some.
        Assert.NotEmpty(map.Icons);
        Assert.All(map.Icons, i => Assert.Equal((DungeonStageState.Beaten, false), (i.State, i.CanPlay)));
        bed.City.Click(map.Icons[^1].Owner);
        bed.City.Seconds(1);
        Assert.False(bed.City.Context.PopupModel.IsPopupOpeningOrActive(Popup.GuildDungeonEnterFight));
    }
}
