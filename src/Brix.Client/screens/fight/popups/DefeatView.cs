/*
 * Builds a fixed-layout defeat panel under a canvas and reports its two buttons through events.
 * Create leaves the view hidden, so an owner subscribes to the events and then calls Show. The
 * click handlers only raise the events, so closing takes a call to Hide from the owner.
 */
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.FightView;

/// <summary>The content of the defeat popup: a hint to grow stronger, the close button and the statistics button.</summary>
public sealed class DefeatView : Component
{
    public event Action? Closed;

    public event Action? StatsRequested;

    public static DefeatView Create(SceneObject canvas, ArtLibrary art)
    {
        var panel = PopupFrame.Build(canvas, art, "Defeat", "Defeat", 610, 280, 700, 500);
        // The view sits on the panel's parent, so Show and Hide switch that whole node and not
        // only the panel.
        var view = panel.Parent!.AddComponent<DefeatView>();
        FightUi.Picture(FightUi.At("Skull", panel, 290, 50, 120, 120), art.Sprite("icons/badges", "BadgeSkull"), Rgba.White);
        var hint = FightUi.Text(FightUi.At("Hint", panel, 60, 190, 580, 120), "Level up and equip your heroes, then try again.", 30, FightUi.Cream, TextAlignment.MiddleCentre);
        hint.Wrap = true;
        PopupFrame.Button(panel, art, "Close", "Close", "ButtonRed", 200, 340, 300, 110, () => view.Closed?.Invoke());
        var stats = PopupFrame.Button(panel, art, "Stats", "", "ButtonRound", 590, 30, 90, 90, () => view.StatsRequested?.Invoke()).Owner;
        FightUi.Picture(FightUi.At("Stats Icon", stats, 13, 13, 64, 64), art.Sprite("icons/buttons", "ButtonStats"), Rgba.White);
        view.Owner.SetActive(false);
        return view;
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
