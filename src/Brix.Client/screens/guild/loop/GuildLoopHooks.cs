/*
 * Adds three round buttons to the guild record, which open the dungeon, leaderboard and guild edit
 * popups. Add names the popup and its properties for each one, and Button creates, places and
 * wires it.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Guild;

/// <summary>The guild loop's way into the dungeon, the rankings and the guild's settings.</summary>
public static class GuildLoopHooks
{
    public static void Add(ScreenKit kit, SceneObject record, GuildLoopBehaviour loop)
    {
        ArgumentNullException.ThrowIfNull(kit);
        // The presentation context is looked up at the click, not while building; without one the
        // click does nothing.
        Button(kit, record, "DungeonButton", "ButtonPlay", 0, () => loop.PresentationContext?.PopupModel.OpenPopup(Popup.GuildDungeon, new ScreenProperties()));
        Button(kit, record, "LeaderBoardButton", "ButtonLeaderboard", 1, () => loop.PresentationContext?.PopupModel.OpenPopup(Popup.GuildLeaderBoard, new ScreenProperties()));
        Button(kit, record, "EditGuildButton", "ButtonEdit", 2, () => loop.PresentationContext?.PopupModel.OpenPopup(Popup.GuildEdit, new GuildEditBehaviour.GuildEditProperties()));
    }

    /// <summary>Round buttons down the record's right edge, below each other.</summary>
    private static void Button(ScreenKit kit, SceneObject record, string name, string icon, int index, Action open)
    {
        var button = kit.IconButton(record, name, icon, 80);
        // Each step is 80 for the button plus a gap of 12, so indexes 0, 1 and 2 sit 16, 108 and
        // 200 units down.
        button.Owner.TopRight(new Vector2(80, 80), new Vector2(16, 16 + (index * 92)));
        button.OnClickEvent.AddListener(_ => open());
    }
}
