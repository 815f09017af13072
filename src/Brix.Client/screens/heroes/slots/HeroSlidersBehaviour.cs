using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// A hero's hit-point and energy bars along the bottom of a hero slot. The slots hide it; a screen that knows the
/// hero's current values shows it with them.
/// </summary>
public sealed class HeroSlidersBehaviour : Component
{
    public Image? HPSlider { get; set; }

    public Image? EnergySlider { get; set; }

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>Fills each bar to its share of its maximum and shows the panel.</summary>
    public void Show(float hp, float hpMax, float energy, float energyMax)
    {
        Fill(HPSlider, hp, hpMax);
        Fill(EnergySlider, energy, energyMax);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>The panel under <paramref name="parent"/>, along its bottom edge, hidden until shown.</summary>
    public static HeroSlidersBehaviour Build(ScreenKit kit, SceneObject parent)
    {
        var panel = new SceneObject("HeroSliders", parent, rect: true).BottomBand(30, up: 6, sides: 10);
        var sliders = panel.AddComponent<HeroSlidersBehaviour>();
        sliders.HPSlider = Bar(kit, panel, "HP", "BarFillRed", 16, 14);
        sliders.EnergySlider = Bar(kit, panel, "Energy", "BarFillBlue", 10, 0);
        panel.SetActive(false);
        return sliders;
    }

    // A missing, zero or broken maximum shows an empty bar rather than dividing by it.
    private static void Fill(Image? bar, float value, float max) =>
        bar?.FillAmount = max > 0 && float.IsFinite(value) && float.IsFinite(max) ? Math.Clamp(value / max, 0, 1) : 0;

    private static Image Bar(ScreenKit kit, SceneObject panel, string name, string fill, float height, float up)
    {
        var back = new SceneObject(name, panel, rect: true).BottomBand(height, up: up);
        kit.Picture(back, kit.Widget("BarBackground"), Rgba.White, sliced: true).RaycastTarget = false;
        var bar = kit.Picture(new SceneObject("Fill", back, rect: true).Fill(2), kit.Widget(fill), Rgba.White);
        bar.Type = ImageType.Filled;
        bar.RaycastTarget = false;
        return bar;
    }
}
