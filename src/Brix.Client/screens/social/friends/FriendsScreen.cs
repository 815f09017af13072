/*
 * Assembles the friends popup in code and wires it to FriendsBehaviour. Build creates the window,
 * the scroll list with its loading and empty notes, and the two bottom buttons, storing each part
 * in the property that the behaviour reads later. BuildRow makes a single row, which the list
 * takes as its template, so a change to a row's layout or clicks belongs there. Positions are
 * fixed numbers that depend on each other, so resizing one part means checking its neighbours.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Social;

/// <summary>Builds the popup "Friends" and its row template.</summary>
public static class FriendsScreen
{
    // Short enough to leave the hearts chip at the top of the screen clear of the header ribbon.
    public static readonly Vector2 WindowSize = new(1320, 860);

    /// <summary>
    /// Fits the window's height: 160 above the list plus 540 leaves 160 of the 860, and the button
    /// band below takes 110 + 40 = 150.
    /// </summary>
    private static readonly Vector2 ListSize = new(1220, 540);

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "FriendsCanvas", CityScene.PopupSorting, canvas =>
    {
        var popup = canvas.AddComponent<FriendsBehaviour>();
        // Given as a function, so the fight scene is looked up or loaded only when the function is
        // called.
        popup.FightBehaviourSource = () => FriendFightScene.FindOrLoad(scene.Host);
        var (window, _, closeButton) = Guild.GuildWidgets.PopupWindow(kit, canvas, WindowSize, popup.Translate("SOC001") ?? "Friends", popup.OnCloseButtonClicked, offset: new Vector2(0, -50));
        popup.CloseButton = closeButton;
        popup.CountText = kit.Title(new SceneObject("CountText", window, rect: true).TopBand(50, down: 100, sides: 80), string.Empty, 30, ScreenKit.TextDark);

        var holder = new SceneObject("Templates", window, rect: true);
        // An inactive parent keeps the template row out of sight while the list still has it to
        // work from.
        holder.SetActive(false);
        var row = BuildRow(kit, holder);
        popup.ScrollWidget = SocialKit.List(kit, window, ListSize, row);
        popup.ScrollWidget.Owner.At(new Vector2(0.5f, 1), ListSize, new Vector2(0, -160));
        popup.LoadingAnimation = SocialKit.Loading(kit, popup.ScrollWidget.Owner);
        // The note is 1220 - 120 = 1100 wide, narrower than the list that holds it.
        popup.EmptyNote = EmptyListNote.Build(kit, popup.ScrollWidget.Owner, "SOC030", ListSize.X - 120, ScreenKit.TextLight);

        var buttons = kit.Row(new SceneObject("Buttons", window, rect: true).BottomBand(110, up: 40), "Row", spacing: 40);
        var add = kit.Button(buttons, "AddButton", popup.Translate("SOC002") ?? "Add friends", ScreenKit.ButtonColour.Blue, new Vector2(380, 100), "ButtonFriends");
        add.OnClickEvent.AddListener(popup.OnAddClicked);
        // The badge sits on the add button, and FriendsBehaviour.RefreshBadge switches it.
        popup.NotificationIcon = CityScene.Badge(kit, add.Owner, "BadgeNotification", new Vector2(52, 52));
        popup.ClaimAndSendButton = kit.Button(buttons, "ClaimAndSendButton", popup.Translate("SOC003") ?? "Claim and send all", ScreenKit.ButtonColour.Green, new Vector2(540, 100), "Hearts");
        popup.ClaimAndSendButton.OnClickEvent.AddListener(popup.OnClaimAndSendClicked);
    });

    /// <summary>
    /// The row's buttons stand at 30, 270 and 510 from the right, a step of 240. The fight button's
    /// far edge is thus at 510 + 200 = 710, and the name's width below is reckoned from it.
    /// </summary>
    private const float FightFromRight = 510;
    private const float FightWidth = 200;

    /// <summary>The room a name keeps from the fight button, so a shrunk name still reads apart from it.</summary>
    public const float NameClearance = 40;

    private static FriendRowBehaviour BuildRow(ScreenKit kit, SceneObject holder)
    {
        var (o, icon, name, detail) = SocialKit.PlayerRow(kit, holder, "FriendRow");
        var row = o.AddComponent<FriendRowBehaviour>();
        row.PlayerIcon = icon;
        row.PlayerNameText = name;
        row.ActivityText = detail;
        // The whole row is a button too, with the row's own image as its target graphic; the
        // clicks of the smaller buttons are bound separately.
        var button = o.AddComponent<ButtonElement>();
        button.EngineButton.TargetGraphic = o.GetComponent<Brix.Engine.Ui.Image>();
        GearKit.Bind<ButtonElement, FriendRowBehaviour>(button, r => r.OnRowClicked());
        row.SendGiftButton = SocialKit.RowButton<FriendRowBehaviour>(kit, o, "SendGiftButton", row.Translate("SOC004") ?? "Send", ScreenKit.ButtonColour.Yellow, 30, r => r.OnSendClicked(), "Hearts");
        row.ClaimGiftButton = SocialKit.RowButton<FriendRowBehaviour>(kit, o, "ClaimGiftButton", row.Translate("SOC005") ?? "Claim", ScreenKit.ButtonColour.Green, 270, r => r.OnClaimClicked(), "Hearts");
        // Starts hidden, so a row shows no claim button until something activates it.
        row.ClaimGiftButton.Owner.SetActive(false);
        SocialKit.RowButton<FriendRowBehaviour>(kit, o, "FightButton", row.Translate("FRM048") ?? "Fight", ScreenKit.ButtonColour.Red, FightFromRight, r => r.OnFightClicked(), null, FightWidth);

        // Three buttons leave the name the room left of the first: a long name shrinks there instead of running under it.
        name.Owner.At(new Vector2(0, 0.5f), new Vector2(SocialKit.RowSize.X - SocialKit.NameLeft - FightFromRight - FightWidth - NameClearance, 50), new Vector2(SocialKit.NameLeft, 22));
        name.Wrap = false;
        // The largest size is the font size already set, so automatic sizing can only shrink a
        // name, down to 16, and never enlarge it.
        name.MaxSize = name.FontSize;
        name.MinSize = 16;
        name.AutoSize = true;
        row.NotificationIcon = SocialKit.NewBadge(kit, o);
        return row;
    }
}
