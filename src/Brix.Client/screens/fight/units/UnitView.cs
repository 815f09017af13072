using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Platform;
using Brix.Engine.Tweens;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The pooled view of one hero or enemy in a fight scene. While a fight unit is assigned it follows the fight's
/// visual signals: hit, attack, death and resurrection animations, facing, tints and numbers; once per frame it
/// moves to its unit's logical position. It reads the fight and never changes it.
/// </summary>
public sealed partial class UnitView : Component
{
    private readonly List<Tween> _tweens = new(8);
    private UnitAnimatorController? _unitAnimatorController;
    private UnitColorTintController? _unitColorTintController;
    private IHeroDataReadOnly? _heroData;
    private bool _isInitialized;
    private bool _isDeadAnimationPlayed;
    private Vector3 _fightScenePosition;
    private UnitView? _weaponAimTarget;
    private readonly List<SkillView> _skillViews = new();
    private float _waveHealLeft = -1;
    private double _waveHealAmount;
    private float _teleportLeft = -1;
    private float _deathLeft = -1;

    public bool IsInPool { get; private set; }

    public Unit? Unit { get; private set; }

    public UnitAnimator? UnitAnimator { get; private set; }

    public bool IsUnitDead { get; private set; }

    public FightBaseBehaviour? FightBehaviour { get; private set; }

    public bool IsLeftTeam { get; private set; }

    public bool IsLookingLeft { get; private set; }

    public bool IsBoss { get; private set; }

    public string Id { get; private set; } = "";

    /// <summary>Where the fight puts the unit this frame, before the view's own depth offset.</summary>
    public Vector3 FightPosition { get; private set; }

    /// <summary>Depth the view adds to keep it out of a teammate standing on the same spot; see <see cref="CrowdSpread"/>.</summary>
    public float CrowdOffset { get; set; }

    public int Line { get; private set; }

    public int SquadPositionIndex { get; private set; }

    public UnitAnimatorType UnitAnimatorType { get; private set; }

    public bool DisabledFlyingNumbers { get; private set; }

    public bool DisabledHpBar { get; private set; }

    public Signal<UnitView> OnRunToPositionReached { get; } = new();

    public Signal OnUnitAssigned { get; } = new();

    public Signal OnUnitUnassigned { get; } = new();

    /// <summary>(hp, max hp) after damage to the unit.</summary>
    public Signal<double, double> SignalDamageReceived { get; } = new();

    public Signal<double, double> SignalHealReceived { get; } = new();

    public Signal SignalDied { get; } = new();

    public Signal SignalResurrected { get; } = new();

    public UnitAnimatorController AnimatorController => _unitAnimatorController!;

    public UnitColorTintController TintController => _unitColorTintController!;

    public Transform HeadTopTransform => UnitAnimator?.HeadTopTransform ?? Transform;

    /// <summary>World units above the bar's anchor where this fighter's numbers start.</summary>
    public const float NumbersAboveBar = 0.6f;

    /// <summary>
    /// Where this fighter's damage, heal and shield numbers start: over its bar and buff icons, so a burst of numbers
    /// rises through open air instead of over the bar it changes.
    /// </summary>
    public Vector3 NumbersOrigin
    {
        get
        {
            var barOffset = FightBehaviour?.Services.Constants.fight_hp_bar_offset_y ?? 0;
            return new Vector3(Transform.Position.X, HeadTopTransform.Position.Y + barOffset + NumbersAboveBar, 0);
        }
    }

    public IHeroDataReadOnly? GetHeroData() => _heroData;

    public Transform GetPivotTransform() => UnitAnimator?.Pivot ?? Transform;

    public Transform GetBarrelTransform() => UnitAnimator?.Barrel ?? Transform;

    /// <summary>Prepares the view for a hero of a stage: rig, facing, scale; the view starts hidden by its owner.</summary>
    public void Init(IHeroDataReadOnly hero, bool isLeft, FightBaseBehaviour simulator, UnitAnimatorType animatorType, Vector3 fightScenePosition, bool hideUnitBar)
    {
        _unitAnimatorController ??= new UnitAnimatorController(this);
        _unitColorTintController ??= new UnitColorTintController(this);
        UnitAnimatorType = animatorType;
        IsLeftTeam = isLeft;
        IsUnitDead = false;
        _fightScenePosition = fightScenePosition;
        var def = hero.GetDefinition();
        IsBoss = def.tag.Contains("Boss", StringComparison.Ordinal);
        Id = def.id ?? "";
        _heroData = hero;
        FightBehaviour = simulator;
        if (_isInitialized)
        {
            Log.Error("UnitView.Init called twice on " + this);
        }

        _isInitialized = true;
        Owner.Name = def.name;
        Transform.LocalScale = new Vector3(def.scale > 0 ? def.scale : 1, def.scale > 0 ? def.scale : 1, 1);
        if (UnitAnimator == null)
        {
            var rig = simulator.Services.Pools.AcquireRig(def.animation, Owner)
                ?? throw new InvalidOperationException("Failed to load brik: " + def.animation + " is it in pool?");
            rig.Reset();
            var weapon = hero.WeaponData?.Definition ?? simulator.Services.Definitions.WeaponsDefModel.GetDefinition(hero.GetDefaultWeaponId(), true, false);
            rig.Init(animatorType, weapon?.prefab_main, weapon?.prefab_back, def.despawn_delay);
            rig.SetWeaponSounds(weapon?.sound_basic_attack, weapon?.sound_special_attack);
            rig.Transform.LocalPosition = Vector3.Zero;
            rig.SignalCameraShakeRequested.Add(OnCameraShakeRequested);
            UnitAnimator = rig;
            _unitAnimatorController.SetUnitAnimator(rig);
            simulator.PreInstantiateProjectilesForWeapon(rig.Rig.MainWeapon);
        }

        UnitAnimator.Scene = simulator;

        if (isLeft)
        {
            LookRight(true);
        }
        else
        {
            LookLeft(true);
        }

        DisabledHpBar = def.hp_bar_disabled;
        DisabledFlyingNumbers = def.dmg_numbers_disabled;
        InitBar(hideUnitBar);
        DoColor(Rgba.White, 0, 0);
        DoFade(1, 0, 0);
    }

    /// <summary>Draw order of the whole rig; views lower on the screen get higher bases.</summary>
    public void SetSortingBase(int sortingBase) => UnitAnimator?.Rig.SetSortingBase(sortingBase);

    /// <summary>The engine position of a logical x and lane for this view's side and slot.</summary>
    public Vector3 GetEnginePosition(double logicalX, int line, bool addFightOffset, int squadPositionIndex)
    {
        var root = FightBehaviour!;
        var position = GameFightUtils.GetEnginePosition(root.Services.Definitions, root.GlobalUnitOffset, root.GetCurrentFightOffset(), logicalX, line, addFightOffset, squadPositionIndex, IsLeftTeam);
        var pivot = UnitAnimator?.PositionPivot.LocalPosition ?? Vector3.Zero;
        return position + pivot + _fightScenePosition;
    }

    /// <summary>Follows the assigned unit; once per frame while a fight runs.</summary>
    public void UpdateVisual(float deltaTime)
    {
        if (!_isInitialized || IsInPool)
        {
            return;
        }

        if (Unit != null && FightBehaviour != null)
        {
            FightPosition = GetEnginePosition(Unit.Mover.X, Unit.Mover.Line, true, Unit.Data.SquadPositionIndex);
            Transform.Position = FightPosition + new Vector3(0, CrowdOffset, CrowdOffset);
        }

        AimWeapon();
        _unitAnimatorController?.Update();
        _unitColorTintController?.Update(deltaTime);
    }

    /// <summary>The view the weapon aims at; none while the unit has no target or aims no weapon.</summary>
    public UnitView? WeaponAimTarget => _weaponAimTarget;

    private void AimWeapon()
    {
        if (UnitAnimator == null)
        {
            return;
        }

        if (_weaponAimTarget is { IsInPool: false, UnitAnimator: { } target })
        {
            UnitAnimator.AimOnPosition(target.GetHitPosition(), IsLookingLeft);
        }
        else
        {
            UnitAnimator.ResetAim();
        }
    }

    /// <summary>Per frame: the rig's hit gate and this view's own timers.</summary>
    public void Tick(float deltaTime)
    {
        UnitAnimator?.Tick(deltaTime);
        if (Countdown(ref _teleportLeft, deltaTime))
        {
            ShowTeleport();
        }

        if (Countdown(ref _waveHealLeft, deltaTime))
        {
            FightBehaviour?.EffectsComponent.ShowHealText(_waveHealAmount, false, NumbersOrigin);
            UnitBar?.AddWaveHeal(_waveHealAmount);
        }

        if (Countdown(ref _deathLeft, deltaTime))
        {
            OnMyUnitDied();
        }
    }

    public void LookRight(bool force) => Look(false, force);

    public void LookLeft(bool force) => Look(true, force);

    public void DoFade(float value, float duration, float delay) => UnitAnimator?.DoFade(value, duration, delay);

    public void DoColor(Rgba colour, float duration, float delay) => UnitAnimator?.DoColor(colour, duration, delay);

    /// <summary>Shows the heal received between waves after the heal delay.</summary>
    public void StartWaveHeal(double amount)
    {
        _waveHealAmount = amount;
        _waveHealLeft = FightBehaviour!.Services.Constants.wave_heal_delay;
    }

    /// <summary>Stops movement tweens and pending timers.</summary>
    public void KillTweens()
    {
        Transform.KillTweens();
        foreach (var t in _tweens)
        {
            t.Kill();
        }

        _tweens.Clear();
        _teleportLeft = -1;
        _waveHealLeft = -1;
        _deathLeft = -1;
    }

    /// <summary>Parks the view far outside every camera.</summary>
    public void MoveOutOfView()
    {
        var r = EngineRandom.InsideUnitCircle * 10;
        Transform.Position = new Vector3(-10000 + r.X, -10000 + r.Y, -10000);
    }

    public override string ToString() => _heroData == null ? "UnitView " + Id : "[UnitView " + Id + " " + _heroData.InstId + "]";

    private static bool Countdown(ref float left, float deltaTime)
    {
        if (left < 0)
        {
            return false;
        }

        left -= deltaTime;
        if (left >= 0)
        {
            return false;
        }

        left = -1;
        return true;
    }

    private void Look(bool left, bool force)
    {
        if (IsLookingLeft == left && !force)
        {
            return;
        }

        IsLookingLeft = left;
        if (UnitAnimator is { } rig)
        {
            var scale = rig.Transform.LocalScale;
            rig.Transform.ScaleTo(new Vector3(left ? -1 : 1, scale.Y, scale.Z), 0.1f);
        }
    }

    private void OnCameraShakeRequested(float duration, float strength, int vibrato)
    {
        if (FightBehaviour != null)
        {
            FightBehaviour.Services.Events.Trigger(new CameraShakeRequestedEvent(FightBehaviour.FightLoop, duration, strength, vibrato));
        }
    }
}
