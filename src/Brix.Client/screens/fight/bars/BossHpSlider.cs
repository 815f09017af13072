/*
 * Builds a boss slider once through Create, then binds it to one boss at a time. SetFightLoop
 * comes before SetUnit, because the hits announced after binding carry the loop and go through the
 * hub stored there. SetUnit subscribes to the boss's damage, death and resurrection signals and
 * passes the boss on to the unit bar; RemoveUnit undoes both. Create leaves the slider inactive,
 * SetUnit shows it and Hide unbinds before hiding.
 */
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A boss across the top of the screen: portrait in its element's frame, name, and its unit bar with hit points, energy and buffs.</summary>
public sealed class BossHpSlider : Component
{
    public const float GaugeWidth = 552;

    /// <summary>
    /// Filled in by Create; SetUnit needs it for the portrait and the element's art, so a slider
    /// added as a bare component cannot be bound.
    /// </summary>
    private ArtLibrary _art = null!;
    private Image _line = null!;
    private Image _frame = null!;
    private Image _elementBg = null!;
    private Image _portrait = null!;
    private Label _name = null!;
    private SceneObject _dead = null!;
    private UnitView? _boss;
    private EventAggregator? _events;
    /// <summary>
    /// True from binding until the first hit that leaves no hit points, or until the boss is
    /// unbound; a resurrection does not set it again.
    /// </summary>
    private bool _listensToDamage;

    public UnitView? Boss => _boss;

    public FightLoop FightLoop { get; private set; }

    public UnitBar UnitBar { get; private set; } = null!;

    public static BossHpSlider Create(SceneObject parent, ArtLibrary art, float y)
    {
        var o = FightUi.At("Boss Slider", parent, 0, y, 680, 96);
        var slider = o.AddComponent<BossHpSlider>();
        slider._art = art;
        var frame = FightUi.At("Boss Frame", o, 0, 0, 96, 96);
        slider._elementBg = FightUi.Picture(FightUi.At("Boss Bg", frame, 8, 8, 80, 80), null, Rgba.White);
        slider._portrait = FightUi.Picture(FightUi.At("Boss Portrait", frame, 8, 8, 80, 80), null, Rgba.White);
        slider._frame = FightUi.Picture(frame, null, Rgba.White, ImageType.Sliced);
        var line = FightUi.At("Boss Line", o, 100, 14, 580, 70);
        slider._line = FightUi.Picture(line, null, Rgba.White, ImageType.Sliced);
        slider.UnitBar = UnitBar.CreateWide(line, art, 14, 32, GaugeWidth);
        slider._name = FightUi.Text(FightUi.At("Boss Name", line, 16, 4, 540, 30), "", 24, FightUi.Cream, TextAlignment.MiddleLeft);
        slider._dead = FightUi.At("Boss Dead", frame, 24, 24, 48, 48);
        FightUi.Picture(slider._dead, art.Sprite("icons/badges", "BadgeDead"), Rgba.White);
        o.SetActive(false);
        return slider;
    }

    /// <summary>The loop and the hub on which every hit of the boss is announced (the tutorial waits on it).</summary>
    public void SetFightLoop(FightLoop fightLoop, EventAggregator events)
    {
        FightLoop = fightLoop;
        _events = events;
        UnitBar.SetBehaviour(true, false, true, false);
    }

    /// <summary>Binds the boss's view and shows the slider.</summary>
    public void SetUnit(UnitView boss)
    {
        // Detaches the previous boss first, so its signals stop driving this slider and binding
        // the same boss twice does not leave its handlers added twice.
        RemoveUnit();
        _boss = boss;
        var hero = boss.GetHeroData()!;
        var element = hero.ElementString;
        _name.Text = hero.GetDefinition().name;
        _frame.Sprite = Sprite("ui/widgets", "HeroIconFrame" + element);
        _elementBg.Sprite = Sprite("ui/widgets", "ElementBackground" + element);
        // An element without a line background of its own falls back to the fire one; the frame
        // and element background have no such fallback.
        _line.Sprite = Sprite("ui/widgets", element + "HeroLineBgBig") ?? Sprite("ui/widgets", "FireHeroLineBgBig");
        _portrait.Sprite = UnitPortraits.Find(_art, hero.GetDefinition().animation);
        _dead.SetActive(false);
        boss.SignalDamageReceived.Add(OnDamageReceived);
        _listensToDamage = true;
        boss.SignalDied.Add(OnDied);
        boss.SignalResurrected.Add(OnResurrected);
        Owner.SetActive(true);
        UnitBar.SetUnitView(boss, boss.IsLeftTeam);
        // The view may not have its fighter yet; the bar then knows only the view and follows no
        // unit.
        if (boss.Unit is { } unit)
        {
            UnitBar.SetUnit(unit);
        }
    }

    public void RemoveUnit()
    {
        // Released before the null check, so the bar lets go of its unit even when no boss is
        // bound here.
        UnitBar.RemoveUnit();
        if (_boss == null)
        {
            return;
        }

        _boss.SignalDamageReceived.Remove(OnDamageReceived);
        _listensToDamage = false;
        _boss.SignalDied.Remove(OnDied);
        _boss.SignalResurrected.Remove(OnResurrected);
        _boss = null;
    }

    public void Hide()
    {
        RemoveUnit();
        Owner.SetActive(false);
    }

    // Hits are announced until the boss first falls: a resurrected boss no longer moves the tutorial.
    private void OnDamageReceived(double hp, double max)
    {
        if (!_listensToDamage)
        {
            return;
        }

        // The unit's own relative stat is preferred. Without a unit the signal's numbers are
        // divided, so 30 of 120 gives 0.25, and a maximum of 0 gives 0 instead of a division by
        // zero.
        var relative = _boss?.Unit is { } unit ? unit.GetTotalStatValue(StatName.RelativeHp) : max > 0 ? hp / max : 0;
        _events?.Trigger(new BossDamageReceivedEvent(FightLoop, (float)relative));
        // The killing hit has already been announced above, so listeners still receive it before
        // the handler is removed.
        if (hp <= 0 && _boss != null)
        {
            _boss.SignalDamageReceived.Remove(OnDamageReceived);
            _listensToDamage = false;
        }
    }

    /// <summary>
    /// The mark appears only for a fake_hp of at most 0.01; a boss with a larger value falls
    /// without it. With no boss or hero data the comparison is against null, which is false, so the
    /// mark stays hidden.
    /// </summary>
    private void OnDied() => _dead.SetActive(_boss?.GetHeroData()?.GetDefinition().fake_hp <= 0.01);

    private void OnResurrected() => _dead.SetActive(false);

    private Brix.Engine.Rendering.Sprite? Sprite(string atlas, string name) => _art.Atlas(atlas).GetSprite(name);

    /// <summary>A boss lost hit points; <see cref="RelativeHp"/> is what is left of its maximum (0 to 1).</summary>
    public sealed record BossDamageReceivedEvent(FightLoop FightLoop, float RelativeHp) : IFightLoopEvent;
}
