/*
 * Assembles the guild ranking popup from code: a window, a strip of tab buttons and one tab per
 * entry of Kinds. Build creates the popup component and adds a button, its look and its tab in the
 * same loop pass, so one index addresses all three. Tab prepares a hidden cell template, the
 * scrolling list, its empty note and the pinned row, leaving the tab inactive until the popup
 * selects it. Row lays out a single ranking row and is used for both the template and the pinned
 * row.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the guild rankings: three tab buttons, each tab a scrolling list of guilds and a pinned own row.</summary>
public static class GuildLeaderBoardBuilder
{
    /// <summary>
    /// The order here is the order of the buttons and tabs, and the popup opens on index 0, so
    /// moving an entry also changes which ranking shows first. Each entry holds the query to send,
    /// the measure to show, the title's text code and the button's icon.
    /// </summary>
    private static readonly (string Query, GuildLeaderBoardType Type, string Title, string Icon)[] Kinds =
    [
        (GuildGlobalLeaderBoardGetRequest.ApiId, GuildLeaderBoardType.Level, "GLD315", "GuildXp"),
        (GuildDonationLeaderBoardGetRequest.ApiId, GuildLeaderBoardType.Donation, "GLD316", "GuildCoin"),
        (GuildDungeonLeaderBoardGetRequest.ApiId, GuildLeaderBoardType.Dungeon, "GLD317", "GuildDungeonTicket"),
    ];

    private const float RowWidth = 1100;
    /// <summary>
    /// Kept free on both sides of a row: the list is 1100 + 2 * 20 = 1140 wide, and its left
    /// padding uses the same value.
    /// </summary>
    private const float RowInset = 20;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildLeaderBoardCanvas", GuildScreens.PopupSorting + 2, canvas =>
    {
        var popup = canvas.AddComponent<GuildLeaderBoardPopup>();
        var size = new Vector2(1400, 1000);
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("GLD318") ?? "Guild rankings", popup.OnCloseButtonClicked, headerWidth: 620);
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 110);
        var strip = kit.Row(new SceneObject("Tabs", body, rect: true).TopBand(84), "TabButtons", 16);
        for (var i = 0; i < Kinds.Length; i++)
        {
            // A copy for the listener below. A lambda capturing the loop variable itself would see
            // its final value, 3, on every tap and select no tab.
            var index = i;
            var button = kit.Button(strip, "TabButton" + i, popup.Translate(Kinds[i].Title) ?? "", ScreenKit.ButtonColour.Blue, new Vector2(360, 76), Kinds[i].Icon);
            button.OnClickEvent.AddListener(_ => popup.SelectTab(index));
            // Looks and tabs are added in the same pass because SelectTab uses one index for both
            // lists.
            popup.TabLooks.Add(Social.SocialKit.TabLook(kit, button.Owner));
            popup.Tabs.Add(Tab(kit, body, popup, i));
        }
    });

    /// <summary>
    /// Builds one tab for the entry at this index of Kinds. The query and type must be set here,
    /// since the tab uses them when it downloads and when it chooses the value to show.
    /// </summary>
    private static GuildLeaderBoardTab Tab(ScreenKit kit, SceneObject body, GuildLeaderBoardPopup popup, int index)
    {
        var (query, type, _, icon) = Kinds[index];
        var root = new SceneObject("Tab" + type, body, rect: true).Fill(0, 0, 0, 100);
        var tab = root.AddComponent<GuildLeaderBoardTab>();
        tab.QueryId = query;
        tab.Type = type;
        var templates = new SceneObject("Templates", root, rect: true);
        // The template's parent stays inactive, so the row that cells are copied from is never
        // drawn itself.
        templates.SetActive(false);
        var cell = Touchable(Row(kit, templates, "GuildRow", icon));
        // The list hangs from the tab's top edge; a pinned own guild raises its foot.
        var list = new SceneObject("List", root, rect: true).Top(new Vector2(RowWidth + 2 * RowInset, 690));
        // Six cells of 104 take 624 of the list's 690 height, leaving 66 for padding and gaps.
        // This agrees with RankedListWindow.VisibleRows, which decides where the list starts;
        // change the height, the cell size or that constant together.
        tab.ScrollWidget = ScrollList.Vertical(kit, list, 0.35f)
            .Cells(cell, new Vector2(RowWidth, 104), new Vector2(0, 8), new ScrollRectPadding { Left = (int)RowInset, Top = 8, Bottom = 8 });
        tab.EmptyNote = EmptyListNote.Build(kit, list, "GLD654", RowWidth, ScreenKit.TextDark);
        // The pinned row hangs on the tab and not in the list, so it stays in place while the list
        // scrolls.
        tab.MyRow = Touchable(Row(kit, root, "MyRow", icon));
        tab.MyRow.Owner.Bottom(new Vector2(RowWidth, 104), 20);
        // Switched on once here because SetPinned does not touch the highlight, unlike SetData,
        // which sets it on each fill.
        tab.MyRow.BgImage?.SetActive(true);
        // Hidden until an answer shows that the player has a guild which the list does not
        // contain.
        tab.MyRow.Owner.SetActive(false);
        root.SetActive(false);
        return tab;
    }

    /// <summary>A ranking row; the guild screens' boss ranking uses the same look.</summary>
    public static GuildLeaderBoardRowBehaviour Row(ScreenKit kit, SceneObject parent, string name, string icon)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = new SceneObject(name, parent, rect: true).Sized(new Vector2(RowWidth, 104));
        kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var row = root.AddComponent<GuildLeaderBoardRowBehaviour>();
        // Medal sprites are looked up by name when the row is filled, so the row itself needs no
        // reference to the kit.
        row.SpriteLookup = id => kit.Sprite("icons/badges", id);
        var bg = new SceneObject("BgImage", root, rect: true).Fill(4);
        // The highlight covers the row, so it must not take the touches meant for the row's
        // button.
        kit.Picture(bg, kit.Widget("PanelInset"), new Rgba(1f, 0.85f, 0.45f, 0.5f), sliced: true).RaycastTarget = false;
        row.BgImage = bg;
        bg.SetActive(false);
        row.RankText = kit.Title(new SceneObject("RankText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(90, 60), new Vector2(14, 0)), "", 34);
        // Rank number and medal share the left end of the row; filling the row shows one and hides
        // the other.
        row.MedalImage = kit.Icon(root, "MedalImage", null, new Vector2(78, 78));
        row.MedalImage.Owner.At(new Vector2(0, 0.5f), new Vector2(78, 78), new Vector2(20, 0));
        row.EmblemIcon = GuildEmblemWidgets.Emblem(kit, root, "EmblemIcon", 92);
        row.EmblemIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(92, 92), new Vector2(120, 0));
        row.GuildNameText = kit.Title(new SceneObject("GuildNameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(440, 48), new Vector2(230, 20)), "", 32, alignment: TextAlignment.MiddleLeft);
        row.PolicyText = kit.Text(new SceneObject("PolicyText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(440, 36), new Vector2(230, -24)), "", 24, alignment: TextAlignment.MiddleLeft);
        row.MembersText = kit.Title(new SceneObject("MembersText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(160, 50), new Vector2(700, 0)), "", 30);
        // The three measure icons lie on the same spot, and the row's ShowKind activates the one
        // that matches its type.
        row.LevelImage = KindIcon(kit, root, "LevelImage", "GuildXp");
        row.DonationImage = KindIcon(kit, root, "DonationImage", "GuildCoin");
        row.DungeonImage = KindIcon(kit, root, "DungeonImage", icon == "GuildDungeonTicket" ? icon : "GuildDungeonTicket");
        row.ValueText = kit.Title(new SceneObject("ValueText", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(140, 50), new Vector2(-20, 0)), "", 34);
        return row;
    }

    // Bound by the row it sits on, so a list cell copied from the template opens its own guild.
    private static GuildLeaderBoardRowBehaviour Touchable(GuildLeaderBoardRowBehaviour row)
    {
        Weapons.GearKit.Bind<ButtonElement, GuildLeaderBoardRowBehaviour>(row.Owner.AddComponent<ButtonElement>(), r => r.OnClicked());
        return row;
    }

    /// <summary>
    /// Places a measure icon near the right edge, beside the value, and returns its scene object
    /// because the row only switches it on and off.
    /// </summary>
    private static SceneObject KindIcon(ScreenKit kit, SceneObject root, string name, string icon)
    {
        var image = kit.Icon(root, name, kit.CurrencyIcon(icon), new Vector2(60, 60));
        image.Owner.At(new Vector2(1, 0.5f), new Vector2(60, 60), new Vector2(-170, 0));
        return image.Owner;
    }
}
