/*
 * Puts together the popup's object tree in code and connects it to a GuildChatBehaviour, which
 * receives the references and handles the taps. Build adds that behaviour before anything else,
 * because the captions come from its Translate and the buttons call its methods. The private
 * helpers each create one subtree and hand its parts back for Build to store, except DeletePanel,
 * which writes to the popup directly. The class keeps no state: message labels start empty and
 * optional pieces start inactive, to be filled and shown by the behaviours. TextCell is used
 * twice, as a template of its own and as the lower part of FullCell.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the guild chat popup: room tabs, the message list with its three cell templates, the input line and the delete question.</summary>
public static class GuildChatBuilder
{
    /// <summary>
    /// Width at which the hidden measuring label wraps its text. It has to agree with the width of
    /// the cells' own text labels, which is the row width less their insets of 150 and 160, or
    /// measured line counts would differ from the drawn ones.
    /// </summary>
    private const float TextWidth = 900;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildChatCanvas", GuildScreens.PopupSorting + 2, canvas =>
    {
        var popup = canvas.AddComponent<GuildChatBehaviour>();
        var size = new Vector2(1400, 1000);
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("GLD413") ?? "Chat", popup.OnCloseButtonClicked, headerWidth: 520);
        popup.CloseButton = closeButton;
        // The body starts 100 below the window's top edge, which keeps the tabs and the list clear
        // of the header.
        var body = kit.Body(window, top: 100);

        // The general tab starts with an empty caption, and both its labels go to the popup so
        // that the room's name can be set there. The officers' tab has a fixed caption, so its
        // labels are discarded.
        var tabs = new SceneObject("Tabs", body, rect: true).TopBand(80);
        (popup.GeneralChatActiveButton, popup.GeneralChatInactiveButton, popup.GeneralChatNotify, popup.CommonChatActiveName, popup.CommonChatInactiveName) = Tab(kit, tabs, "GeneralChat", 0, "", popup.OnShowGeneralChat);
        (popup.OfficialsChatActiveButton, popup.OfficialsChatInactiveButton, popup.OfficialsChatNotify, _, _) = Tab(kit, tabs, "OfficialsChat", 1, popup.Translate("GLD417") ?? "Officers", popup.OnShowOfficialsChat);

        // Parent of the cell templates and the measuring label. It is inactive before they are
        // added, so they exist as sources without appearing on the canvas.
        var park = new SceneObject("Templates", canvas, rect: true);
        park.SetActive(false);
        var widget = GuildWidgets.DarkList(kit, body, 110, 96, 0.9f)
            .Cells(FullCell(kit, park), new Vector2(ChatScrollWidgetMessageData.Width, 46), Vector2.Zero, new ScrollRectPadding { Left = 0, Top = 8, Bottom = 8 });
        // Rows differ in height: a continuation, a full message and a day separator each have
        // their own, so the size given to Cells cannot hold for them all.
        widget.VariableCellSize = true;
        // Position in this array identifies the template: 0 is the source the widget already has
        // from Cells for the full cell, 1 the text-only cell, 2 the day separator. Reading
        // PrefabSource works only after Cells has run, and reordering the entries would give rows
        // the wrong cell type.
        widget.PrefabSources = [widget.PrefabSource, new ScrollRectPool(TextCell(kit, park, "GuildChatMessageText")), new ScrollRectPool(SeparatorCell(kit, park))];
        popup.ScrollWidget = widget;

        var fake = new SceneObject("FakeTextToDetermineHeight", park, rect: true).Sized(new Vector2(TextWidth, 40));
        // Font size, upper alignment and disabled rich text repeat what TextCell gives its labels.
        // Change them together, since text measured with other settings would wrap differently
        // from the text in the cell.
        popup.FakeTextToDetermineHeight = kit.Text(fake, "", 28, ScreenKit.TextDark, TextAlignment.UpperLeft);
        popup.FakeTextToDetermineHeight.RichText = false;
        popup.LoadingAnimationWidgetTop = Spinner(kit, body, "LoadingAnimationWidgetTop", true);
        popup.LoadingAnimationWidgetBottom = Spinner(kit, body, "LoadingAnimationWidgetBottom", false);

        var bar = new SceneObject("InputBar", body, rect: true).BottomBand(90);
        var field = new SceneObject("InputField", bar, rect: true).At(new Vector2(0, 0.5f), new Vector2(1000, 84));
        kit.Picture(field, kit.Widget("InputField"), Rgba.White, sliced: true);
        var input = field.AddComponent<TextField>();
        input.TextLabel = kit.Text(new SceneObject("Text", field, rect: true).Fill(20, 0, 20, 0), "", 28, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        input.Placeholder = kit.Text(new SceneObject("Placeholder", field, rect: true).Fill(20, 0, 20, 0), popup.Translate("GLD418") ?? "", 28, new Rgba(0.25f, 0.2f, 0.18f, 0.5f), TextAlignment.MiddleLeft);
        popup.InputField = input;
        var send = kit.Button(bar, "SendButton", popup.Translate("GLD419") ?? "Send", ScreenKit.ButtonColour.Green, new Vector2(240, 84));
        send.Owner.At(new Vector2(1, 0.5f), new Vector2(240, 84));
        send.OnClickEvent.AddListener(_ => popup.OnSendChatMessage());
        // The question is attached to the window and not to the body, so it is centred on the
        // whole popup, header included.
        DeletePanel(kit, window, popup);
    });

    private static (SceneObject Active, SceneObject Inactive, SceneObject Notify, Label ActiveName, Label InactiveName) Tab(ScreenKit kit, SceneObject tabs, string name, int index, string caption, Action show)
    {
        // Tabs are 500 wide and placed 520 apart, leaving a gap of 20: index 0 sits at 0 and index
        // 1 at 520. Both variants of a tab share the same spot, so just one of them should be
        // active at a time.
        var offset = new Vector2(index * 520, 0);
        var active = kit.Button(tabs, name + "ActiveButton", caption, ScreenKit.ButtonColour.Yellow, new Vector2(500, 76));
        active.Owner.At(new Vector2(0, 0.5f), new Vector2(500, 76), offset);
        var inactive = kit.Button(tabs, name + "InactiveButton", caption, ScreenKit.ButtonColour.Grey, new Vector2(500, 76));
        inactive.Owner.At(new Vector2(0, 0.5f), new Vector2(500, 76), offset);
        // The active variant gets no listener, so tapping the tab of the room already open does
        // nothing.
        inactive.OnClickEvent.AddListener(_ => show());
        // The badge is a child of the inactive variant, so it disappears with it once the room is
        // opened.
        var notify = City.CityScene.Badge(kit, inactive.Owner, "BadgeNotification", new Vector2(44, 44));
        // Relies on kit.Button creating a label even for an empty caption, as the general tab
        // passes one.
        return (active.Owner, inactive.Owner, notify, active.Text!, inactive.Text!);
    }

    private static SceneObject Spinner(ScreenKit kit, SceneObject body, string name, bool top)
    {
        var o = new SceneObject(name, body, rect: true);
        // The offsets clear the neighbouring bars by 10: the top band starts 90 down, below the 80
        // high tabs, and the bottom one 100 up, above the 90 high input bar.
        if (top)
        {
            o.TopBand(40, down: 90);
        }
        else
        {
            o.BottomBand(40, up: 100);
        }

        kit.Title(o, "…", 36);
        o.SetActive(false);
        return o;
    }

    private static GuildChatMessageTextBehaviour TextCell(ScreenKit kit, SceneObject parent, string name)
    {
        // The height of 46 is a starting value; for a free-standing cell SetData replaces it with
        // the row's text height.
        var o = new SceneObject(name, parent, rect: true).Sized(new Vector2(ChatScrollWidgetMessageData.Width, 46));
        var cell = o.AddComponent<GuildChatMessageTextBehaviour>();
        cell.SelectedBg = Layer(kit, o, "SelectedBg", new Rgba(1f, 0.85f, 0.4f, 0.45f));
        cell.MyselfBg = Layer(kit, o, "MyselfBg", new Rgba(0.6f, 0.85f, 1f, 0.25f));
        // A fully transparent picture on the cell itself gives the button an area to be tapped,
        // since the two background layers do not take raycasts.
        var hit = kit.Picture(o, null, new Rgba(1, 1, 1, 0));
        _ = hit;
        o.AddComponent<Button>().OnClick.AddListener(cell.OnClicked);
        cell.Left = new SceneObject("Left", o, rect: true).Fill();
        cell.LeftText = kit.Text(new SceneObject("LeftText", cell.Left, rect: true).Fill(150, 4, 160, 4), "", 28, ScreenKit.TextLight, TextAlignment.UpperLeft);
        // Player-written text is shown literally, so markup typed into a message does not format
        // it.
        cell.LeftText.RichText = false;
        cell.Right = new SceneObject("Right", o, rect: true).Fill();
        cell.RightText = kit.Text(new SceneObject("RightText", cell.Right, rect: true).Fill(160, 4, 150, 4), "", 28, ScreenKit.TextLight, TextAlignment.UpperRight);
        cell.RightText.RichText = false;
        // Attached to the cell and not to Left or Right, so one badge serves both sides. At 110
        // from the left edge and 28 wide it stays within the 150 that LeftText leaves free.
        cell.NotificationIcon = new SceneObject("NotificationIcon", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(28, 28), new Vector2(110, 0));
        kit.Picture(cell.NotificationIcon, kit.Sprite("icons/badges", "BadgeNotification"), Rgba.White);
        // Left and Right name the text side the icon belongs to, not its place: DeleteIconLeft is
        // anchored at the right edge, DeleteIconRight at the left.
        cell.DeleteIconLeft = DeleteIcon(kit, o, cell, new Vector2(1, 0.5f), new Vector2(-20, 0));
        cell.DeleteIconRight = DeleteIcon(kit, o, cell, new Vector2(0, 0.5f), new Vector2(20, 0));
        return cell;
    }

    private static SceneObject DeleteIcon(ScreenKit kit, SceneObject o, GuildChatMessageTextBehaviour cell, Vector2 anchor, Vector2 offset)
    {
        var button = kit.IconButton(o, "DeleteIcon" + (anchor.X > 0 ? "Left" : "Right"), "ButtonClose", 56);
        button.Owner.At(anchor, new Vector2(56, 56), offset);
        // OnDeleteMessage only clears the selection and raises GuildChatDeleteMessage with the
        // row; nothing is removed here.
        button.OnClickEvent.AddListener(_ => cell.OnDeleteMessage());
        button.Owner.SetActive(false);
        return button.Owner;
    }

    private static SceneObject Layer(ScreenKit kit, SceneObject o, string name, Rgba colour)
    {
        var layer = new SceneObject(name, o, rect: true).Fill(100, 0, 100, 0);
        kit.Picture(layer, kit.Widget("PanelInset"), colour, sliced: true).RaycastTarget = false;
        layer.SetActive(false);
        return layer;
    }

    private static GuildChatMessageBehaviour FullCell(ScreenKit kit, SceneObject park)
    {
        var o = new SceneObject("GuildChatMessage", park, rect: true).Sized(new Vector2(ChatScrollWidgetMessageData.Width, 140));
        var cell = o.AddComponent<GuildChatMessageBehaviour>();
        cell.Left = new SceneObject("Left", o, rect: true).Fill();
        cell.LeftName = kit.Title(new SceneObject("LeftName", cell.Left, rect: true).At(new Vector2(0, 1), new Vector2(520, 44), new Vector2(150, -30)), "", 28, ScreenKit.TextGold, TextAlignment.MiddleLeft);
        cell.LeftTime = kit.Text(new SceneObject("LeftTime", cell.Left, rect: true).At(new Vector2(0, 1), new Vector2(200, 40), new Vector2(560, -30)), "", 22, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        cell.PlayerIconLeft = SocialKit.Avatar(kit, cell.Left, 104);
        cell.PlayerIconLeft.Owner.At(new Vector2(0, 1), new Vector2(104, 104), new Vector2(16, -60));
        cell.Right = new SceneObject("Right", o, rect: true).Fill();
        cell.RightName = kit.Title(new SceneObject("RightName", cell.Right, rect: true).At(new Vector2(1, 1), new Vector2(520, 44), new Vector2(-150, -30)), "", 28, ScreenKit.TextGold, TextAlignment.MiddleRight);
        cell.RightTime = kit.Text(new SceneObject("RightTime", cell.Right, rect: true).At(new Vector2(1, 1), new Vector2(200, 40), new Vector2(-560, -30)), "", 22, ScreenKit.TextLight, TextAlignment.MiddleRight);
        cell.PlayerIconRight = SocialKit.Avatar(kit, cell.Right, 104);
        cell.PlayerIconRight.Owner.At(new Vector2(1, 1), new Vector2(104, 104), new Vector2(-16, -60));
        var text = TextCell(kit, o, "Text");
        // Filling replaces the fixed size from TextCell with stretched anchors, keeping 66 for the
        // name and time. SetHeight in the text behaviour skips stretched rects, so the text
        // follows the full cell: a height of 140 leaves it 74.
        text.Owner.Fill(0, 0, 0, 66);
        cell.GuildChatMessageTextBehaviour = text;
        return cell;
    }

    private static GuildChatMessageDaySeparatorBehaviour SeparatorCell(ScreenKit kit, SceneObject park)
    {
        // The separator's SetData changes only its label, so the height set here is final and
        // comes from the constant the popup also exposes.
        var o = new SceneObject("GuildChatMessageDaySeparator", park, rect: true).Sized(new Vector2(ChatScrollWidgetMessageData.Width, GuildChatBehaviour.SeparatorHeight));
        var cell = o.AddComponent<GuildChatMessageDaySeparatorBehaviour>();
        var plate = new SceneObject("Plate", o, rect: true).Centre(new Vector2(360, 64));
        kit.Picture(plate, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        cell.Text = kit.Title(new SceneObject("Text", plate, rect: true).Fill(), "", 26);
        return cell;
    }

    private static void DeletePanel(ScreenKit kit, SceneObject window, GuildChatBehaviour popup)
    {
        var panel = new SceneObject("DeleteMessagePopup", window, rect: true).Centre(new Vector2(900, 520));
        kit.Picture(panel, kit.Widget("Popup"), Rgba.White, sliced: true);
        kit.Header(panel, popup.Translate("GLD420") ?? "Delete message?", 520, code: "GLD420");
        var body = kit.Body(panel, top: 100);
        popup.DeleteMessagePopupPlayerName = kit.Title(new SceneObject("DeleteMessagePopupPlayerName", body, rect: true).TopBand(48), "", 32, ScreenKit.TextDark);
        popup.DeleteMessagePopupPlayerTime = kit.Text(new SceneObject("DeleteMessagePopupPlayerTime", body, rect: true).TopBand(40, down: 50), "", 24, ScreenKit.TextDark);
        popup.DeleteMessagePopupPlayerText = kit.Text(new SceneObject("DeleteMessagePopupPlayerText", body, rect: true).TopBand(120, down: 96), "", 26, ScreenKit.TextDark);
        popup.DeleteMessagePopupPlayerText.RichText = false;
        var cancel = kit.Button(body, "DeleteCancelButton", popup.Translate("GUI105") ?? "Cancel", ScreenKit.ButtonColour.Grey, new Vector2(280, 84));
        // Offsets of -160 and 160 from the centre with buttons 280 wide leave a gap of 40 between
        // them.
        cancel.Owner.At(new Vector2(0.5f, 0), new Vector2(280, 84), new Vector2(-160, 10));
        cancel.OnClickEvent.AddListener(_ => popup.OnRemoveMessagePopupCancel());
        var confirm = kit.Button(body, "DeleteConfirmButton", popup.Translate("GLD421") ?? "Delete", ScreenKit.ButtonColour.Red, new Vector2(280, 84));
        confirm.Owner.At(new Vector2(0.5f, 0), new Vector2(280, 84), new Vector2(160, 10));
        confirm.OnClickEvent.AddListener(_ => popup.OnRemoveMessagePopupConfirm());
        // The panel never opens or closes itself; both buttons only call the popup, which holds
        // this reference for that.
        popup.DeleteMessagePopup = panel;
        panel.SetActive(false);
    }
}
