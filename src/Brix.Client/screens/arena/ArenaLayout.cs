/*
 * Builds the arena screen's widget tree in code and hands back the parts that the screen drives
 * later. A typical builder creates a SceneObject under the given parent, fills it through
 * ScreenKit, stores the changing elements in a behaviour's properties and binds clicks to that
 * behaviour or to the ArenaBehaviour passed as loop. Texts and sprites that depend on a division
 * start empty, and parts that show only at times start inactive, so their users must fill and
 * activate them. Border and Flags share the league table, and Info reuses Rank and Chest.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Arena;

/// <summary>The arena screen's widgets around its list: border, flags, buttons, badge flights, tooltip, news and help.</summary>
public static class ArenaLayout
{
    /// <summary>
    /// Border and Flags pick entries by index, from 0 for Bronze to 4 for Challenger, so reordering
    /// them swaps the colours of the leagues. The League text also goes into object names and into
    /// the sprite name Flags asks for, such as LeagueGold.
    /// </summary>
    private static readonly (string League, string Colour)[] Leagues =
        [("Bronze", "CF7641"), ("Silver", "AFBCD8"), ("Gold", "FFC21E"), ("Platinum", "C3F3FB"), ("Challenger", "C496FF")];

    /// <summary>The league frame: as tall as the list's box, so it never reaches past it.</summary>
    public static readonly Vector2 FrameSize = new(1596, 700);

    /// <summary>The frame's sliced edge, which shows round the rows inside it.</summary>
    public const float FrameEdge = 18;

    /// <summary>The scrolling rows, inside the frame's edge.</summary>
    public static Vector2 RowsSize => FrameSize - new Vector2(2 * FrameEdge, 2 * FrameEdge);

    /// <summary>
    /// Lays four frames of equal size over each other, Bronze to Platinum, and adds a thin strip
    /// for Challenger. Only the strip starts inactive, so picking the one frame to show is left to
    /// the users of the widget.
    /// </summary>
    public static ArenaBorderWidget Border(SceneObject list, ScreenKit kit, ArenaBehaviour loop)
    {
        var o = new SceneObject("ArenaBorder", list, rect: true).Fill();
        var border = o.AddComponent<ArenaBorderWidget>();
        border.ArenaBehaviour = loop;
        Image Frame(string league, string colour) =>
            kit.Picture(new SceneObject(league + "BorderImage", o, rect: true).Centre(FrameSize), kit.Widget("PanelInset"), ArenaArt.Colour(colour), sliced: true);
        border.BronzeBorderImage = Frame(Leagues[0].League, Leagues[0].Colour);
        border.SilverBorderImage = Frame(Leagues[1].League, Leagues[1].Colour);
        border.GoldBorderImage = Frame(Leagues[2].League, Leagues[2].Colour);
        border.PlatinumBorderImage = Frame(Leagues[3].League, Leagues[3].Colour);
        // Challenger gets no box around the rows but a glow along the top edge, 1596 wide and only
        // FrameEdge, 18, high.
        var challenger = new SceneObject("ChallengerBorderImage", o, rect: true).At(new Vector2(0.5f, 1), new Vector2(FrameSize.X, FrameEdge), Vector2.Zero);
        border.ChallengerBorderImage = kit.Picture(challenger, kit.Widget("Glow"), ArenaArt.Colour(Leagues[4].Colour));
        border.ChallengerBorderImage.RaycastTarget = false;
        challenger.SetActive(false);
        // The frames span the whole list, so as raycast targets they would catch the presses and
        // drags meant for the rows.
        foreach (var image in new[] { border.BronzeBorderImage, border.SilverBorderImage, border.GoldBorderImage, border.PlatinumBorderImage })
        {
            image.RaycastTarget = false;
        }

        return border;
    }

    /// <summary>
    /// Stacks five flags, one per league, in the same 620 by 92 area. Each flag and their container
    /// start inactive, so showing one takes both: a flag activated alone stays hidden under its
    /// inactive parent.
    /// </summary>
    public static ArenaFlagsWidget Flags(SceneObject backdrop, ScreenKit kit)
    {
        // High enough that the league frame keeps a gap below it.
        var o = new SceneObject("ArenaFlags", backdrop, rect: true).TopLeft(new Vector2(620, 92), new Vector2(40, 74));
        var flags = o.AddComponent<ArenaFlagsWidget>();
        ArenaFlagBehaviour Flag(int i)
        {
            var f = new SceneObject(Leagues[i].League + "BorderFlag", o, rect: true).Fill();
            kit.Picture(f, kit.Widget("BarFillWhite"), ArenaArt.Colour(Leagues[i].Colour), sliced: true).RaycastTarget = false;
            var flag = f.AddComponent<ArenaFlagBehaviour>();
            flag.Kit = kit;
            kit.Icon(f, "RankImage", kit.Sprite(ArenaArt.Atlas, "League" + Leagues[i].League), new Vector2(84, 84)).Owner.At(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(14, 0));
            flag.NumberImage = kit.Icon(f, "NumberImage", null, new Vector2(40, 40));
            flag.NumberImage.Owner.At(new Vector2(0, 0), new Vector2(40, 40), new Vector2(70, 2));
            flag.DivisionNameText = kit.Title(new SceneObject("DivisionNameText", f, rect: true).At(new Vector2(0, 0.5f), new Vector2(500, 48), new Vector2(116, 18)), "", 34, ScreenKit.TextDark, TextAlignment.MiddleLeft);
            flag.EndsText = kit.Text(new SceneObject("EndsText", f, rect: true).At(new Vector2(0, 0.5f), new Vector2(500, 36), new Vector2(116, -24)), "", 26, ScreenKit.TextDark, TextAlignment.MiddleLeft);
            f.SetActive(false);
            return flag;
        }

        flags.BronzeBorderFlag = Flag(0);
        flags.SilverBorderFlag = Flag(1);
        flags.GoldBorderFlag = Flag(2);
        flags.PlatinumBorderFlag = Flag(3);
        flags.ChallengerBorderFlag = Flag(4);
        o.SetActive(false);
        return flags;
    }

    /// <summary>
    /// Lays out three text buttons and the help button from the right. They take 3 * 250 + 80 + 3 *
    /// 18 = 884 of the row's 1100 units; another text button with its gap would need 1152 and not
    /// fit.
    /// </summary>
    public static void Buttons(SceneObject backdrop, ScreenKit kit, ArenaBehaviour loop)
    {
        var row = kit.Row(new SceneObject("Buttons", backdrop, rect: true).TopRight(new Vector2(1100, 84), new Vector2(40, 80)), "Row", spacing: 18, TextAlignment.MiddleRight);
        // The fallback label is used only when Translate returns null; an empty translation gives
        // a button without a label.
        TextButtonElement Button(string name, string code, string fallback, ScreenKit.ButtonColour colour, Action<ArenaBehaviour> clicked) =>
            GearKit.Bind(kit.Button(row, name, loop.Translate(code) ?? fallback, colour, new Vector2(250, 80)), clicked);
        // This button is kept on the behaviour because it is hidden at the end of the method and
        // must be reachable to be shown again.
        loop.BattleLogButton = Button("BattleLogButton", "ARN209", "Battle log", ScreenKit.ButtonColour.Purple, l => l.OnBattleLogClicked());
        Button("LeaderBoardButton", "ARN210", "Ranking", ScreenKit.ButtonColour.Blue, l => l.OnLeaderBoardClicked());
        Button("LeaguesButton", "ARN211", "Leagues", ScreenKit.ButtonColour.Yellow, l => l.OnArenaLeaguesClicked());
        var help = kit.IconButton(row, "HelpButton", "ButtonInfo", 80);
        GearKit.Bind<ButtonElement, ArenaBehaviour>(help, l => l.OnShowHelpClicked());
        loop.BattleLogButton.Owner.SetActive(false);
    }

    /// <summary>
    /// Builds the layer for the flying badges. The widget gets the canvas and list rectangles and
    /// one complete badge, which stays inactive as BadgePrefab. The badge's pictures take no
    /// raycasts, so they do not block presses on the rows beneath.
    /// </summary>
    public static ArenaBadgesAnimationWidget BadgeFlights(SceneObject canvas, ScreenKit kit, SceneObject list)
    {
        var o = new SceneObject("ArenaBadgesAnimation", canvas, rect: true).Fill();
        var widget = o.AddComponent<ArenaBadgesAnimationWidget>();
        widget.CanvasRect = canvas.Rect;
        widget.ListPanel = list.Rect;
        var badge = new SceneObject("FlyingBadge", o, rect: true).Centre(new Vector2(72, 72));
        var behaviour = badge.AddComponent<ArenaBadgeBehaviour>();
        behaviour.GlowImage = kit.Picture(new SceneObject("Glow", badge, rect: true).Centre(new Vector2(150, 150)), kit.Widget("Glow"), ScreenKit.TextGold);
        behaviour.GlowImage.RaycastTarget = false;
        var trail = new SceneObject("Trail", badge, rect: true).Centre(new Vector2(110, 40), new Vector2(0, -40));
        kit.Picture(trail, kit.Widget("GlowWhite"), new Rgba(1, 0.9f, 0.5f, 0.6f)).RaycastTarget = false;
        behaviour.TrailEffect = trail;
        kit.Icon(badge, "Medal", kit.Sprite(ArenaArt.Atlas, "BadgeTrophy"), new Vector2(72, 72)).RaycastTarget = false;
        widget.BadgePrefab = badge;
        badge.SetActive(false);
        return widget;
    }

    /// <summary>
    /// Only the inner bubble is hidden. The root that carries ArenaTooltipBehaviour stays active
    /// and has no picture of its own, so it covers nothing while the bubble is away.
    /// </summary>
    public static ArenaTooltipBehaviour Tooltip(SceneObject canvas, ScreenKit kit, ArenaBehaviour loop)
    {
        var o = new SceneObject("TooltipPopup", canvas, rect: true).Fill();
        var tooltip = o.AddComponent<ArenaTooltipBehaviour>();
        tooltip.ArenaBehaviour = loop;
        tooltip.CanvasRect = canvas.Rect;
        var bubble = new SceneObject("Tooltip", o, rect: true).Centre(new Vector2(460, 150));
        // A pivot x of 1.05 lies 5 percent of the width beyond the right edge, here 0.05 * 460 =
        // 23 units. The bubble therefore ends 23 units to the left of the point it is placed at
        // and leaves that point uncovered.
        bubble.Rect!.Pivot = new Vector2(1.05f, 0.5f);
        kit.Picture(bubble, kit.Widget("Tooltip"), Rgba.White, sliced: true);
        tooltip.MedalsText = kit.Text(new SceneObject("MedalsText", bubble, rect: true).Fill(24, 16, 70, 16), "", 28, ScreenKit.TextLight);
        var close = kit.IconButton(bubble, "CloseButton", "ButtonClose", 56);
        close.Owner.At(new Vector2(1, 1), new Vector2(56, 56), new Vector2(-8, -8));
        GearKit.Bind<ButtonElement, ArenaTooltipBehaviour>(close, t => t.OnHideClicked());
        tooltip.Tooltip = bubble;
        bubble.SetActive(false);
        return tooltip;
    }

    /// <summary>
    /// Builds the message popup. Its movement, upgraded and chest panels all fill the same window
    /// body and none is deactivated here, only the popup as a whole, so they overlap unless one is
    /// picked for each message.
    /// </summary>
    public static ArenaInfoPopup Info(SceneObject canvas, ScreenKit kit, ArenaBehaviour loop)
    {
        var o = new SceneObject("InfoPopup", canvas, rect: true).Fill();
        kit.Dim(o);
        var info = o.AddComponent<ArenaInfoPopup>();
        info.ArenaBehaviour = loop;
        var window = kit.Window(o, "Window", new Vector2(960, 560));
        window.Centre(new Vector2(960, 560));
        kit.Header(window, info.Translate("ARN204") ?? "Arena", code: "ARN204");
        // CloseButton gets an empty action because Bind attaches the real handler on
        // ArenaInfoPopup. The bound button is kept so that the back key can be tied to it.
        var close = GearKit.Bind<ButtonElement, ArenaInfoPopup>(kit.CloseButton(window, () => { }), i => i.OnCloseInfoClicked());

        // The back key moves on to the next message as the close button does, instead of leaving the arena under it.
        BackKeyPanel.On(o, close);
        var body = kit.Body(window, top: 110);

        var movement = new SceneObject("MovementPanel", body, rect: true).Fill();
        info.YouAreNowText = kit.Text(new SceneObject("YouAreNowText", movement, rect: true).TopBand(50), "", 32, ScreenKit.TextDark);
        // Rank only sizes the widget; the next line places it 60 below the top, where it ends at
        // 60 + 180 = 240, just above the name at 250.
        info.ArenaRank = Rank(movement, kit, new Vector2(180, 180));
        info.ArenaRank.Owner.Top(new Vector2(180, 180), 60);
        info.DivisionNameText = kit.Title(new SceneObject("DivisionNameText", movement, rect: true).TopBand(56, down: 250), "", 40, ScreenKit.TextDark);
        info.InactiveText = kit.Text(new SceneObject("InactiveText", movement, rect: true).TopBand(44, down: 310), "", 28, ScreenKit.Negative);
        info.MovementPanel = movement;

        var upgraded = new SceneObject("UpgradedPanel", body, rect: true).Fill();
        // This text never changes after building, so it is not stored on the popup. Without a
        // translation it stays empty, while the title and the open button fall back to English.
        kit.Text(new SceneObject("Text", upgraded, rect: true).TopBand(50), info.Translate("ARN212") ?? "", 32, ScreenKit.TextDark);
        info.ArenaChestBehaviour = Chest(upgraded, kit, new Vector2(220, 220));
        info.ArenaChestBehaviour.Owner.Top(new Vector2(220, 220), 70);
        info.UpgradedPanel = upgraded;

        var chest = new SceneObject("ChestPanel", body, rect: true).Fill();
        info.ChestTitleText = kit.Title(new SceneObject("ChestTitleText", chest, rect: true).TopBand(56), "", 38, ScreenKit.TextDark);
        info.ArenaChestReward = Chest(chest, kit, new Vector2(220, 220));
        info.ArenaChestReward.Owner.Top(new Vector2(220, 220), 70);
        var open = kit.Button(chest, "OpenChestButton", info.Translate("ARN213") ?? "Open", ScreenKit.ButtonColour.Yellow, new Vector2(300, 90));
        open.Owner.Bottom(new Vector2(300, 90), 0);
        GearKit.Bind<TextButtonElement, ArenaInfoPopup>(open, i => i.OnOpenChestClicked());
        info.ChestPanel = chest;

        // The line is a child of the window and not of a panel, so switching panels does not hide
        // it.
        var line = new SceneObject("LinePanel", window, rect: true).BottomBand(8, up: 70, sides: 80);
        kit.Picture(line, kit.Widget("Divider"), Rgba.White).RaycastTarget = false;
        info.LinePanel = line;
        o.SetActive(false);
        return info;
    }

    /// <summary>
    /// Builds a popup with fixed text and no behaviour of its own, so its close button calls
    /// ArenaBehaviour. The root comes back inactive, and the caller needs it to show and hide the
    /// popup.
    /// </summary>
    public static SceneObject Help(SceneObject canvas, ScreenKit kit, ArenaBehaviour loop)
    {
        var o = new SceneObject("HelpPopup", canvas, rect: true).Fill();
        kit.Dim(o);
        var window = kit.Window(o, "Window", new Vector2(1100, 700));
        window.Centre(new Vector2(1100, 700));
        kit.Header(window, loop.Translate("ARN214") ?? "How the arena works", code: "ARN214");
        var close = kit.CloseButton(window, () => { });
        GearKit.Bind<ButtonElement, ArenaBehaviour>(close, l => l.OnHideHelpClicked());
        BackKeyPanel.On(o, close);
        kit.Paragraph(kit.Body(window, top: 120), "HelpText", loop.Translate("ARN215") ?? "", new Vector2(980, 520), 30);
        o.SetActive(false);
        return o;
    }

    /// <summary>A league icon with the division's number at its foot.</summary>
    public static ArenaRankWidget Rank(SceneObject parent, ScreenKit kit, Vector2 size)
    {
        var o = new SceneObject("ArenaRank", parent, rect: true).Sized(size);
        var rank = o.AddComponent<ArenaRankWidget>();
        rank.Kit = kit;
        // Both images start without a sprite, since this method is given a size but no division.
        rank.RankImage = kit.Icon(o, "RankImage", null, size);
        rank.NumberImage = kit.Icon(o, "NumberImage", null, size * 0.36f);
        // Size and offset follow the icon, so the proportions hold at other sizes: for 180 by 180
        // the number is 64.8 wide and moves 14.4 down from the bottom centre.
        rank.NumberImage.Owner.At(new Vector2(0.5f, 0), size * 0.36f, new Vector2(0, -size.Y * 0.08f));
        return rank;
    }

    /// <summary>A league's chest with the division's number over it.</summary>
    public static ArenaChestBehaviour Chest(SceneObject parent, ScreenKit kit, Vector2 size)
    {
        var o = new SceneObject("ArenaChest", parent, rect: true).Sized(size);
        var chest = o.AddComponent<ArenaChestBehaviour>();
        chest.Kit = kit;
        chest.ChestImage = kit.Icon(o, "ChestImage", null, size);
        chest.ChestNumberImage = kit.Icon(o, "ChestNumberImage", null, size * 0.32f);
        // The number sits in the lower right corner, moved inwards by 5 percent: for 220 by 220 it
        // is 70.4 wide with an offset of (-11, 11).
        chest.ChestNumberImage.Owner.At(new Vector2(1, 0), size * 0.32f, new Vector2(-size.X * 0.05f, size.Y * 0.05f));
        return chest;
    }
}
