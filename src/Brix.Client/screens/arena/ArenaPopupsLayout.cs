/*
 * Builds, in code, the scene objects for one battle-log row and for three arena popups. A public
 * builder takes a root object, adds the behaviour that will drive it, creates the child objects
 * and stores references to them in the behaviour's properties; texts that depend on data start
 * empty. The popups get their dimmed backdrop, frame and header from Window, while LeaderBoardRow
 * and LeagueFlag produce the repeated parts. BuildBattleLog fetches the row template by name from
 * the host, so the row must be registered before that popup is built.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Arena;

/// <summary>The arena's popups: battle log with its rows, challenger ranking and leagues.</summary>
public static class ArenaPopupsLayout
{
    /// <summary>
    /// ArenaScreen registers BuildBattleLogRow under this name and BuildBattleLog looks it up
    /// again, so both have to go on using the constant.
    /// </summary>
    public const string BattleLogRowTemplate = "BattleLogRow";

    /// <summary>
    /// Sizes both the row root and the cells of the battle log's grid. The 1160 width has to stay
    /// within the 1220-wide scroll area.
    /// </summary>
    public static readonly Vector2 BattleLogRowSize = new(1160, 120);

    public static void BuildBattleLogRow(SceneObject root, ScreenKit kit)
    {
        root.Sized(BattleLogRowSize);
        kit.Picture(root, kit.Widget("Panel"), Rgba.White, sliced: true);
        var row = root.AddComponent<BattleLogRowBehaviour>();
        // The win and defeat strips get the same anchor, size and offset, so they cover the same
        // spot on the left edge. The row behaviour holds both and can switch between them without
        // moving anything.
        var win = new SceneObject("WinPanel", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(16, 100), new Vector2(8, 0));
        kit.Picture(win, null, new Rgba(0.36f, 0.74f, 0.3f)).RaycastTarget = false;
        row.WinPanel = win;
        var defeat = new SceneObject("DefeatPanel", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(16, 100), new Vector2(8, 0));
        kit.Picture(defeat, null, new Rgba(0.85f, 0.27f, 0.24f)).RaycastTarget = false;
        row.DefeatPanel = defeat;
        // The columns run from the left edge: avatar 36 to 132, name and power 150 to 490, result
        // and rating change 510 to 710, time 720 to 920. The replay button hangs from the right
        // edge and covers 936 to 1136 of the 1160, so widening a column means shifting its
        // neighbours.
        row.PlayerIcon = SocialKit.Avatar(kit, root, 96);
        row.PlayerIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(36, 0));
        row.PlayerNameText = kit.Title(new SceneObject("PlayerNameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(340, 48), new Vector2(150, 20)), "", 32, ScreenKit.TextDark, TextAlignment.MiddleLeft).FitName();
        row.PowerText = kit.Text(new SceneObject("PowerText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(340, 40), new Vector2(150, -24)), "", 26, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        row.ResultText = kit.Title(new SceneObject("ResultText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(200, 48), new Vector2(510, 20)), "", 32, ScreenKit.TextDark);
        row.EloText = kit.Text(new SceneObject("EloText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(200, 40), new Vector2(510, -24)), "", 28, ScreenKit.TextDark);
        row.TimeText = kit.Text(new SceneObject("TimeText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(200, 80), new Vector2(720, 0)), "", 26, ScreenKit.TextDark);
        // Translate is called on the row behaviour, which therefore has to be added before the
        // texts are made. The English word stands in when the key gives null.
        var replay = kit.Button(root, "ReplayButton", row.Translate("ARN216") ?? "Replay", ScreenKit.ButtonColour.Green, new Vector2(200, 84));
        replay.Owner.At(new Vector2(1, 0.5f), new Vector2(200, 84), new Vector2(-24, 0));
        // The handler receives the row as its argument and does not capture the local variable, so
        // the lambda itself is not tied to the object built here.
        GearKit.Bind<TextButtonElement, BattleLogRowBehaviour>(replay, r => r.OnReplayClicked());
    }

    public static void BuildBattleLog(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<BattleLogBehaviour>();
        var window = Window(root, kit, popup, popup.Translate("ARN209") ?? "Battle log", new Vector2(1300, 900));
        GearKit.CloseButton<BattleLogBehaviour>(kit, window);
        // The lookup result is used without a null check, so it relies on the row template being
        // registered under this name with a BattleLogRowBehaviour on its root. That component
        // becomes the cell the grid works from.
        var cell = root.Host.Templates.Get(BattleLogRowTemplate)!.GetComponent<BattleLogRowBehaviour>()!;
        // Margins run left, bottom, right, top. The 1300 by 900 window leaves 1220 by 740 here,
        // which holds the 1220 by 720 scroll area.
        var list = new SceneObject("List", window, rect: true).Fill(40, 40, 40, 120);
        popup.ScrollWidget = ScrollList.Grid(kit, list, "ScrollWidget", new Vector2(1220, 720), BattleLogRowSize, 1, cell, 10);
        // The popup keeps the label's scene object, not the label, so the note can be shown or
        // hidden as a whole. A missing translation leaves it blank.
        popup.EmptyText = kit.Text(new SceneObject("EmptyText", list, rect: true).Centre(new Vector2(900, 80)), popup.Translate("ARN217") ?? "", 32, ScreenKit.TextLight).Owner;
        popup.LoadingAnimation = SocialKit.Loading(kit, list);
    }

    public static void BuildLeaderBoard(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<ArenaLeaderBoardPopup>();
        var window = Window(root, kit, popup, popup.Translate("ARN210") ?? "Ranking", new Vector2(1100, 940));
        GearKit.CloseButton<ArenaLeaderBoardPopup>(kit, window);
        // Narrower screens show more height: the window and its page take it.
        Brix.Client.Screens.Framework.Components.MatchHeight.Add(root, window);
        // Buttons and Tabs are parallel lists: the index passed to OnTabClicked has to match the
        // position of both the button's look and its page. Here the Challengers button passes 0
        // and its look and page are the first entries; a second tab needs index 1 and one more
        // entry in both lists, in the same order.
        var tabs = window.AddComponent<Brix.Client.Screens.Framework.TabsElement>();
        popup.TabsElement = tabs;
        var bar = kit.Row(new SceneObject("TabBar", window, rect: true).TopBand(76, down: 100, sides: 60), "Buttons", spacing: 16);
        var tabButton = kit.Button(bar, "GlobalTabButton", popup.Translate("ARN500") ?? "Challengers", ScreenKit.ButtonColour.Blue, new Vector2(340, 72));
        GearKit.Bind<Brix.Client.Screens.Framework.TextButtonElement, ArenaLeaderBoardPopup>(tabButton, p => p.TabsElement?.OnTabClicked(0));
        // The look sits on a child object but points at the button's own image, so swapping
        // between the On and Off sprites changes the button itself. Off is the blue sprite, in
        // keeping with the blue the button is built with.
        var look = new SceneObject("Look", tabButton.Owner, rect: true).Fill().AddComponent<Weapons.GearTabButton>();
        look.Background = tabButton.Owner.GetComponent<Brix.Engine.Ui.Image>();
        look.On = kit.Widget("ButtonYellow");
        look.Off = kit.Widget("ButtonBlue");
        tabs.Buttons.Add(look);

        // The right margin of 140 keeps the rows clear of the scroll buttons, which take the strip
        // from 40 to 120 in from the window's right edge. The page is then 1100 - 60 - 140 = 900
        // wide, enough for the 880-wide rows.
        var page = new SceneObject("ArenaGlobalLeaderBoard", window, rect: true).Fill(60, 60, 140, 190);
        var tab = page.AddComponent<ArenaGlobalLeaderBoard>();
        popup.GlobalTab = tab;
        tabs.Tabs.Add(tab);
        var list = kit.Column(new SceneObject("List", page, rect: true).Fill(), "Rows", spacing: 10);
        // A fixed number of row objects is made up front, in display order, and handed to the tab.
        // There is no scroll view here: the two arrow buttons call the tab, which has these same
        // cells to work with.
        for (var i = 0; i < ArenaLeaderBoardPopup.VisibleRows; i++)
        {
            tab.Cells.Add(LeaderBoardRow(list, kit, "Row" + i));
        }

        // Both arrows reuse the back button's picture, turned by -90 degrees for up and by 90 for
        // down.
        var up = kit.IconButton(window, "ScrollUp", "ButtonBack", 80);
        up.Owner.At(new Vector2(1, 1), new Vector2(80, 80), new Vector2(-40, -210));
        up.Owner.Transform.LocalRotation = -90;
        // The tab is looked up through the popup at the moment of the click, and a popup without
        // one ignores the press.
        GearKit.Bind<Brix.Client.Screens.Framework.ButtonElement, ArenaLeaderBoardPopup>(up, p => p.GlobalTab?.OnScrollUp());
        var down = kit.IconButton(window, "ScrollDown", "ButtonBack", 80);
        down.Owner.At(new Vector2(1, 0), new Vector2(80, 80), new Vector2(-40, 80));
        down.Owner.Transform.LocalRotation = 90;
        GearKit.Bind<Brix.Client.Screens.Framework.ButtonElement, ArenaLeaderBoardPopup>(down, p => p.GlobalTab?.OnScrollDown());
        // The note's width of 900 equals the page's width, so a change to the page margins or the
        // window size should be carried over here.
        tab.EmptyNote = EmptyListNote.Build(kit, page, "ARN218", 900, ScreenKit.TextDark);
    }

    public static void BuildLeagues(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<ArenaLeaguesBehaviour>();
        var window = Window(root, kit, popup, popup.Translate("ARN211") ?? "Leagues", new Vector2(1500, 820));
        GearKit.CloseButton<ArenaLeaguesBehaviour>(kit, window);
        var flagsArea = new SceneObject("Flags", window, rect: true).TopBand(330, down: 120, sides: 40);
        // The bar starts 10 below the area's lower edge and is 40 high, so it ends at 30. The flag
        // row begins at 40, which leaves a gap of 10. Its width of 1420 is the window's 1500 less
        // 40 on both sides.
        var arrow = new SceneObject("ArrowPanelPanel1", flagsArea, rect: true).At(new Vector2(0, 0), new Vector2(1420, 40), new Vector2(0, -10));
        kit.Picture(arrow, kit.Widget("BarFillYellow"), new Rgba(1, 1, 1, 0.8f), sliced: true).RaycastTarget = false;
        popup.ArrowPanelPanel1 = arrow;
        var row = kit.Row(new SceneObject("FlagRow", flagsArea, rect: true).Fill(0, 40, 0, 0), "Row", spacing: 14);
        popup.FlagsLayout = row.GetComponent<HorizontalLayoutGroup>();
        // These five colours repeat the band colours in the league table of
        // ArenaRewardsRowBehaviour. A league's flag and its reward rows match only while both
        // places are changed together.
        popup.BronzeFlag = LeagueFlag(row, kit, "Bronze", "CF7641");
        popup.SilverFlag = LeagueFlag(row, kit, "Silver", "AFBCD8");
        popup.GoldFlag = LeagueFlag(row, kit, "Gold", "FFC21E");
        popup.PlatinumFlag = LeagueFlag(row, kit, "Platinum", "C3F3FB");
        popup.ChallengerFlag = LeagueFlag(row, kit, "Challenger", "C496FF");

        var bottom = new SceneObject("Bottom", window, rect: true).BottomBand(300, up: 40, sides: 60);
        popup.ArenaChestBehaviour = ArenaLayout.Chest(bottom, kit, new Vector2(220, 220));
        popup.ArenaChestBehaviour.Owner.At(new Vector2(0, 0.5f), new Vector2(220, 220), new Vector2(40, 0));
        // The centre is shifted 80 to the right to clear the chest. In the 1380-wide band the
        // panel starts at 690 + 80 - 400 = 370, while the chest ends at 260.
        var description = new SceneObject("DescriptionPanel", bottom, rect: true).Centre(new Vector2(800, 260), new Vector2(80, 0));
        // The position is set on the parent of the returned label, not on the label itself.
        kit.Paragraph(description, "Description", popup.Translate("ARN219") ?? "", new Vector2(800, 150), 28).Owner.Parent!.Top(new Vector2(800, 150));
        kit.Text(new SceneObject("EndsCaption", description, rect: true).BottomBand(40, up: 40), popup.Translate("ARN220") ?? "", 26, ScreenKit.TextDark);
        popup.EndsText = kit.Title(new SceneObject("EndsText", description, rect: true).BottomBand(44), "", 34, ScreenKit.TextDark);
        popup.DescriptionPanel = description;
    }

    /// <summary>
    /// The league name serves as both object name and sprite key: "Gold" gives the object
    /// "GoldFlag" and the sprite "LeagueGold", so it has to match the atlas spelling.
    /// </summary>
    private static LeagueFlagBehaviour LeagueFlag(SceneObject row, ScreenKit kit, string league, string colour)
    {
        var o = new SceneObject(league + "Flag", row, rect: true).Sized(new Vector2(LeagueFlagBehaviour.NarrowWidth, 300));
        var flag = o.AddComponent<LeagueFlagBehaviour>();
        flag.Kit = kit;
        var flagImage = new SceneObject("FlagImage", o, rect: true).Fill();
        // With the pivot at the top centre, a change of the image's height keeps the top edge in
        // place and moves the lower one.
        flagImage.Rect!.Pivot = new Vector2(0.5f, 1);
        flag.FlagImage = kit.Picture(flagImage, kit.Widget("BarFillWhite"), ArenaArt.Colour(colour), sliced: true);
        flag.FlagImage.RaycastTarget = false;
        flag.RankImage = kit.Icon(o, "RankImage", kit.Sprite(ArenaArt.Atlas, "League" + league), new Vector2(150, 150));
        flag.RankImage.Owner.Top(new Vector2(150, 150), 20);
        // Starts without a sprite, for the behaviour to fill in. It sits 150 from the top while
        // the rank image covers 20 to 170, so the number overlaps the emblem's lowest 20 units.
        flag.NumberImage = kit.Icon(o, "NumberImage", null, new Vector2(52, 52));
        flag.NumberImage.Owner.Top(new Vector2(52, 52), 150);
        flag.DivisionNameText = kit.Title(new SceneObject("DivisionNameText", o, rect: true).BottomBand(60, up: 30, sides: 8), "", 30, ScreenKit.TextDark);
        // A box one line high: a long name shrinks a little rather than wrap out of it.
        ScreenKit.OneLine(flag.DivisionNameText, 24);
        return flag;
    }

    /// <summary>
    /// The popup's behaviour has to be on the root before this call, because callers use it to
    /// translate the title. The animator gets the backdrop's canvas group and the window
    /// separately. Content belongs under the returned window, not under the root, so that it moves
    /// with what the animator holds as Content.
    /// </summary>
    private static SceneObject Window(SceneObject root, ScreenKit kit, Behaviour popup, string title, Vector2 size)
    {
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", size);
        window.Centre(size);
        animator.Content = window;
        kit.Header(window, title);
        return window;
    }

    private static SceneObject LeaderBoardRowObject(SceneObject parent, string name) =>
        new SceneObject(name, parent, rect: true).Sized(new Vector2(880, 100));

    /// <summary>
    /// The outer plate is the press target for the whole row. The inset picture lies 4 units inside
    /// it, leaving the plate visible as a border, and ignores raycasts so that presses reach the
    /// plate.
    /// </summary>
    private static ArenaLeaderBoardRowBehaviour LeaderBoardRow(SceneObject parent, ScreenKit kit, string name)
    {
        var o = LeaderBoardRowObject(parent, name);
        var plate = kit.Picture(o, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        var row = o.AddComponent<ArenaLeaderBoardRowBehaviour>();
        var press = o.AddComponent<Brix.Client.Screens.Framework.ButtonElement>();
        press.EngineButton.TargetGraphic = plate;
        GearKit.Bind<Brix.Client.Screens.Framework.ButtonElement, ArenaLeaderBoardRowBehaviour>(press, r => r.OnClicked());
        row.BgImage = kit.Picture(new SceneObject("BgImage", o, rect: true).Fill(4), kit.Widget("PanelInset"), Rgba.White, sliced: true);
        row.BgImage.RaycastTarget = false;
        row.RankText = kit.Title(new SceneObject("RankText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(110, 80), new Vector2(10, 0)), "", 36);
        row.PlayerIcon = SocialKit.Avatar(kit, o, 80);
        row.PlayerIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(130, 0));
        row.PlayerNameText = kit.Text(new SceneObject("PlayerNameText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, 50), new Vector2(225, 14)), "", 32, null, TextAlignment.MiddleLeft).FitName();
        row.GuildNameText = kit.Text(new SceneObject("GuildNameText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, 36), new Vector2(225, -24)), "", 24, null, TextAlignment.MiddleLeft);
        // Caption and value form one right-hand column, 18 above and 18 below the middle, so
        // MaxFloorValueText is the number shown under the "Rating" caption.
        row.RatingCaptionText = kit.Text(new SceneObject("RatingCaption", o, rect: true).At(new Vector2(1, 0.5f), new Vector2(160, 40), new Vector2(-20, 18)), row.Translate("ARN221") ?? "Rating", 24, ScreenKit.TextGold);
        row.MaxFloorValueText = kit.Title(new SceneObject("MaxFloorValueText", o, rect: true).At(new Vector2(1, 0.5f), new Vector2(160, 50), new Vector2(-20, -18)), "", 36);
        return row;
    }
}
