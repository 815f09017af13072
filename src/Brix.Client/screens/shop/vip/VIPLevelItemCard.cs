/*
 * Assembles the scene objects of one VIP level card in code and hands back the VIPLevelItem that
 * drives them. Build creates the frames, head and scrolling column in turn and stores the parts
 * that change later in the component's properties, while Band makes the two coloured strips. Texts
 * start empty and the rank's look is neutral, so the caller must follow with SetData for the
 * level's content and SetCurrent for the frame choice and band colours.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>Builds the VIP level card: the rank's bands and border, badge, title and price, then its benefits in a clipped column.</summary>
public static class VIPLevelItemCard
{
    /// <summary>
    /// Height of the card's head, from which the parts below are placed: the top band starts at 6
    /// and is 126 high, so it ends at 132 where the inset panel begins; the line spans 134 to 142
    /// and the benefits start at 148.
    /// </summary>
    private const float HeadHeight = 132;

    public static VIPLevelItem Build(ScreenKit kit, SceneObject parent, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var o = new SceneObject("VIPLevelItem", parent, rect: true).Sized(size);
        var card = o.AddComponent<VIPLevelItem>();
        // SetData and SetCurrent skip the rank's sprites and colours when Kit is null, so it has
        // to be set before either is called.
        card.Kit = kit;

        // The glow reaches 14 units past the card's edge and the plain frame 4. Both are left
        // active here; SetCurrent later shows exactly one of them.
        var current = new SceneObject("CurrentFrame", o, rect: true).Fill(-14);
        kit.Picture(current, kit.Widget("GlowWhite"), Rgba.FromBytes(255, 190, 60), sliced: true).RaycastTarget = false;
        card.CurrentFrame = current;
        var plain = new SceneObject("DefaultFrame", o, rect: true).Fill(-4);
        kit.Picture(plain, kit.Widget("PanelDark"), new Rgba(1, 1, 1, 0.5f), sliced: true).RaycastTarget = false;
        card.DefaultFrame = plain;
        card.FrameBorder = kit.Picture(new SceneObject("FrameBorder", o, rect: true).Fill(), kit.Widget("Panel"), Rgba.White, sliced: true);
        card.FrameBorder.RaycastTarget = false;
        kit.Picture(new SceneObject("Inside", o, rect: true).Fill(12, 30, 12, HeadHeight), kit.Widget("PanelInset"), Rgba.White, sliced: true).RaycastTarget = false;
        card.FrameTop = Band(kit, new SceneObject("FrameTop", o, rect: true).TopBand(HeadHeight - 6, 6, 6));
        card.FrameBottom = Band(kit, new SceneObject("FrameBottom", o, rect: true).BottomBand(24, 6, 6));

        var badge = new SceneObject("VIPBadge", o, rect: true).TopLeft(new Vector2(96, 96), new Vector2(18, 18));
        var badgeImage = kit.Picture(badge, kit.Sprite("icons/badges", "BadgeVip"), Rgba.White);
        badgeImage.RaycastTarget = false;
        card.VIPBadge = badge.AddComponent<VIPBadgeBehaviour>();
        card.VIPBadge.EngineButton.TargetGraphic = badgeImage;
        card.VIPBadge.LevelText = kit.Title(new SceneObject("Level", badge, rect: true).At(new Vector2(0.5f, 0), new Vector2(60, 34), new Vector2(0, 4)), string.Empty, 28);
        card.Title = kit.Title(new SceneObject("Title", o, rect: true).TopLeft(new Vector2(170, 56), new Vector2(122, 22)), string.Empty, 44, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        card.Cost = kit.Text(new SceneObject("Cost", o, rect: true).TopLeft(new Vector2(260, 36), new Vector2(122, 80)), string.Empty, 24, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        ScreenKit.OneLine(card.Cost, 16);
        card.PlayerIcon = SocialKit.Avatar(kit, o, 84);
        card.PlayerIcon.Owner.TopRight(new Vector2(84, 84), new Vector2(20, 24));
        // Hidden until SetCurrent(true), since only the player's own card wears the avatar.
        card.PlayerIcon.Owner.SetActive(false);
        card.LevelItemLineSprite = kit.Picture(new SceneObject("LevelItemLineSprite", o, rect: true).TopBand(8, HeadHeight + 2, 24), kit.Widget("Divider"), Rgba.White, sliced: true);
        card.LevelItemLineSprite.RaycastTarget = false;

        // The benefits scroll up and down inside the card; a sideways drag moves the list of cards instead.
        var viewport = new SceneObject("Benefits", o, rect: true).Fill(20, 36, 20, HeadHeight + 16);
        viewport.AddComponent<RectMask>();
        // A clear image keeps its raycast target, unlike the card's decorative pictures, so drags
        // are caught between the lines of text too.
        viewport.AddComponent<Image>().Colour = Rgba.Clear;
        var content = new SceneObject("Content", viewport, rect: true);
        // Anchored across the viewport's top edge with the pivot at the top, the content grows
        // downward as text is added, and a Y of 0 means scrolled to the top, which ResetAnchorY
        // relies on.
        content.Rect!.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        card.VerticalLayoutGroup = content.AddComponent<VerticalLayoutGroup>();
        (card.VerticalLayoutGroup.Spacing, card.VerticalLayoutGroup.Padding, card.VerticalLayoutGroup.ChildAlignment, card.VerticalLayoutGroup.ControlChildHeight) = (12, new Padding(8, 8, 6, 12), TextAlignment.UpperCentre, true);
        card.ContentSizeFitter = content.AddComponent<ContentSizeFitter>();
        card.ContentSizeFitter.VerticalFit = FitMode.PreferredSize;
        card.Content = content.Rect;
        var view = viewport.AddComponent<ScrollRectView>();
        (view.Content, view.Horizontal, view.Vertical) = (content.Rect, false, true);
        card.ScrollRectDragRedirect = viewport.AddComponent<ScrollRectDragRedirect>();
        card.ScrollRectDragRedirect.RedirectHorizontal = true;

        // The 56 is the viewport's side insets (20 + 20) plus the column's padding (8 + 8). The
        // height of 0 is only a start: the layout group sets it from the wrapped text.
        card.PermaBenefitsText = kit.Text(new SceneObject("PermaBenefitsText", content, rect: true).Sized(new Vector2(size.X - 56, 0)), string.Empty, 25, ScreenKit.TextDark, TextAlignment.UpperLeft);
        card.PermaBenefitsText.Wrap = true;
        var slots = new SceneObject("OneTimeBenefitsList", content, rect: true).Sized(new Vector2(size.X - 56, 110));
        var row = slots.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment) = (10, TextAlignment.MiddleCentre);
        slots.AddComponent<LayoutElement>().PreferredHeight = 110;
        card.OneTimeBenefitsList = slots;
        // An empty row would still take its 110 units in the column; SetData shows it once at
        // least one reward slot was made.
        slots.SetActive(false);
        return card;
    }

    private static Image Band(ScreenKit kit, SceneObject o)
    {
        var band = kit.Picture(o, kit.Widget("HeroFrameCommon"), Rgba.White, sliced: true);
        band.RaycastTarget = false;
        return band;
    }
}
