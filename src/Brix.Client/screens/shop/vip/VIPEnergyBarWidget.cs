using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>Builds the VIP energy bar: a hero picture, the bar with its count and the summon button, and the lock caption over the button.</summary>
public static class VIPEnergyBarWidget
{
    public static readonly Vector2 Size = new(530, 80);

    public static VIPEnergyBar Build(ScreenKit kit, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var o = new SceneObject("VIPEnergyBar", parent, rect: true).Sized(Size);
        kit.Picture(o, kit.Widget("CurrencyBar"), Rgba.White, sliced: true).RaycastTarget = false;
        var bar = o.AddComponent<VIPEnergyBar>();

        var hero = kit.Icon(o, "HeroIcon", kit.Sprite("icons/portraits", Social.PlayerIcon.DefaultPortrait), new Vector2(64, 64));
        hero.Owner.At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(10, 0));
        hero.RaycastTarget = false;
        var pulse = hero.Owner.AddComponent<VIPEnergyBarPulse>();
        pulse.Enabled = false;
        bar.HeroIconAnimator = pulse;

        // Named as the VIP levels list the benefit, so the bar and the levels' benefits agree.
        kit.Text(new SceneObject("Caption", o, rect: true).TopLeft(new Vector2(260, 34), new Vector2(84, 1)), bar.Translate("VIP009") ?? string.Empty, 24, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        var track = new SceneObject("Bar", o, rect: true).TopLeft(new Vector2(260, 38), new Vector2(84, 36));
        kit.Picture(track, kit.Widget("BarBackground"), Rgba.White, sliced: true).RaycastTarget = false;
        var fill = new SceneObject("Fill", track, rect: true).Fill(3);
        bar.Slider = kit.Picture(fill, kit.Widget("BarFillPurple"), Rgba.White, sliced: true);
        bar.Slider.RaycastTarget = false;
        var flash = new SceneObject("ParticleFlashBar", track, rect: true).Fill(-10);
        kit.Picture(flash, kit.Widget("GlowWhite"), new Rgba(1f, 0.85f, 0.4f, 0.8f), sliced: true).RaycastTarget = false;
        flash.SetActive(false);
        bar.ParticleFlashBar = flash;
        bar.Value = kit.Title(new SceneObject("Value", track, rect: true).Fill(), string.Empty, 26);

        var claim = kit.Button(o, "ClaimButton", bar.Translate("VIP406") ?? string.Empty, ScreenKit.ButtonColour.Purple, new Vector2(168, 64));
        claim.Owner.At(new Vector2(1, 0.5f), new Vector2(168, 64), new Vector2(-8, 0));
        TwoLines(claim.Text!);
        claim.OnClickEvent.AddListener(bar.OnClick);
        bar.ClaimButton = claim;

        // Over the button below the unlocking level; the tap still reaches the button, which shows that level.
        var title = new SceneObject("TitlePanel", claim.Owner, rect: true).Fill();
        kit.Picture(title, kit.Widget("ButtonGrey"), Rgba.White, sliced: true).RaycastTarget = false;
        bar.ClaimText = kit.Title(new SceneObject("ClaimText", title, rect: true).Fill(6, 2, 6, 2), string.Empty, 24);
        TwoLines(bar.ClaimText);
        bar.TitlePanel = title;
        return bar;
    }

    // The summon screen draws the bar at half size: a long button text takes two lines rather than shrinking past reading.
    private static void TwoLines(Label label)
    {
        label.Wrap = true;
        label.MaxSize = label.FontSize;
        label.MinSize = 22;
        label.AutoSize = true;
    }
}
