/*
 * Builds the popup that compares the squad's power before and after a boost and offers two ways to
 * get it. Build adds SquadBoostPopupBehaviour to the root and hands it the two value labels and
 * the close, gem and video buttons; the amounts and the reactions to the buttons are left to that
 * behaviour.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Squads;

/// <summary>The template of the squad boost popup: the power now and boosted, a gem button and a video button.</summary>
public static class SquadBoostLayout
{
    public static void Build(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<SquadBoostPopupBehaviour>();
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(1000, 600));
        kit.Header(window, s.Text("SQD012"), code: "SQD012");
        popup.CloseButton = kit.CloseButton(window, () => { });
        var row = kit.Row(new SceneObject("Powers", window, rect: true).Top(new Vector2(860, 170), down: 140), "Row", spacing: 40);
        popup.SquadPowerCurrent = StoragePopupsLayout.Value(kit, row, "Current", s.Text("SQD002"), new Vector2(360, 150), 44);
        kit.Icon(row, "Arrow", kit.ButtonIcon("ButtonPlay"), new Vector2(70, 70)).Owner.Sized(new Vector2(70, 70));
        popup.SquadPowerBoosted = StoragePopupsLayout.Value(kit, row, "Boosted", s.Text("SQD015"), new Vector2(360, 150), 44);
        // Both amounts come from the same helper with the same size, so the gold is set
        // afterwards, on the boosted one only, to tell them apart.
        popup.SquadPowerBoosted.Colour = ScreenKit.TextGold;
        var buttons = kit.Row(new SceneObject("Buttons", window, rect: true).BottomBand(120, up: 50), "Row", spacing: 40);
        popup.GemButton = kit.PriceButton(buttons, "GemButton", s.Text("SQD016"), ScreenKit.ButtonColour.Green, new Vector2(340, 110));
        popup.AdButtonElement = kit.AdButton(buttons, "AdButton", s.Text("SQD013"), new Vector2(340, 110));
    }
}
