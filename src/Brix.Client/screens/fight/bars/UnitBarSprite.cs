using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A unit's bar drawn by the fight camera above the unit's head: the hit-point gauge follows a hit within 0.1 s while
/// the trail behind it shows the lost hit points for 0.4 s longer; the energy gauge turns yellow when the special
/// skill is ready. The gauges are animated by their local x (the left end stays put); any number of changes in one
/// frame give one redraw. Bars come from the presentation's type pool and keep their buff icon slots for life.
/// </summary>
public sealed partial class UnitBarSprite : Behaviour, IPoolState, IUnitBar
{
    public const float MinScale = 0.01f;
    public const float HpDuration = 0.1f;
    public const float TrailDelay = 0.4f;

    /// <summary>Above every rig and effect of the fight.</summary>
    public const int SortingOrder = 4000;

    private static readonly Rgba DefaultSpecialSkillReadyColor = new(1, 0.92f, 0.016f);
    private static readonly Vector3 OffScreen = new(-10000, -10000, -10000);

    /// <summary>Writes the unit's id, hit points, energy and shield over each bar; nothing switches it on.</summary>
    public static bool ShowNumericValues { get; set; }

    public SpriteRenderer HpImage { get; set; } = null!;

    public SpriteRenderer HpFlashImage { get; set; } = null!;

    public SpriteRenderer SpecialSkillImage { get; set; } = null!;

    public SpriteRenderer ElementImage { get; set; } = null!;

    public Label? HpText { get; set; }

    /// <summary>The level in the sprite font; wins over <see cref="LevelTextText"/> when both are set.</summary>
    public BitmapTextSprites? LevelText { get; set; }

    public Label? LevelTextText { get; set; }

    public SpriteRenderer Bg { get; set; } = null!;

    public Transform Bars { get; set; } = null!;

    public SceneObject PositiveBuffsContainer { get; set; } = null!;

    public SceneObject NegativeBuffsContainer { get; set; } = null!;

    public float BuffIconsPadding { get; set; }

    public Rgba EnemyHpColor { get; set; } = Rgba.White;

    public Rgba EnemyHpFlashColor { get; set; } = Rgba.White;

    /// <summary>The left side's gauge art and the right side's (the gauge colours are baked into the art).</summary>
    public Sprite? PlayerHpSprite { get; set; }

    public Sprite? EnemyHpSprite { get; set; }

    /// <summary>The element badges by element name ("Fire", ...).</summary>
    public Func<string, Sprite?>? ElementSprites { get; set; }

    [NotCopied] private UnitView? _unitView;
    [NotCopied] private FightBaseBehaviour? _root;
    [NotCopied] private readonly UnitBarSignals _signals;
    [NotCopied] private float _fullHpWidth;
    [NotCopied] private float _fullEnergyWidth;
    [NotCopied] private Rgba _specialSkillColor;
    [NotCopied] private Rgba _specialSkillReadyColor = DefaultSpecialSkillReadyColor;
    [NotCopied] private Rgba _playerHpColor;
    [NotCopied] private Rgba _playerHpFlashColor;
    [NotCopied] private bool _isMovingWithUnit = true;
    [NotCopied] private bool _isShowingBuffs = true;
    [NotCopied] private bool _isShowingFlyingNumbers = true;
    [NotCopied] private bool _isHpChangeInstant;
    [NotCopied] private bool _isEnergyChangeInstant;
    [NotCopied] private Tween? _specialSkillTween;
    [NotCopied] private Tween? _hpTween;
    [NotCopied] private Tween? _hpFlashTween;
    [NotCopied] private double _hp = 1;
    [NotCopied] private double _hpMax = 1;
    [NotCopied] private double _fakeHpCoef;
    [NotCopied] private float _initialBgSize;
    [NotCopied] private float _initialLevelPosition;
    [NotCopied] private float _initialBarsPosition;
    [NotCopied] private bool _wasUnitAssigned;
    [NotCopied] private bool _initialised;

    public UnitBarSprite() => _signals = new UnitBarSignals(OnBuffReceived, OnBuffLost, OnFightEnded, OnBonusEnergy);

    public bool IsVisible { get; private set; }

    public UnitView? UnitView => _unitView;

    public Unit? BoundUnit => _signals.Unit;

    /// <summary>The last drawn hit points and maximum, after the fake hit-point share.</summary>
    public (double Hp, double HpMax) Drawn => (_hp, _hpMax);

    /// <summary>The width of the full hit-point and energy gauges, in the bar's units.</summary>
    public float FullHpWidth => _fullHpWidth;

    public float FullEnergyWidth => _fullEnergyWidth;

    public string NumericText => HpText?.Text ?? "";

    /// <summary>World units the bar stands above its unit's head, so it clears the bars of fighters close by.</summary>
    public float Lift { get; set; }

    /// <summary>Where the unit puts the bar: above its head, before any lift; none without a view.</summary>
    public Vector3? Anchor => _unitView != null && _root != null
        ? _unitView.HeadTopTransform.Position + new Vector3(0, _root.Services.Constants.fight_hp_bar_offset_y, 0)
        : null;

    /// <summary>
    /// The plate and the buff rows in use, in world units at full size (a bar still growing in counts as grown),
    /// placed at <paramref name="anchor"/>.
    /// </summary>
    public UnitBarStack.Footprint Footprint(Vector3 anchor)
    {
        var scale = Transform.ParentTransform?.LossyScale ?? Vector3.One;
        var plate = Bg.SlicedSize ?? Vector2.Zero;
        var top = Bg.Transform.LocalPosition.Y + (plate.Y / 2);
        if (Array.Exists(_positiveBuffs, b => b.IsUsed))
        {
            top = Math.Max(top, PositiveBuffsContainer.Transform.LocalPosition.Y + (BuffIconSprite.Size / 2));
        }

        if (Array.Exists(_negativeBuffs, b => b.IsUsed))
        {
            top = Math.Max(top, NegativeBuffsContainer.Transform.LocalPosition.Y + (BuffIconSprite.Size / 2));
        }

        var bottom = Bg.Transform.LocalPosition.Y - (plate.Y / 2);
        return new UnitBarStack.Footprint(anchor.X + (Bg.Transform.LocalPosition.X * scale.X), anchor.Y + (bottom * scale.Y), plate.X * scale.X, (top - bottom) * scale.Y);
    }

    /// <summary>Stands over the unit's head, lifted by <see cref="Lift"/>, unless the bar stays where it was put.</summary>
    public void FollowUnit()
    {
        if (IsVisible && _isMovingWithUnit && Anchor is { } anchor)
        {
            Transform.Position = anchor + new Vector3(0, Lift, 0);
        }
    }

    /// <summary>Draws the bar above the bars of units further back: <paramref name="rank"/> 0 is the furthest back.</summary>
    public void SetDrawRank(int rank)
    {
        if (Owner.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = SortingOrder + rank;
        }
    }

    /// <summary>Builds the bar's pieces under <paramref name="o"/> (the pool's template; copies are made from it).</summary>
    public static UnitBarSprite Build(SceneObject o, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(o);
        ArgumentNullException.ThrowIfNull(art);
        o.AddComponent<SortingGroup>().SortingOrder = SortingOrder;
        var bar = o.AddComponent<UnitBarSprite>();
        const float plateWidth = 1.4f, plateHeight = 0.3f, gaugeWidth = 1.04f, gaugeLeft = -0.4f;
        bar.Bg = Piece("Bg", o, art.Sprite("ui/widgets", "UnitBarPlate"), new Vector2(0, plateHeight / 2), new Vector2(plateWidth, plateHeight), 0);
        var bars = new SceneObject("Bars", o);
        bars.Transform.LocalPosition = new Vector3(gaugeLeft, 0, 0);
        bar.Bars = bars.Transform;
        Piece("Back", bars, art.Sprite("ui/widgets", "BarBackground"), new Vector2(gaugeWidth / 2, 0.19f), new Vector2(gaugeWidth, 0.12f), 1);
        bar.HpFlashImage = Piece("HpFlash", bars, art.Sprite("ui/widgets", "UnitBarFlash"), new Vector2(gaugeWidth / 2, 0.19f), new Vector2(gaugeWidth, 0.12f), 2);
        bar.HpImage = Piece("Hp", bars, art.Sprite("ui/widgets", "UnitBarHp"), new Vector2(gaugeWidth / 2, 0.19f), new Vector2(gaugeWidth, 0.12f), 3);
        bar.SpecialSkillImage = Piece("Energy", bars, art.Sprite("ui/widgets", "BarFillWhite"), new Vector2(gaugeWidth / 2, 0.075f), new Vector2(gaugeWidth, 0.07f), 3);
        bar.SpecialSkillImage.Colour = new Rgba(0.36f, 0.78f, 1f);
        bar.PlayerHpSprite = bar.HpImage.Sprite;
        bar.EnemyHpSprite = art.Sprite("ui/widgets", "UnitBarHpEnemy");
        var widgets = art.Atlas("ui/widgets");
        bar.ElementSprites = element => widgets.GetSprite("UnitBarElement" + element);
        var badge = new Vector2(-0.57f, plateHeight / 2);
        bar.ElementImage = Piece("Element", o, null, badge, null, 4);
        bar.ElementImage.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1);
        bar.LevelText = FightUi.WorldDigits("Level", o, art, badge, 0.2f, FightUi.Cream, 5, center: false);
        bar.BuffIconsPadding = BuffIconSprite.Size + 0.02f;
        var iconLeft = gaugeLeft + (BuffIconSprite.Size / 2);
        bar.PositiveBuffsContainer = Row("Positive Buffs", o, art, new Vector2(iconLeft, plateHeight + 0.02f + (BuffIconSprite.Size / 2)));
        var column = BuffIconSprite.FullMark * 0.05f;
        bar.NegativeBuffsContainer = Row("Negative Buffs", o, art, new Vector2(iconLeft, plateHeight + 0.04f + BuffIconSprite.Size + column + (BuffIconSprite.Size / 2)));
        if (ShowNumericValues)
        {
            // The developer numbers need a text renderer: a small world canvas under the plate, one pixel a centimetre.
            var numbers = new SceneObject("Numbers", o, rect: true);
            numbers.AddComponent<Canvas>().RenderMode = RenderMode.World;
            numbers.Rect!.SizeDelta = new Vector2(200, 60);
            numbers.Rect.Pivot = new Vector2(0.5f, 1);
            numbers.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
            bar.HpText = FightUi.Text(numbers, "", 14, FightUi.Cream, TextAlignment.UpperCentre, FightUi.OutlineMaterial);
        }

        o.Transform.LocalScale = new Vector3(MinScale, MinScale, 1);
        return bar;
    }

    /// <summary>A sprite piece at a local point; sliced over <paramref name="size"/> when one is given.</summary>
    internal static SpriteRenderer Piece(string name, SceneObject parent, Sprite? sprite, Vector2 at, Vector2? size, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SlicedSize = size;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>Four icon slots side by side; the bar places the used ones.</summary>
    private static SceneObject Row(string name, SceneObject bar, ArtLibrary art, Vector2 at)
    {
        var row = new SceneObject(name, bar);
        row.Transform.LocalPosition = new Vector3(at, 0);
        for (var i = 0; i < 4; i++)
        {
            BuffIconSprite.Build(new SceneObject("BuffIconSprite", row), art, 10);
        }

        return row;
    }

    protected override void Init()
    {
        base.Init();
        if (_initialised)
        {
            return;
        }

        _initialised = true;
        _positiveBuffs = Slots(PositiveBuffsContainer);
        _negativeBuffs = Slots(NegativeBuffsContainer);
        _fullHpWidth = HpImage.SlicedSize?.X ?? 0;
        _fullEnergyWidth = SpecialSkillImage.SlicedSize?.X ?? 0;
        _specialSkillColor = SpecialSkillImage.Colour;
        _playerHpColor = HpImage.Colour;
        _playerHpFlashColor = HpFlashImage.Colour;
        _initialBgSize = Bg.SlicedSize?.X ?? 0;
        _initialBarsPosition = Bars.LocalPosition.X;
        if (LevelText != null)
        {
            _initialLevelPosition = LevelText.Transform.LocalPosition.X;
        }

        if (HpText != null)
        {
            HpText.Text = "";
        }
    }

    public void OnAcquiredPooler()
    {
        Init();
        SpecialSkillImage.Colour = Rgba.Clear;
        SpecialSkillImage.Transform.KillTweens();
        SetLocalX(SpecialSkillImage.Transform, 0);
        SetWidth(SpecialSkillImage, 0);
        Transform.Position = OffScreen;
        IsVisible = false;
    }

    public void OnReturnedPooler()
    {
        SpecialSkillImage.Transform.KillTweens();
        SetLocalX(SpecialSkillImage.Transform, 0);
        SetWidth(SpecialSkillImage, 0);
        HpImage.Transform.KillTweens();
        HpFlashImage.Transform.KillTweens();
        ParkAllSlots();
        _buffIcons.Clear();
        RemoveUnit();
        _unitView = null;
        _wasUnitAssigned = false;
        Lift = 0;
    }

    /// <summary>Sets the four switches: shown, following the unit, showing buffs, showing flying numbers.</summary>
    public void SetBehaviour(bool visible, bool movingWithUnit, bool showingBuffs, bool showingFlyingNumbers)
    {
        IsVisible = visible;
        _isMovingWithUnit = movingWithUnit;
        _isShowingBuffs = showingBuffs;
        _isShowingFlyingNumbers = showingFlyingNumbers;
    }

    public void SetUnitView(UnitView view, bool isLeft)
    {
        ArgumentNullException.ThrowIfNull(view);
        Init();
        _unitView = view;
        _root = view.FightBehaviour ?? _root;
        var hero = view.GetHeroData();
        var level = hero?.GetLevel().ToString(CultureInfo.InvariantCulture) ?? "";
        if (LevelText != null)
        {
            LevelText.text = level;
            RefreshSize();
        }
        else if (LevelTextText != null)
        {
            LevelTextText.Text = level;
        }

        ElementImage.Sprite = ElementSprites?.Invoke(hero?.ElementString ?? "");
        ElementImage.Colour = ElementImage.Sprite == null ? Rgba.Clear : Rgba.White;
        HpImage.Sprite = isLeft ? PlayerHpSprite : EnemyHpSprite ?? PlayerHpSprite;
        HpImage.Colour = isLeft ? _playerHpColor : EnemyHpColor;
        HpFlashImage.Colour = isLeft ? _playerHpFlashColor : EnemyHpFlashColor;
        _hp = _hpMax = 1;
        _signals.IsHpChanged = true;
        _fakeHpCoef = hero?.GetDefinition().fake_hp ?? 0;
    }

    public void SetUnit(Unit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        _signals.Bind(unit);
        SpecialSkillImage.Colour = _signals.HasSpecial ? _specialSkillColor : Rgba.Clear;
        ShowStartingBuffs();
        _signals.IsHpChanged = _isHpChangeInstant = _signals.IsEnergyChanged = _isEnergyChangeInstant = true;
        _wasUnitAssigned = true;
        Tick();
    }

    public void RemoveUnit() => _signals.Unbind();

    public void Show(bool fromZero, bool instant)
    {
        if (IsInvalid)
        {
            return;
        }

        if (fromZero)
        {
            Transform.LocalScale = new Vector3(MinScale, MinScale, 1);
        }

        Transform.KillTweens();
        if (instant)
        {
            Transform.LocalScale = Vector3.One;
        }
        else
        {
            Transform.ScaleTo(Vector3.One, 0.3f);
        }

        IsVisible = true;
        Tick();
    }

    public void Hide(bool returnToPool, bool instant)
    {
        if (IsInvalid || IsDestroyed)
        {
            return;
        }

        try
        {
            Transform.KillTweens();
            IsVisible = false;
            if (instant)
            {
                Transform.LocalScale = new Vector3(MinScale, MinScale, 1);
                if (returnToPool)
                {
                    GiveBack();
                }

                return;
            }

            var tween = Transform.ScaleTo(new Vector3(MinScale, MinScale, 1), 0.3f);
            if (returnToPool)
            {
                tween.OnComplete(() =>
                {
                    try
                    {
                        GiveBack();
                    }
                    catch (InvalidOperationException e)
                    {
                        Log.Warning(string.Format(CultureInfo.InvariantCulture, "UnitBarSprite.Hide exception 2 {0} {1}", returnToPool, instant) + " " + e.Message);
                    }
                });
            }
        }
        catch (InvalidOperationException e)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "UnitBarSprite.Hide exception 1 {0} {1}", returnToPool, instant) + " " + e.Message);
        }
    }

    /// <summary>The heal between waves: drawn at once on a bar whose unit has gone (the unit's own hit points win while it is bound).</summary>
    public void AddWaveHeal(double healAmount)
    {
        if (!_wasUnitAssigned)
        {
            return;
        }

        _hp += healAmount;
        _isHpChangeInstant = true;
        UpdateHp();
    }

    /// <summary>Follows the head and redraws what changed; late in every frame.</summary>
    public void Tick()
    {
        if (!IsVisible)
        {
            return;
        }

        FollowUnit();

        ApplyGaugeWidths();
        if (_signals.IsHpChanged)
        {
            _signals.IsHpChanged = false;
            UpdateHp();
        }

        if (_signals.IsEnergyChanged)
        {
            _signals.IsEnergyChanged = false;
            UpdateEnergy();
        }

        ApplyGaugeWidths();
    }

    protected override void OnLateUpdate() => Tick();

    protected override void OnDestroyHook()
    {
        HpImage?.Transform.KillTweens();
        HpFlashImage?.Transform.KillTweens();
        Transform.KillTweens();
        _specialSkillTween?.Kill();
        _hpTween?.Kill();
        _hpFlashTween?.Kill();
        base.OnDestroyHook();
    }

    /// <summary>Widens the plate for a level wider than one letter, half to each side.</summary>
    private void RefreshSize()
    {
        if (LevelText == null)
        {
            return;
        }

        var extra = LevelText.Width - LevelText.LetterWidth;
        Bg.SlicedSize = new Vector2(_initialBgSize + extra, Bg.SlicedSize?.Y ?? 0);
        SetLocalX(LevelText.Transform, _initialLevelPosition - (extra / 2));
        SetLocalX(Bars, _initialBarsPosition + (extra / 2));
    }

    // Behind the city or another screen the bar is not drawn: its gauges take their values at once, not by tweens.
    private bool IsUnseen => _root is { IsViewShown: false };

    private void UpdateHp()
    {
        if (BoundUnit is { } unit)
        {
            (_hp, _hpMax) = UnitBarValues.HitPoints(unit, _fakeHpCoef);
        }

        var ratio = _hpMax <= 0 ? 0f : Math.Clamp((float)(_hp / _hpMax), 0, 1);
        var (duration, delay) = _isHpChangeInstant || IsUnseen ? (0f, 0f) : (HpDuration, TrailDelay);
        _isHpChangeInstant = false;
        _hpTween?.Kill();
        _hpFlashTween?.Kill();
        var x = _fullHpWidth * ratio * 0.5f;
        if (duration <= 0)
        {
            _hpTween = _hpFlashTween = null;
            SetLocalX(HpImage.Transform, x);
            SetLocalX(HpFlashImage.Transform, x);
        }
        else
        {
            var hp = _hpTween = HpImage.Transform.MoveLocalX(x, duration);
            hp.OnComplete(() => _hpTween = _hpTween == hp ? null : _hpTween);
            var flash = _hpFlashTween = HpFlashImage.Transform.MoveLocalX(x, duration).SetDelay(delay);
            flash.OnComplete(() => _hpFlashTween = _hpFlashTween == flash ? null : _hpFlashTween);
        }

        UpdateDebugText();
    }

    private void UpdateEnergy()
    {
        if (BoundUnit is not { } unit || !_signals.HasSpecial)
        {
            return;
        }

        var stats = unit.Stats;
        var ratio = stats.EnergyMax == 0 ? 0f : (float)(stats.Energy / stats.EnergyMax);
        var duration = _isEnergyChangeInstant || IsUnseen ? 0 : HpDuration;
        _isEnergyChangeInstant = false;
        _specialSkillTween?.Kill();
        var v = Math.Min(ratio, 1);
        var x = v * _fullEnergyWidth * 0.5f;
        if (duration <= 0)
        {
            _specialSkillTween = null;
            SetLocalX(SpecialSkillImage.Transform, x);
        }
        else
        {
            var tween = _specialSkillTween = SpecialSkillImage.Transform.MoveLocalX(x, duration);
            tween.OnComplete(() => _specialSkillTween = _specialSkillTween == tween ? null : _specialSkillTween);
        }

        SpecialSkillImage.Colour = v >= 0.99f ? _specialSkillReadyColor : _specialSkillColor;
        UpdateDebugText();
    }

    private void UpdateDebugText()
    {
        if (!ShowNumericValues || HpText == null)
        {
            return;
        }

        HpText.Text = UnitBarValues.NumericText(_unitView, BoundUnit, _signals.HasSpecial);
    }

    /// <summary>Each gauge is as wide as twice its local x, so its left end stays on the bars' origin.</summary>
    private void ApplyGaugeWidths()
    {
        SetWidth(HpImage, 2 * HpImage.Transform.LocalPosition.X);
        SetWidth(HpFlashImage, 2 * HpFlashImage.Transform.LocalPosition.X);
        SetWidth(SpecialSkillImage, 2 * SpecialSkillImage.Transform.LocalPosition.X);
    }

    private static void SetWidth(SpriteRenderer renderer, float width) =>
        renderer.SlicedSize = new Vector2(Math.Max(0, width), renderer.SlicedSize?.Y ?? 0);

    private static void SetLocalX(Transform t, float x)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private void OnBonusEnergy(int amount)
    {
        if (_isShowingFlyingNumbers && _unitView != null)
        {
            _root?.FlyingTextComponent?.ShowBonusEnergyText(amount, _unitView.Transform.Position);
        }
    }

    private void OnFightEnded()
    {
        ParkAllSlots();
        _buffIcons.Clear();
        _specialSkillTween?.Kill();
        _hpTween?.Kill();
        _hpFlashTween?.Kill();
        _specialSkillTween = _hpTween = _hpFlashTween = null;
    }

    private void GiveBack()
    {
        if (_root?.Services.Pools.Types is { } pools)
        {
            pools.Return(this, true);
        }
        else
        {
            OnReturnedPooler();
            Owner.SetActive(false);
        }
    }
}
