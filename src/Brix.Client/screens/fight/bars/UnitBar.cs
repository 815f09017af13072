/*
 * Draws a unit's hit points, energy, level and element on the fight canvas, either above its head
 * (Create) or at a fixed place (CreateWide). SetUnitView gives the bar its view, art and fight
 * root, then SetUnit binds the fight unit through UnitBarSignals, whose hit, heal and energy
 * handlers raise flags. Tick runs late in the frame and at the end of SetUnit and Show; it moves
 * the bar, clears each raised flag and calls UpdateHp or UpdateEnergy, which resize the gauges.
 * Until the bar is visible and has both a view and a root, Tick does nothing and the flags wait.
 */
using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using Brix.Engine.Text;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A unit's bar on the fight canvas, kept above the unit's head: the hit-point gauge follows a hit within 0.1 s
/// while the trail behind it shows the lost hit points for 0.4 s longer; the energy gauge turns yellow when the special
/// skill is ready. Any number of changes in one frame give one redraw.
/// </summary>
public sealed partial class UnitBar : Component, IUnitBar
{
    public const float Width = 140;
    public const float Height = 30;
    public const float GaugeWidth = 104;
    /// <summary>
    /// The scale of a hidden bar: a plate 140 wide shrinks to 1.4, not to nothing.
    /// </summary>
    public const float MinScale = 0.01f;
    public const float HpDuration = 0.1f;
    /// <summary>
    /// Comes before the trail's own HpDuration, so the trail settles 0.4 + 0.1 = 0.5 s after the
    /// redraw.
    /// </summary>
    public const float TrailDelay = 0.4f;

    private static readonly Rgba SpecialSkillReadyColor = new(1, 0.92f, 0.016f);
    private static readonly Rgba SpecialSkillColor = new(0.36f, 0.78f, 1f);

    private Image _hp = null!;
    private Image _trail = null!;
    private Image _energy = null!;
    private Image _element = null!;
    private Label _hpText = null!;

    /// <summary>Writes the unit's id, hit points, energy and shield over each bar (a developer setting).</summary>
    public static bool ShowNumericValues { get; set; }

    /// <summary>The numbers written over the bar; empty unless <see cref="ShowNumericValues"/> is on.</summary>
    public string HpText => _hpText.Text;
    private readonly UnitBarSignals _signals;
    private UnitView? _unitView;
    /// <summary>
    /// Makes the next hit-point redraw jump to its value; UpdateHp clears it, so later changes are
    /// animated again.
    /// </summary>
    private bool _isHpChangeInstant;
    private bool _isEnergyChangeInstant;
    private double _fakeHpCoef;
    /// <summary>
    /// Set by Create, or taken from the view in SetUnitView. A wide bar has none until then, and
    /// Tick and the buff handlers return early while it is null.
    /// </summary>
    private FightBaseBehaviour? _root;
    private float _gaugeWidth = GaugeWidth;
    /// <summary>
    /// Each redraw writes the gauge heights back from these fields, so they must agree with the
    /// sizes that Create and CreateWide give the pictures.
    /// </summary>
    private float _hpHeight = 12;
    private float _energyHeight = 7;
    private string _leftHpSprite = "UnitBarHp";
    private string _rightHpSprite = "UnitBarHpEnemy";
    private bool _isMovingWithUnit = true;
    private bool _isShowingBuffs = true;
    private bool _isShowingFlyingNumbers = true;

    public UnitView? BoundView => _unitView;

    public Unit? BoundUnit => _signals.Unit;

    public bool IsLeft { get; private set; }

    public bool IsMovingWithUnit => _isMovingWithUnit;

    public bool IsShowingFlyingNumbers => _isShowingFlyingNumbers;

    /// <summary>Width of the hit-point gauge when full.</summary>
    public float FullHpWidth => _gaugeWidth;

    public Image HpImage => _hp;

    /// <summary>The trail behind <see cref="HpImage"/> that shows the lost hit points a moment longer.</summary>
    public Image HpFlashImage => _trail;

    /// <summary>The energy gauge.</summary>
    public Image SpecialSkillImage => _energy;

    public bool IsVisible { get; private set; }

    /// <summary>The level in the fight's sprite font; wins over <see cref="LevelTextText"/> when both are set.</summary>
    public BitmapText? LevelText { get; set; }

    /// <summary>The level as plain text, for a bar without the sprite font.</summary>
    public Label? LevelTextText { get; set; }

    /// <summary>The last drawn hit points and maximum, after the fake hit-point share.</summary>
    public (double Hp, double HpMax) Drawn { get; private set; } = (1, 1);

    /// <summary>Widths the gauges are heading to (the hit points, the trail, the energy).</summary>
    public (float Hp, float Trail, float Energy) Targets { get; private set; }

    public Rgba EnergyColour => _energy.Colour;

    /// <summary>
    /// ClearBuffIcons serves as the fight-end handler, so the icons go back when the fight ends
    /// even if the unit stays bound.
    /// </summary>
    public UnitBar() => _signals = new UnitBarSignals(OnBuffReceived, OnBuffLost, ClearBuffIcons, OnBonusEnergy);

    public static UnitBar Create(SceneObject container, FightBaseBehaviour root)
    {
        var art = root.Services.Art;
        var plate = FightUi.At("UnitBar", container, 0, 0, Width, Height);
        // Centres the bar sideways on its anchored point, so it stays over the head while its
        // scale changes.
        plate.Rect!.Pivot = new Vector2(0.5f, 0);
        var bar = plate.AddComponent<UnitBar>();
        bar._root = root;
        FightUi.Picture(plate, art.Sprite("ui/widgets", "UnitBarPlate"), Rgba.White, ImageType.Sliced);
        FightUi.Picture(FightUi.At("Back", plate, 30, 5, GaugeWidth, 12), art.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
        // Made before the hit-point gauge, which has the same place and size, so that the gauge
        // covers it and the trail shows where hit points were lost.
        bar._trail = FightUi.Picture(FightUi.At("Trail", plate, 30, 5, GaugeWidth, 12), art.Sprite("ui/widgets", "UnitBarFlash"), Rgba.White, ImageType.Sliced);
        bar._hp = FightUi.Picture(FightUi.At("Hp", plate, 30, 5, GaugeWidth, 12), art.Sprite("ui/widgets", "UnitBarHp"), Rgba.White, ImageType.Sliced);
        bar._energy = FightUi.Picture(FightUi.At("Energy", plate, 30, 19, GaugeWidth, 7), art.Sprite("ui/widgets", "BarFillWhite"), SpecialSkillColor, ImageType.Sliced);
        var badge = FightUi.At("Element", plate, -8, -6, 42, 42);
        bar._element = FightUi.Picture(badge, null, Rgba.White);
        bar.LevelText = FightUi.Digits("Level", badge, art, 0, 11, 42, 20, FightUi.Cream);
        bar._hpText = FightUi.Text(FightUi.At("HpText", plate, 0, Height, Width, 50), "", 14, FightUi.Cream, TextAlignment.UpperCentre, FightUi.OutlineMaterial);
        bar.CreateBuffRows(plate);
        // The bar starts small and with IsVisible false; Show or SetBehaviour brings it to full
        // size.
        plate.Transform.LocalScale = new Vector3(MinScale, MinScale, 1);
        return bar;
    }

    /// <summary>
    /// A wide gauge standing at a fixed place of the HUD: hit points with the trail, energy under them and one row of
    /// buffs below, positive ones first; the frame around it shows the element, so it has no badge.
    /// </summary>
    public static UnitBar CreateWide(SceneObject parent, ArtLibrary art, float x, float y, float width)
    {
        const float hpHeight = 24, energyHeight = 7;
        var o = FightUi.At("UnitBar", parent, x, y, width, hpHeight + energyHeight + 2);
        // No root is set here, so the first view given to SetUnitView must have a FightBehaviour.
        var bar = o.AddComponent<UnitBar>();
        (bar._gaugeWidth, bar._hpHeight, bar._energyHeight) = (width, hpHeight, energyHeight);
        (bar._leftHpSprite, bar._rightHpSprite) = ("BossBarFill", "BossBarFill");
        FightUi.Picture(FightUi.At("Back", o, 0, 0, width, hpHeight), art.Sprite("ui/widgets", "BossBarBackground"), Rgba.White, ImageType.Sliced);
        bar._trail = FightUi.Picture(FightUi.At("Trail", o, 0, 0, width, hpHeight), art.Sprite("ui/widgets", "UnitBarFlash"), Rgba.White, ImageType.Sliced);
        bar._hp = FightUi.Picture(FightUi.At("Hp", o, 0, 0, width, hpHeight), art.Sprite("ui/widgets", "BossBarFill"), Rgba.White, ImageType.Sliced);
        FightUi.Picture(FightUi.At("Energy Back", o, 0, hpHeight + 2, width, energyHeight), art.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
        bar._energy = FightUi.Picture(FightUi.At("Energy", o, 0, hpHeight + 2, width, energyHeight), art.Sprite("ui/widgets", "BarFillWhite"), SpecialSkillColor, ImageType.Sliced);
        var badge = FightUi.At("Element", o, 0, 0, 1, 1);
        bar._element = FightUi.Picture(badge, null, Rgba.Clear);
        bar.LevelText = FightUi.Digits("Level", badge, art, 0, 0, 1, 1, FightUi.Cream);
        // The badge is switched off, yet _element and LevelText are still filled, so SetUnitView
        // can write to them without a separate path for wide bars.
        badge.SetActive(false);
        bar._hpText = FightUi.Text(FightUi.At("HpText", o, 0, 0, width, hpHeight), "", 16, FightUi.Cream, TextAlignment.MiddleCentre, FightUi.OutlineMaterial);
        bar._positiveRow = FightUi.At("Positive Buffs", o, 0, hpHeight + energyHeight + 6, width / 2, BuffIcon.Size);
        bar._negativeRow = FightUi.At("Negative Buffs", o, width / 2, hpHeight + energyHeight + 6, width / 2, BuffIcon.Size);
        return bar;
    }

    /// <summary>Sets the four switches: shown, following the unit, showing buffs, showing flying numbers.</summary>
    public void SetBehaviour(bool visible, bool movingWithUnit, bool showingBuffs, bool showingFlyingNumbers)
    {
        _isMovingWithUnit = movingWithUnit;
        _isShowingBuffs = showingBuffs;
        _isShowingFlyingNumbers = showingFlyingNumbers;
        IsVisible = visible;
        // A Show or Hide tween still running would go on changing the scale after it is set below.
        Transform.KillTweens();
        var scale = visible ? 1 : MinScale;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        if (!showingBuffs)
        {
            // While the switch is off OnBuffLost returns early, so icons left in place would no
            // longer count down.
            ClearBuffIcons();
        }
    }

    public void SetUnitView(UnitView view, bool isLeft)
    {
        ArgumentNullException.ThrowIfNull(view);
        _unitView = view;
        // A view without a fight behaviour keeps the root the bar already has. One of the two must
        // exist, because the art and the pools are read from it below.
        _root = view.FightBehaviour ?? _root;
        IsLeft = isLeft;
        var hero = view.GetHeroData();
        var art = _root!.Services.Art;
        var level = hero?.GetLevel().ToString(CultureInfo.InvariantCulture) ?? "";
        if (LevelText != null)
        {
            LevelText.text = level;
        }
        else if (LevelTextText != null)
        {
            LevelTextText.Text = level;
        }
        var element = hero?.ElementString ?? "";
        // The element is part of the sprite name, so "Fire" asks for "UnitBarElementFire". When no
        // sprite is found the image is made clear instead of being drawn empty.
        _element.Sprite = _root.Services.Pools.Sprite("ui/widgets", "UnitBarElement" + element);
        _element.Colour = _element.Sprite == null ? Rgba.Clear : Rgba.White;
        _hp.Sprite = art.Sprite("ui/widgets", isLeft ? _leftHpSprite : _rightHpSprite);
        // Gives a full gauge, 1 of 1, until a unit is bound and supplies its own numbers.
        Drawn = (1, 1);
        _signals.IsHpChanged = true;
        _isHpChangeInstant = true;
        _fakeHpCoef = hero?.GetDefinition().fake_hp ?? 0;
    }

    public void SetUnit(Unit unit)
    {
        // Bind lets go of the former unit's signals by itself, but its buff icons are cleared only
        // through RemoveUnit.
        RemoveUnit();
        _signals.Bind(unit);
        // UpdateEnergy returns early for a unit without a special skill, so the clear colour set
        // here stays.
        _energy.Colour = _signals.HasSpecial ? SpecialSkillColor : Rgba.Clear;
        // A new unit's values must not slide in from those of the last one, so both gauges are
        // marked for an instant redraw. On a hidden bar the marks wait for Show.
        _signals.IsHpChanged = _isHpChangeInstant = _signals.IsEnergyChanged = _isEnergyChangeInstant = true;
        Tick();
    }

    public void RemoveUnit()
    {
        _signals.Unbind();
        ClearBuffIcons();
    }

    public void Show(bool fromZero, bool instant)
    {
        if (fromZero)
        {
            // Without fromZero the bar grows from its present scale, for example from halfway
            // through a Hide.
            Transform.LocalScale = new Vector3(MinScale, MinScale, 1);
        }

        Transform.KillTweens();
        Transform.ScaleTo(new Vector3(1, 1, 1), instant ? 0 : 0.3f);
        IsVisible = true;
        Tick();
    }

    public void Hide(bool returnToPool, bool instant)
    {
        Transform.KillTweens();
        var tween = Transform.ScaleTo(new Vector3(MinScale, MinScale, 1), instant ? 0 : 0.3f);
        // Stops Tick at once, so a shrinking bar neither follows the head nor redraws.
        IsVisible = false;
        if (returnToPool)
        {
            if (instant)
            {
                ReturnToPool();
            }
            else
            {
                // The unit and view stay bound until the 0.3 s shrink is over.
                tween.OnComplete(ReturnToPool);
            }
        }
    }

    /// <summary>The heal between waves shows as a grown gauge.</summary>
    public void AddWaveHeal(double healAmount) => _signals.IsHpChanged = true;

    /// <summary>Follows the head and redraws what changed; late in every frame.</summary>
    public void Tick()
    {
        if (!IsVisible || _unitView == null || _root == null)
        {
            return;
        }

        if (_isMovingWithUnit && _root.Camera is { } camera)
        {
            var anchor = _unitView.HeadTopTransform.Position + new Vector3(0, _root.Services.Constants.fight_hp_bar_offset_y, 0);
            var at = FightUi.ToCanvas(camera, anchor);
            // ToCanvas and AnchoredPosition count y in opposite directions: a canvas point (300,
            // 200) becomes (300, -200).
            Rect!.AnchoredPosition = new Vector2(at.X, -at.Y);
        }

        if (_signals.IsHpChanged)
        {
            // Cleared before the redraw, so a change signalled during it is kept for the next
            // tick.
            _signals.IsHpChanged = false;
            UpdateHp();
        }

        if (_signals.IsEnergyChanged)
        {
            _signals.IsEnergyChanged = false;
            UpdateEnergy();
        }
    }

    protected override void OnLateUpdate() => Tick();

    private void UpdateHp()
    {
        // With no unit bound the last drawn numbers are used again, so the gauge holds its value.
        var (hp, max) = Drawn;
        if (BoundUnit is { } unit)
        {
            (hp, max) = UnitBarValues.HitPoints(unit, _fakeHpCoef);
        }

        Drawn = (hp, max);
        // A maximum of 0 or less gives an empty gauge, and hit points above the maximum give a
        // full one. For 30 of 120 the ratio is 0.25, which is 26 of the standard 104 width.
        var ratio = max <= 0 ? 0f : Math.Clamp((float)(hp / max), 0, 1);
        var (duration, delay) = _isHpChangeInstant ? (0f, 0f) : (HpDuration, TrailDelay);
        _isHpChangeInstant = false;
        _hp.Rect!.KillTweens();
        // A second hit within the delay replaces the waiting trail tween, so the trail waits 0.4 s
        // from the latest redraw.
        _trail.Rect!.KillTweens();
        var size = new Vector2(_gaugeWidth * ratio, _hpHeight);
        _hp.Rect!.SizeTo(size, duration);
        _trail.Rect!.SizeTo(size, duration).SetDelay(delay);
        Targets = (size.X, size.X, Targets.Energy);
        UpdateDebugText();
    }

    /// <summary>
    /// Called at the end of both redraws, so the numbers change together with a gauge.
    /// </summary>
    private void UpdateDebugText()
    {
        if (!ShowNumericValues)
        {
            return;
        }

        _hpText.Text = UnitBarValues.NumericText(_unitView, BoundUnit, _signals.HasSpecial);
    }

    private void UpdateEnergy()
    {
        if (BoundUnit is not { } unit || !_signals.HasSpecial)
        {
            return;
        }

        var stats = unit.Stats;
        // A maximum of 0 counts as no energy and avoids the division. Energy 50 of 100 gives 0.5,
        // a gauge 52 wide on the standard bar.
        var ratio = stats.EnergyMax == 0 ? 0 : (float)(stats.Energy / stats.EnergyMax);
        var v = Math.Clamp(ratio, 0, 1);
        var duration = _isEnergyChangeInstant ? 0 : HpDuration;
        _isEnergyChangeInstant = false;
        _energy.Rect!.KillTweens();
        _energy.Rect!.SizeTo(new Vector2(v * _gaugeWidth, _energyHeight), duration);
        // The ready colour starts slightly below full, so a rounded ratio just under 1 still
        // counts as ready.
        _energy.Colour = v >= 0.99f ? SpecialSkillReadyColor : SpecialSkillColor;
        Targets = (Targets.Hp, Targets.Trail, v * _gaugeWidth);
        UpdateDebugText();
    }

    /// <summary>
    /// Shows just the flying number; the gauge itself moves when the unit's energy signal raises
    /// its flag.
    /// </summary>
    private void OnBonusEnergy(int amount)
    {
        if (_isShowingFlyingNumbers && _unitView != null)
        {
            _root?.FlyingTextComponent?.ShowBonusEnergyText(amount, _unitView.Transform.Position);
        }
    }

    /// <summary>
    /// Returns the icons and drops the signals and the view before the bar is handed over, so a
    /// pooled bar no longer reacts to its former unit. The root is kept for the icon returns and
    /// for ReturnBar.
    /// </summary>
    private void ReturnToPool()
    {
        ClearBuffIcons();
        RemoveUnit();
        _unitView = null;
        _root?.Services.Pools.ReturnBar(this);
    }
}
