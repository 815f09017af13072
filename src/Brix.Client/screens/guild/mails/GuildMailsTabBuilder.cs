/*
 * Creates the objects of the guild mail page and wires them to a GuildMailsTabBehaviour, which it
 * returns. A fixed set of rows is made once and handed over in Rows; the page later fills and
 * hides them instead of creating new ones. Clicks go to the row's own behaviour, which raises the
 * events the page listens to. Nothing is downloaded here, as that starts with the page's Show.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the guild page of the mail box inside a given parent: the list on the left, the open mail on the right.</summary>
public static class GuildMailsTabBuilder
{
    public static GuildMailsTabBehaviour Build(ScreenKit kit, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var o = new SceneObject("GuildMailsTab", parent, rect: true).Fill();
        var page = o.AddComponent<GuildMailsTabBehaviour>();
        // Four rows of 120 with three gaps of 12 take 516 of the 560 height.
        var list = kit.Column(new SceneObject("MailList", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(460, 560)), "List", spacing: 12);
        for (var i = 0; i < GuildMailsTabBehaviour.MAX_ON_PAGE; i++)
        {
            var root = new SceneObject("GuildMail" + i, list, rect: true).Sized(new Vector2(440, 120));
            kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
            // Declared inside the loop, so each listener below keeps its own row.
            var row = root.AddComponent<GuildMailBehaviour>();
            root.AddComponent<ButtonElement>().OnClickEvent.AddListener(_ => row.OnAppMailClicked());
            row.SelectedImage = new SceneObject("SelectedImage", root, rect: true).Fill(4);
            // The highlight covers nearly the whole row and must not catch the clicks meant for
            // the row's button.
            kit.Picture(row.SelectedImage, kit.Widget("PanelInset"), new Rgba(1f, 0.85f, 0.4f, 0.45f), sliced: true).RaycastTarget = false;
            row.MailNameText = kit.Title(new SceneObject("MailNameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(320, 44), new Vector2(24, 18)), "", 28, alignment: TextAlignment.MiddleLeft);
            // Names are shown as plain characters, so markup in a sender's name does not style the
            // label.
            row.MailNameText.RichText = false;
            row.ExpiresValueText = kit.Text(new SceneObject("ExpiresValueText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(320, 36), new Vector2(24, -24)), "", 22, ScreenKit.TextLight, TextAlignment.MiddleLeft);
            row.NotificationImage = City.CityScene.Badge(kit, root, "BadgeNew", new Vector2(48, 48));
            row.DeleteButton = kit.IconButton(root, "DeleteButton", "ButtonClose", 64);
            // Below the unread mark in the corner.
            row.DeleteButton.Owner.At(new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-18, -18));
            row.DeleteButton.OnClickEvent.AddListener(_ => row.OnDeleteClicked());
            // Hidden until RefillCells has a mail for it.
            root.SetActive(false);
            // The order in Rows is the order on screen, since RefillCells gives Rows[i] the mail
            // at offset + i.
            page.Rows.Add(row);
        }

        page.EmptyMailboxText = kit.Title(new SceneObject("EmptyMailboxText", o, rect: true).Fill(), page.Translate(GuildMailsTabBehaviour.EmptyMailboxCode) ?? "", 32, ScreenKit.TextDark);
        // The margin of 490 clears the 460 wide list by 30.
        var mail = new SceneObject("MailPanel", o, rect: true).Fill(490, 0, 0, 0);
        kit.Picture(mail, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        page.MailPanel = mail;
        page.NameText = kit.Title(new SceneObject("NameText", mail, rect: true).TopBand(60, down: 16), "", 34, ScreenKit.TextDark);
        page.NameText.RichText = false;
        page.BodyText = kit.Text(new SceneObject("BodyText", mail, rect: true).Fill(30, 30, 30, 90), "", 28, ScreenKit.TextDark, TextAlignment.UpperLeft);
        page.BodyText.RichText = false;
        // Stays closed until ShowDetail opens it for a mail.
        mail.SetActive(false);
        return page;
    }
}
