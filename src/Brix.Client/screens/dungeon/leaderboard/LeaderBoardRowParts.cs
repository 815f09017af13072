/*
 * Builds the visual skeleton of a ranking row and holds references to its pieces. Build creates
 * the objects and returns them in the record; the caller copies them into its own row behaviour
 * and binds the tap. Tint and ShowPortrait are static and work on the pieces passed to them, so a
 * row can call them again whenever its data changes.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Dungeon;

/// <summary>The parts the dungeon and tower ranking rows share: layout, own-row tint and the player's portrait.</summary>
public sealed record LeaderBoardRowParts(
    SceneObject Root, Button Tap, Image BgImage, Label RankText, Image PlayerIcon, Label PlayerNameText, Label GuildNameText, Label MaxFloorText, Label MaxFloorValueText)
{
    /// <summary>
    /// Colour channels are given as bytes over 255 to fit the 0 to 1 range, so 51 becomes 0.2.
    /// </summary>
    public static readonly Rgba MyColor = new(17 / 255f, 27 / 255f, 51 / 255f, 1);
    public static readonly Rgba OtherColor = new(225 / 255f, 230 / 255f, 232 / 255f, 1);

    /// <summary>Left to right: rank, avatar, name over guild, then the value under its caption.</summary>
    public static LeaderBoardRowParts Build(SceneObject parent, ScreenKit kit, string name, string valueCaption)
    {
        // The dungeon popup lays its list out in cells of this same 900 by 100 size, so the two
        // have to change together.
        var o = new SceneObject(name, parent, rect: true).Sized(new Vector2(900, 100));
        kit.Picture(o, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        var tap = o.AddComponent<Button>();
        // The picture must be on the object before this lookup, which fetches the image the button
        // uses as its graphic.
        tap.TargetGraphic = o.GetComponent<Image>();
        var bg = kit.Picture(new SceneObject("BgImage", o, rect: true).Fill(4), kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var rank = kit.Title(new SceneObject("RankText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(110, 80), new Vector2(10, 0)), string.Empty, 36);
        var icon = kit.Icon(o, "PlayerIcon", kit.Sprite("icons/portraits", "PortraitKnight"), new Vector2(76, 76));
        // Measured from the left edge, the rank takes 10 to 120 and the portrait 130 to 206,
        // leaving the names to start at 225.
        icon.Owner.At(new Vector2(0, 0.5f), new Vector2(76, 76), new Vector2(130, 0));
        var player = kit.Text(new SceneObject("PlayerNameText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, 50), new Vector2(225, 14)), string.Empty, 32, null, Brix.Engine.Text.TextAlignment.MiddleLeft).FitName();
        var guild = kit.Text(new SceneObject("GuildNameText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, 36), new Vector2(225, -24)), string.Empty, 24, null, Brix.Engine.Text.TextAlignment.MiddleLeft);
        var caption = kit.Text(new SceneObject("MaxFloorText", o, rect: true).At(new Vector2(1, 0.5f), new Vector2(160, 40), new Vector2(-110, 18)), valueCaption, 24);
        var value = kit.Title(new SceneObject("MaxFloorValueText", o, rect: true).At(new Vector2(1, 0.5f), new Vector2(160, 50), new Vector2(-110, -18)), string.Empty, 36);
        return new LeaderBoardRowParts(o, tap, bg, rank, icon, player, guild, caption, value);
    }

    /// <summary>The own row is highlighted and its texts dark; other rows keep light texts.</summary>
    public static void Tint(bool isMe, Image? background, params Label?[] labels)
    {
        // Both outcomes are written each time, so a scrolled cell reused for another player loses
        // the highlight and the dark texts.
        background?.Owner.SetActive(isMe);
        foreach (var label in labels)
        {
            label?.Colour = isMe ? MyColor : OtherColor;
        }
    }

    /// <summary>The player icon's portrait; an unknown icon keeps the last one.</summary>
    public static void ShowPortrait(Behaviour row, Image? icon, int iconId)
    {
        // The sprite changes only if the icon, its definition and its picture are all found. The
        // row keeps no kit, so one is made from its scene's host.
        if (icon != null && row.DefinitionsModel?.PlayerIconsDefModel.GetDefinition(iconId, true, false) is { } def
            && new ScreenKit(row.Owner.Scene.Host).Sprite("icons/portraits", def.icon) is { } sprite)
        {
            icon.Sprite = sprite;
        }
    }
}
