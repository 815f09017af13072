/*
 * Draws the energy charge and decides what a tap on the claim button does. Redraw copies the state
 * of the energy and VIP models into the parts; it runs at start and again after an energy change
 * or a VIP level-up. OnClick reads the models afresh instead of what was drawn, and for a summon
 * it only adds a command, so the bar changes when the model reports it.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>
/// The VIP energy bar: golden summons fill it, and from the VIP level that unlocks it a full bar summons one hero.
/// Below that level a tap shows the VIP levels at the unlocking one; short of a full bar it says how much is missing.
/// </summary>
public sealed class VIPEnergyBar : Behaviour
{
    public ButtonElement? ClaimButton { get; set; }

    public Label? Value { get; set; }

    public Label? ClaimText { get; set; }

    /// <summary>The bar's fill, stretched over the charged share.</summary>
    public Image? Slider { get; set; }

    /// <summary>
    /// Switched through Enabled alone, so a component that animates while enabled will do;
    /// VIPEnergyBarWidget puts a VIPEnergyBarPulse here.
    /// </summary>
    public Component? HeroIconAnimator { get; set; }

    public SceneObject? ParticleFlashBar { get; set; }

    public SceneObject? TitlePanel { get; set; }

    /// <summary>The slider, 0 to 100, as last drawn.</summary>
    public float SliderValue { get; private set; }

    public void Redraw()
    {
        if (GameContext is not GameContext game)
        {
            return;
        }

        var energy = game.EnergyBarModel.ChargedTo;
        Value.Put(energy.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + EnergyBarModel.EnergyBarMax.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Only the fill is clamped; the label keeps the raw count. With a maximum of 100, a charge
        // of 120 reads 120 / 100 over a full bar.
        SliderValue = Math.Clamp(energy, 0, EnergyBarModel.EnergyBarMax);
        if (Slider?.Owner.Rect is { } fill)
        {
            // The right anchor is a share of the track's width. SliderValue is a float, so 45 of
            // 100 gives 0.45 and not 0.
            fill.AnchorMax = new Vector2(SliderValue / EnergyBarModel.EnergyBarMax, 1);
        }

        var unlock = UnlockLevel(game);
        var unlocked = game.VIPModelFull.CurrentLevel >= unlock;
        TitlePanel?.SetActive(!unlocked);
        if (!unlocked)
        {
            ClaimText.Put(Translate("VIP033", unlock));
        }

        var full = energy >= EnergyBarModel.EnergyBarMax;
        // The flash needs only a full bar; the hero also needs the unlocking level, since only
        // then can a tap summon.
        ParticleFlashBar?.SetActive(full);
        HeroIconAnimator?.Enabled = full && unlocked;
    }

    /// <summary>The claim button's action.</summary>
    public void OnClick()
    {
        if (GameContext is not GameContext game)
        {
            return;
        }

        var energy = game.EnergyBarModel.ChargedTo;
        // The level is tested first, so below it even a full bar leads to the VIP levels.
        if (game.VIPModelFull.CurrentLevel < UnlockLevel(game))
        {
            OnBuyButtonVIPLockClicked();
        }
        else if (energy < EnergyBarModel.EnergyBarMax)
        {
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("VIP032", EnergyBarModel.EnergyBarMax - energy) ?? string.Empty, ViewportPosition.Of(ClaimButton?.Owner.Rect, CanvasCamera));
        }
        else if (game.HeroModel.IsEnoughStorageCapacity(1))
        {
            // Reached only with the level, a full bar and room for one hero; without room the info
            // popup opens and no command is added.
            AddCommand(new EnergyBarSummonCommandInput());
        }
        else
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = Translate("BLD138"), Message = Translate("BLD140") });
        }
    }

    /// <summary>Shows the VIP levels on the one that unlocks the bar.</summary>
    public void OnBuyButtonVIPLockClicked()
    {
        if (GameContext is not GameContext game)
        {
            return;
        }

        var row = VipLevels.GetVIPDefData(game, UnlockLevel(game));
        // Without a row the id is 0, which VIPInfoBehaviour takes as the player's own card.
        PresentationContext?.PopupModel.OpenPopup(Popup.VIPInfo, new VIPInfoBehaviour.OpenProperties { FromPrefab = true, ScrollToVipDefId = row?.def_id ?? 0, CameraDepth = GetCameraDepth() });
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        // The events report only later changes, so the first state has to be drawn here.
        Redraw();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<EnergyBarModel.OnEnergyBarChangedEvent>(OnEnergyBarChanged, HandlerPriority.Normal);
        // A level-up can unlock the bar without a change of energy.
        EventAggregatorGame?.Register<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<EnergyBarModel.OnEnergyBarChangedEvent>(OnEnergyBarChanged);
        EventAggregatorGame?.Unregister<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp);
    }

    private static int UnlockLevel(GameContext game) => game.VIPModelFull.GetBenefitUnlockLevel(VIPPermaBenefitsEnum.EnergyBar).level;

    private void OnEnergyBarChanged(EnergyBarModel.OnEnergyBarChangedEvent e) => Redraw();

    private void OnVipLevelUp(VIPModel.OnVIPLevelUpEvent e) => Redraw();
}
