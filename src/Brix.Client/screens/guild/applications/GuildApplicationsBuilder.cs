/*
 * Builds the popup's objects and wires them to GuildApplicationsBehaviour, which goes onto the
 * canvas first because the texts and click handlers need it. All rows are made here, hidden, and
 * the popup later only fills and shows them. A click goes from the button to its row, and from
 * there through Answered to the popup's Answer.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the applications popup: up to eight applicants and a reject-all button.</summary>
public static class GuildApplicationsBuilder
{
    public const int RowCount = 8;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildApplicationsCanvas", GuildScreens.PopupSorting + 1, canvas =>
    {
        var popup = canvas.AddComponent<GuildApplicationsBehaviour>();
        var size = new Vector2(1100, 960);
        // No offset is given, so PopupWindow puts the centre of the 960 high window at 470 - 960 /
        // 2 = -10. The English words here and below stand in when a translation is missing.
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("GLD226") ?? "Applications", popup.OnCloseButtonClicked, headerWidth: 560);
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 110);
        var list = kit.Column(new SceneObject("Rows", body, rect: true).Fill(0, 110, 0, 0), "List", spacing: 10);
        // Eight rows of 80 with seven gaps of 10 need 710 units of height; check the room in the
        // window before raising RowCount.
        for (var i = 0; i < RowCount; i++)
        {
            var root = new SceneObject("ApplicationRow" + i, list, rect: true).Sized(new Vector2(980, 80));
            kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
            // Declared inside the loop, so each click handler below captures its own row and not
            // the last one.
            var row = root.AddComponent<GuildApplicationBehaviour>();
            row.PlayerNameText = kit.Title(new SceneObject("PlayerNameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, 50), new Vector2(24, 0)), "", 30, alignment: TextAlignment.MiddleLeft);
            row.PlayerPowerText = kit.Text(new SceneObject("PlayerPowerText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(160, 50), new Vector2(460, 0)), "", 28, new Rgba(0.88f, 0.9f, 0.91f));
            var accept = kit.Button(root, "AcceptButton", popup.Translate("GLD205") ?? "Accept", ScreenKit.ButtonColour.Green, new Vector2(160, 64));
            // Accept stands 174 to the left of reject, which is the button width of 160 plus a gap
            // of 14. Changing one width means moving this offset too.
            accept.Owner.At(new Vector2(1, 0.5f), new Vector2(160, 64), new Vector2(-190, 0));
            accept.OnClickEvent.AddListener(_ => row.OnAcceptClicked());
            var reject = kit.Button(root, "RejectButton", popup.Translate("GLD211") ?? "Decline", ScreenKit.ButtonColour.Red, new Vector2(160, 64));
            reject.Owner.At(new Vector2(1, 0.5f), new Vector2(160, 64), new Vector2(-16, 0));
            reject.OnClickEvent.AddListener(_ => row.OnRejectClicked());
            row.Answered = popup.Answer;
            root.SetActive(false);
            // The order in Rows is the order on screen, and FillRows fills from the first.
            popup.Rows.Add(row);
        }

        popup.EmptyText = kit.Title(new SceneObject("EmptyText", body, rect: true).Fill(0, 110, 0, 0), popup.Translate(GuildApplicationsBehaviour.EmptyCode) ?? "", 32);
        var clear = kit.Button(body, "ClearAllButton", popup.Translate("GLD228") ?? "Decline all", ScreenKit.ButtonColour.Red, new Vector2(300, 90));
        clear.Owner.Bottom(new Vector2(300, 90), 10);
        clear.OnClickEvent.AddListener(_ => popup.OnClearAllClicked());
    });
}
