using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The view of one logical projectile: a sprite that covers each frame the share of its remaining way that the
/// logical projectile covered of its own (so both arrive together), bent by an arc, or a ray from the barrel to
/// the target; a salvo also launches delayed clones. It only reads the fight.
/// </summary>
public sealed partial class ProjectileView : Component
{
    public const float CurveRandomOffset = 0.1f;

    /// <summary>A disjoined view lands once this close to its frozen aim point.</summary>
    public const float LandingDistance = 0.2f;

    private readonly List<RayLine> _lines = new();
    private readonly List<float> _pendingClones = new();
    private SpriteRenderer _renderer = null!;
    private FightBaseBehaviour? _fightBehaviour;
    private ProjectileViewPool? _pool;
    private QuillMoor.Game.Constants? _constants;
    private WeaponView? _weaponView;
    private Transform? _barrel;
    private UnitView? _caster;
    private string _skillId = "";
    private int _logicalPosition;
    private int _logicalTargetPosition;
    private int _logicalTargetDistance;
    private double _logicalMoveDistance;
    private double _myLastLogicalX;
    private double _myHighestLogicalMoveDistance;
    private Vector3 _randomTargetOffset;
    private Vector3 _myPreviousPosition;
    private Vector3 _targetPosition;
    private double _fakeProjectileSpeed;
    private float? _chosenTrajectoryCurve;
    private float _curveOffsetCoef = 1;
    private float _returnIn = -1;
    private bool _isInGame;
    private bool _isInEditor;
    private bool _isClone;
    private bool _isInPool = true;
    private bool _isImpactReady;
    private bool _isTargetDisjoined;

    public ProjectileTemplate Template { get; private set; } = null!;

    public Projectile? Projectile { get; private set; }

    public bool IsClone => _isClone;

    /// <summary>A shot of a weapon without a fight (the animation viewer).</summary>
    public bool IsInEditor => _isInEditor;

    public bool IsInPool => _isInPool;

    public bool IsImpactReady => _isImpactReady;

    public bool IsTargetDisjoined => _isTargetDisjoined;

    public bool IsRayShown => _lines.Count > 0 && _lines[0].IsShown;

    public Vector3 TargetPosition => _targetPosition;

    /// <summary>Clone launches still to come.</summary>
    public int PendingClones => _pendingClones.Count;

    /// <summary>
    /// Makes a view of <paramref name="template"/> that goes back to <paramref name="pool"/> (none: it is only
    /// hidden); a template with an error never gets a view.
    /// </summary>
    public static ProjectileView Create(SceneObject parent, ProjectileTemplate template, Sprite? sprite, ProjectileViewPool? pool = null)
    {
        template.Validate();
        var o = new SceneObject(template.Name, parent);
        var view = o.AddComponent<ProjectileView>();
        view.Template = template;
        view._pool = pool;
        view._renderer = o.AddComponent<SpriteRenderer>();
        view._renderer.SortingOrder = EffectsComponent.EffectSortingOrder - 10;
        if (template.IsRay && sprite != null)
        {
            var segments = template.IsRayUsingTrajectoryCurves ? template.RayPoints - 1 : 1;
            for (var i = 0; i < template.LineRenderers; i++)
            {
                view._lines.Add(new RayLine(parent, sprite, template.RayWidth, segments));
            }
        }
        else
        {
            view._renderer.Sprite = sprite;
            o.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        }

        view.HideRay();
        o.SetActive(false);
        return view;
    }

    /// <summary>Launches the view along a released projectile of a fight.</summary>
    public void Init(SkillView skillView, Projectile projectile, FightBaseBehaviour fightBaseBehaviour)
    {
        if (skillView == null)
        {
            throw new ArgumentNullException(nameof(skillView), "Error ProjectileView.Init skillView is null!");
        }

        if (skillView.UnitView == null)
        {
            throw new ArgumentException("Error ProjectileView.Init skillView.UnitView is null!", nameof(skillView));
        }

        Projectile = projectile ?? throw new ArgumentNullException(nameof(projectile), "Error ProjectileView.Init projectile is null!");
        _fightBehaviour = fightBaseBehaviour ?? throw new ArgumentNullException(nameof(fightBaseBehaviour), "Error ProjectileView.Init fightSimulator is null!");
        _constants = fightBaseBehaviour.Services.Constants;
        _weaponView = skillView.UnitView.UnitAnimator?.Rig.MainWeapon;
        _isInEditor = false;
        projectile.OnHit.AddOnce(OnHit);
        projectile.OnEnd.AddOnce(OnEnd);
        projectile.Fight?.VisualEvents.UnitDied.AddOnce(OnUnitDied);
        _myLastLogicalX = projectile.Mover.X;
        _caster = skillView.UnitView;
        _barrel = skillView.UnitView.GetBarrelTransform();
        _skillId = skillView.Skill?.GetData()?.Id ?? "";
        _logicalPosition = projectile.Mover.X;
        _logicalTargetPosition = projectile.TargetUnit?.Mover.X ?? _logicalPosition;
        _randomTargetOffset = Vector3.Zero;
        if (projectile.TargetUnit is { } target && fightBaseBehaviour.GetUnitView(target)?.UnitAnimator is { } rig)
        {
            _randomTargetOffset = rig.GetHitOffset();
            _targetPosition = rig.GetHitPosition() + _randomTargetOffset;
        }

        _isTargetDisjoined = false;
        _isInGame = true;
        if (Template.IsRay && projectile.Fight is { } fight)
        {
            fight.VisualEvents.UnitReleasedProjectile.Add(OnUnitReleasedProjectile);
            fight.VisualEvents.FightEnded.AddOnce(OnFightEnded);
        }

        fightBaseBehaviour.Services.Events.Trigger(new ProjectileInitEvent(_skillId, fightBaseBehaviour.FightLoop));
        CommonLaunch();
    }

    /// <summary>
    /// Launches a shot of <paramref name="weaponView"/> without a fight: from its barrel to a fixed point at the
    /// weapon's speed (world units per second), one fixed step's worth per frame.
    /// </summary>
    public void InitEditor(WeaponView weaponView, Vector3 targetPosition, float projectileSpeed, QuillMoor.Game.Constants constants)
    {
        _weaponView = weaponView;
        _fightBehaviour = null;
        Projectile = null;
        _constants = constants;
        _isInGame = false;
        _isInEditor = true;
        _isClone = false;
        _isTargetDisjoined = true;
        _barrel = weaponView.Barrel ?? weaponView.Transform;
        _logicalPosition = WorldToLogical(_barrel.Position.X, constants);
        _myLastLogicalX = _logicalPosition;
        _logicalTargetPosition = WorldToLogical(targetPosition.X, constants);
        Transform.LocalScale = weaponView.Owner.GetComponentInParent<UnitView>()?.Transform.LocalScale ?? weaponView.Transform.LocalScale;
        _randomTargetOffset = Vector3.Zero;
        _targetPosition = targetPosition;
        _fakeProjectileSpeed = constants.engine_to_pixel * projectileSpeed * constants.pixel_to_logical;
        CommonLaunch();
        LookAt(targetPosition);
    }

    /// <summary>One frame of motion; in-fight views are moved by the projectiles component while they fly.</summary>
    public void UpdateVisual()
    {
        if (_isImpactReady)
        {
            Move();
        }

        if (Template.IsRay && IsRayShown)
        {
            DrawRay();
        }
    }

    /// <summary>Ends the view: never throws, a second call does nothing; each step is guarded on its own.</summary>
    public void ReturnToPool()
    {
        if (IsDestroyed || _isInPool)
        {
            return;
        }

        _chosenTrajectoryCurve = null;
        _isInPool = true;
        Guard("delayedPoolTween", () =>
        {
            _pendingClones.Clear();
            _returnIn = -1;
        });
        Guard("Projectile", () =>
        {
            Projectile?.OnHit.Remove(OnHit);
            Projectile?.OnEnd.Remove(OnEnd);
        });
        Guard("Ray", () => Projectile?.Fight?.VisualEvents.UnitReleasedProjectile.Remove(OnUnitReleasedProjectile));
        Guard("HideRay", HideRay);
        Guard(_isInEditor ? "editor return to pool" : "return to pool", () => _pool?.Return(this));
        _isInGame = false;
        _isInEditor = false;
        _isClone = false;
        Projectile = null;
        Guard("setActive", () => Owner.SetActive(false));
    }

    /// <summary>Logical units of a world x: truncated toward zero.</summary>
    public static int WorldToLogical(float worldPosition, QuillMoor.Game.Constants constants) =>
        (int)(constants.engine_to_pixel * worldPosition * constants.pixel_to_logical);

    protected override void OnUpdate()
    {
        var dt = Host.Time.DeltaTime;
        // Clones and shots without a fight move themselves; a fight's own views are moved by its projectiles component.
        if (_isClone || _isInEditor)
        {
            UpdateVisual();
        }

        for (var i = _pendingClones.Count - 1; i >= 0; i--)
        {
            _pendingClones[i] -= dt;
            if (_pendingClones[i] <= 0)
            {
                _pendingClones.RemoveAt(i);
                LaunchClone();
            }
        }

        if (_returnIn >= 0)
        {
            _returnIn -= dt;
            if (_returnIn < 0)
            {
                ReturnToPool();
            }
        }
    }

    private static void Guard(string step, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ProjectileView.ReturnToPool exception in " + step + ": {0}", e));
        }
    }
}
