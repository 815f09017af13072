/*
 * Builds the popup for managing a guild member and connects it to GuildMemberManageBehaviour. The
 * popup component comes first, as the window, the texts and the click listeners refer to it. The
 * header stays blank until the popup opens with a member, while the role panels get their fixed
 * icon and name here. Which buttons a player may use is decided later by the behaviour's Refresh.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds member management: the member, one panel per role above Member, demote-to-member and kick.</summary>
public static class GuildMemberManageBuilder
{
    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildMemberManageCanvas", GuildScreens.PopupSorting + 3, canvas =>
    {
        var popup = canvas.AddComponent<GuildMemberManageBehaviour>();
        var size = new Vector2(1300, 860);
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("GLD427") ?? "Manage member", popup.OnCloseButtonClicked, headerWidth: 560);
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 110);
        var head = new SceneObject("Member", body, rect: true).TopBand(120);
        // Left undrawn here, because the member's role is known only when the popup opens.
        popup.GuildRoleIcon = GuildMembersKit.RoleIcon(kit, head, 96);
        popup.GuildRoleIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(20, 0));
        popup.NameText = kit.Title(new SceneObject("NameText", head, rect: true).At(new Vector2(0, 0.5f), new Vector2(500, 56), new Vector2(140, 20)), "", 36, alignment: Brix.Engine.Text.TextAlignment.MiddleLeft);
        popup.NameText.RichText = false;
        // Outlined, as the gold alone does not read on the cream window.
        popup.RoleText = kit.Title(new SceneObject("RoleText", head, rect: true).At(new Vector2(0, 0.5f), new Vector2(500, 44), new Vector2(140, -28)), "", 28, ScreenKit.TextGold, Brix.Engine.Text.TextAlignment.MiddleLeft);
        kit.Text(new SceneObject("StageLabel", head, rect: true).At(new Vector2(1, 0.5f), new Vector2(260, 36), new Vector2(-20, 22)), popup.Translate("GLD600") ?? "Highest stage", 24, ScreenKit.TextDark);
        popup.StageText = kit.Title(new SceneObject("StageText", head, rect: true).At(new Vector2(1, 0.5f), new Vector2(260, 44), new Vector2(-20, -20)), "", 32, ScreenKit.TextDark);
        // The margins keep the panels clear of the 120 high header above and of the button row
        // below, which reaches up to 110.
        var panels = kit.Row(new SceneObject("RolePanels", body, rect: true).Fill(0, 130, 0, 140), "Row", spacing: 20);
        // Sets the panels' order from left to right. Member has no panel; the demote button below
        // leads to that role. Four panels of 270 with three gaps of 20 take 1140 of the 1300 wide
        // window.
        foreach (var role in new[] { GuildRole.Veteran, GuildRole.Officier, GuildRole.CoLeader, GuildRole.Leader })
        {
            popup.RolePanels.Add(RolePanel(kit, panels, popup, role));
        }

        var bottom = kit.Row(new SceneObject("Bottom", body, rect: true).BottomBand(100, up: 10), "Row", spacing: 40);
        popup.DemoteButton = kit.Button(bottom, "DemoteButton", popup.Translate("GLD428") ?? "Make member", ScreenKit.ButtonColour.Yellow, new Vector2(360, 90));
        popup.DemoteButton.OnClickEvent.AddListener(_ => popup.OnDemoteToMemberClicked());
        popup.KickButton = kit.Button(bottom, "KickButton", popup.Translate("GLD429") ?? "Expel", ScreenKit.ButtonColour.Red, new Vector2(360, 90));
        // Opens a confirmation first; the demote button beside it sends at once.
        popup.KickButton.OnClickEvent.AddListener(_ => popup.OnKickClicked());
    });

    /// <summary>
    /// Makes one role's panel and returns it for RolePanels, where Refresh finds it.
    /// </summary>
    private static GuildRoleBehaviour RolePanel(ScreenKit kit, SceneObject row, GuildMemberManageBehaviour popup, GuildRole role)
    {
        var o = new SceneObject("GuildRole" + role, row, rect: true).Sized(new Vector2(270, 420));
        kit.Picture(o, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var panel = o.AddComponent<GuildRoleBehaviour>();
        // Refresh compares this role with the member's to choose between promotion and demotion.
        panel.GuildRole = role;
        var icon = GuildMembersKit.RoleIcon(kit, o, 110);
        icon.Owner.Top(new Vector2(110, 110), 20);
        // Drawn once, as a panel's role does not change.
        icon.Draw((int)role);
        panel.RoleNameText = kit.Title(new SceneObject("RoleNameText", o, rect: true).TopBand(50, down: 150), GuildMembersKit.RoleName(popup, (int)role), 30, ScreenKit.TextDark);
        panel.PromoteButton = kit.Button(o, "PromoteButton", popup.Translate("GLD430") ?? "Promote", ScreenKit.ButtonColour.Green, new Vector2(220, 80));
        panel.PromoteButton.Owner.Bottom(new Vector2(220, 80), 24);
        // The click goes to the panel, which reports to the popup through the Changed handler set
        // at opening.
        panel.PromoteButton.OnClickEvent.AddListener(_ => panel.OnPromoteClicked());
        panel.DemoteButton = kit.Button(o, "DemoteButton", popup.Translate("GLD431") ?? "Demote", ScreenKit.ButtonColour.Red, new Vector2(220, 80));
        // Takes the same place as the promote button. Refresh hides both and then shows at most
        // one, since a member's role cannot be below and above the panel's at once.
        panel.DemoteButton.Owner.Bottom(new Vector2(220, 80), 24);
        panel.DemoteButton.OnClickEvent.AddListener(_ => panel.OnDemoteClicked());
        return panel;
    }
}
