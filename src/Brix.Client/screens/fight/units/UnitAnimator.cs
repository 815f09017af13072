using System.Globalization;
using System.Numerics;
using Brix.Engine.Animation;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Platform;
using Brix.Engine.Rendering;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The visual rig of one fighter: turns the unit view's requests into animator parameters, fades and tints,
/// gates hit reactions, hides the body after death and gives the points projectiles leave from and land on.
/// </summary>
public sealed class UnitAnimator : Component
{
    [NotCopied] private string[] _soundBasicAttack = [];
    [NotCopied] private string[] _soundSpecialAttack = [];

    public const float HideGameObjectOnDeathDelay = 2.0f;
    public const float GotHitDelay = 0.4f;
    public const float EnemyEyesDisableOnDeathDelay = 1.9f;

    private readonly List<Tween> _colorTweens = new(16);
    private float _gotHitDelay;
    private float _despawnDelay = HideGameObjectOnDeathDelay;
    private float _deadHideLeft = -1;
    private float _eyesOffLeft = -1;
    private bool _isDeadActivated;

    /// <summary>(duration, strength, vibrato) asked by the rig's clips.</summary>
    [field: NotCopied]
    public Signal<float, float, int> SignalCameraShakeRequested { get; } = new();

    public RigView Rig { get; private set; } = null!;

    public bool IsPaused => !Rig.Animator.Enabled;

    public bool IsDeadActivated => _isDeadActivated;

    public bool BlockColorTint => Rig.BlockColorTint;

    /// <summary>The fight scene the rig plays in while a unit of it; none in a screen's figure or in the pool.</summary>
    public FightBaseBehaviour? Scene { get; set; }

    public Transform Pivot => PartOrRoot("pivot");

    public Transform PositionPivot => PartOrRoot("position-pivot");

    public Transform HeadTopTransform => PartOrRoot("head-top");

    /// <summary>Where this unit's projectiles start: the main weapon's barrel, else its bone, else the pivot.</summary>
    public Transform Barrel => Rig.MainWeapon?.Barrel ?? (Rig.HasPart("bone-weapon") ? Rig.Part("bone-weapon").Transform : Pivot);

    /// <summary>Turns the main weapon toward <paramref name="targetPosition"/> (world).</summary>
    public void AimOnPosition(Vector3 targetPosition, bool isLookingLeft) => Rig.MainWeapon?.AimOnPosition(targetPosition, isLookingLeft);

    /// <summary>The main weapon back at its rest angle.</summary>
    public void ResetAim() => Rig.MainWeapon?.ResetAim();

    /// <summary>Builds a rig of <paramref name="rigId"/> under <paramref name="parent"/>.</summary>
    public static UnitAnimator Create(ArtLibrary art, string rigId, SceneObject parent)
    {
        var rig = RigView.Build(art, rigId, parent, 0);
        var animator = rig.Owner.AddComponent<UnitAnimator>();
        animator.Rig = rig;
        rig.Animator.EventFired += animator.OnAnimationEvent;
        return animator;
    }

    /// <summary>A copy of a rig template hears its own animator's clip events, not the template's.</summary>
    protected override void OnCopied(Component source)
    {
        base.OnCopied(source);
        Rig.Animator.EventFired -= ((UnitAnimator)source).OnAnimationEvent;
        Rig.Animator.EventFired += OnAnimationEvent;
    }

    /// <summary>Places the rig for one owner: weapons, part lists and the despawn delay (2 s when 0).</summary>
    public void Init(UnitAnimatorType type, string? weaponMain, string? weaponBack, float despawnDelay)
    {
        Rig.UnEquipWeapons();
        if (!string.IsNullOrEmpty(weaponMain))
        {
            Rig.Equip(weaponMain, back: false);
        }

        if (!string.IsNullOrEmpty(weaponBack) && Rig.HasPart("weaponBack"))
        {
            Rig.Equip(weaponBack, back: true);
        }

        SetAnimatorType(type);
        _despawnDelay = despawnDelay == 0 ? HideGameObjectOnDeathDelay : despawnDelay;
        Owner.SetActive(true);
    }

    public void SetAnimatorType(UnitAnimatorType type) => Rig.SetType(type.ToString());

    /// <summary>The equipped weapon's attack sounds (comma lists of sound assets); none clears them.</summary>
    public void SetWeaponSounds(string? basicAttack, string? specialAttack)
    {
        _soundBasicAttack = FightSoundRelay.SoundList(basicAttack);
        _soundSpecialAttack = FightSoundRelay.SoundList(specialAttack);
    }

    public string? GetRandomBasicAttackSound() => RandomSound(_soundBasicAttack);

    public string? GetRandomSpecialAttackSound() => RandomSound(_soundSpecialAttack);

    private static string? RandomSound(string[] sounds) => sounds.Length == 0 ? null : sounds[EngineRandom.Range(0, sounds.Length)];

    public void Play(string boolName) => SetBool(boolName, true);

    public void Stop(string boolName) => SetBool(boolName, false);

    public void PlayGotHit()
    {
        if (_gotHitDelay > 0 || !Rig.Animator.IsReady)
        {
            return;
        }

        Rig.Trigger("gotHit");
        _gotHitDelay = GotHitDelay;
    }

    public void PlayBasicAttack() => Trigger("basicAttack");

    public void PlaySpecialAttack() => Trigger("specialAttack");

    public void PlayHappy()
    {
        if (Owner.ActiveInHierarchy)
        {
            Trigger("happy");
        }
    }

    /// <summary>Starts the death animation once and hides the body after the despawn delay.</summary>
    public void PlayDead()
    {
        if (_isDeadActivated)
        {
            return;
        }

        _isDeadActivated = true;
        Trigger("dead");
        if (Rig.Eyes is { Enabled: true })
        {
            _eyesOffLeft = EnemyEyesDisableOnDeathDelay;
        }

        _deadHideLeft = _despawnDelay;
    }

    public void PlayResurrect()
    {
        Owner.SetActive(true);
        _isDeadActivated = false;
        _deadHideLeft = -1;
        // Eyes switched off by the death look again with the risen body.
        _eyesOffLeft = -1;
        if (Rig.Eyes != null)
        {
            Rig.Eyes.Enabled = true;
        }

        Trigger("resurrect");
    }

    /// <summary>Freezes the rig's own animation (stun, freeze).</summary>
    public void Pause() => Rig.Animator.Enabled = false;

    public void Resume() => Rig.Animator.Enabled = true;

    /// <summary>Stops the enemy eyes where their death look left them.</summary>
    public void DisableEnemyEyesAnimator()
    {
        if (Rig.Eyes != null)
        {
            Rig.Eyes.Enabled = false;
        }
    }

    /// <summary>Advances the clip by a random part of a second so rigs side by side do not move in step.</summary>
    public void AddRandomOffsetToCurrentAnimation()
    {
        if (Rig.Animator.IsReady)
        {
            Rig.Animator.Advance(EngineRandom.Value);
        }
    }

    /// <summary>Fades every piece but the "_exclude" ones to <paramref name="value"/>; stops a running colour change.</summary>
    public void DoFade(float value, float duration, float delay) => Tint(c => c with { A = value }, duration, delay);

    /// <summary>Tints every piece but the "_exclude" ones; stops a running fade.</summary>
    public void DoColor(Rgba colour, float duration, float delay) => Tint(_ => colour, duration, delay);

    /// <summary>Where hits on this rig land.</summary>
    public Vector3 GetHitPosition() => Pivot.Position + Rig.HitOffsetConstant + new Vector3(0, 0.9f, 0);

    /// <summary>A random scatter around the hit position.</summary>
    public Vector3 GetHitOffset()
    {
        var x = 0.3f + Rig.HitOffsetRandom.X;
        var y = 0.3f + Rig.HitOffsetRandom.Y;
        return new Vector3(EngineRandom.Range(-x, x), EngineRandom.Range(-y, y), 0);
    }

    /// <summary>Lowers the hit-reaction gate; the unit view calls it once per frame.</summary>
    public void Tick(float deltaTime)
    {
        if (_gotHitDelay > 0)
        {
            _gotHitDelay -= deltaTime;
        }
    }

    /// <summary>Opaque, untinted, alive and idle again; used before lending the rig out and when it comes back.</summary>
    public void Reset()
    {
        Owner.SetActive(true);
        Rig.Animator.Enabled = true;
        _isDeadActivated = false;
        _deadHideLeft = -1;
        _eyesOffLeft = -1;
        _gotHitDelay = 0;
        if (Rig.Eyes != null)
        {
            Rig.Eyes.Enabled = true;
        }

        foreach (var trigger in ResetTriggers)
        {
            Rig.Animator.ResetTrigger(trigger);
            Rig.Eyes?.ResetTrigger(trigger);
        }

        foreach (var flag in UnitAnimatorController.LoopingBools)
        {
            SetBool(flag, false);
        }

        Rig.Animator.Rebind();
        Rig.Eyes?.Rebind();
        KillAllTweens();
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = 0;
        DoFade(1, 0, 0);
        DoColor(Rgba.White, 0, 0);
        Rig.UnEquipWeapons();
    }

    public void KillAllTweens()
    {
        foreach (var t in _colorTweens)
        {
            t.Kill();
        }

        _colorTweens.Clear();
        this.KillTweens();
        Transform.KillTweens();
    }

    protected override void OnUpdate()
    {
        if (_eyesOffLeft >= 0)
        {
            _eyesOffLeft -= Host.Time.DeltaTime;
            if (_eyesOffLeft < 0)
            {
                DisableEnemyEyesAnimator();
            }
        }

        if (_deadHideLeft < 0)
        {
            return;
        }

        _deadHideLeft -= Host.Time.DeltaTime;
        if (_deadHideLeft < 0)
        {
            Owner.SetActive(false);
        }
    }

    private static readonly string[] ResetTriggers = ["gotHit", "basicAttack", "specialAttack", "dead", "resurrect"];

    private void SetBool(string name, bool value)
    {
        if (Rig.Animator.HasController)
        {
            Rig.SetBool(name, value);
        }
    }

    private void Trigger(string name)
    {
        if (Rig.Animator.HasController && Rig.Animator.Enabled)
        {
            Rig.Trigger(name);
        }
    }

    private Transform PartOrRoot(string name) => Rig.HasPart(name) ? Rig.Part(name).Transform : Rig.Transform;

    private void Tint(Func<Rgba, Rgba> target, float duration, float delay)
    {
        foreach (var t in _colorTweens)
        {
            t.Kill();
        }

        _colorTweens.Clear();
        // A fight nobody sees (behind the city or another screen) takes its tints at once: a hit's flash made a
        // tween for each of the rig's parts, every hit, for nothing drawn.
        var instant = (duration < 0.001f && delay < 0.001f) || Scene is { IsViewShown: false };
        foreach (var (name, renderer) in Rig.Renderers)
        {
            if (!name.EndsWith("_exclude", StringComparison.Ordinal))
            {
                Apply(renderer, target(renderer.Colour), instant, duration, delay);
            }
        }

        foreach (var renderer in Rig.WeaponRenderers)
        {
            Apply(renderer, target(renderer.Colour), instant, duration, delay);
        }
    }

    private void Apply(SpriteRenderer renderer, Rgba colour, bool instant, float duration, float delay)
    {
        if (instant)
        {
            renderer.Colour = colour;
            return;
        }

        _colorTweens.Add(renderer.ColourTo(colour, duration).SetEase(Ease.Linear).SetDelay(delay));
    }

    private void OnAnimationEvent(Animator animator, AnimationEvent evt)
    {
        if (evt.Name != "CameraShake")
        {
            return;
        }

        var values = evt.Argument.Split(',');
        if (values.Length < 3)
        {
            throw new FormatException("CameraShake needs duration, strength and vibrato: " + evt.Argument);
        }

        SignalCameraShakeRequested.Dispatch(
            float.Parse(values[0], CultureInfo.InvariantCulture),
            float.Parse(values[1], CultureInfo.InvariantCulture),
            (int)float.Parse(values[2], CultureInfo.InvariantCulture));
    }
}
