using System.Numerics;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The scene's effects: teleport flashes, skill caster and target effects, and the numbers that fly off units.
/// It only shows; nothing it does reaches the fight. Effects are skipped while the scene is not shown. Effects on
/// units are rationed in crowded fights: a few of one id out at once, and one effect not repeated on one fighter
/// within a second.
/// </summary>
public sealed class EffectsComponent
{
    /// <summary>Draw order of effects, above every rig.</summary>
    public const int EffectSortingOrder = 3000;

    /// <summary>An id is refused once more than this many of it are out.</summary>
    public const int MaxEffectCount = 6;

    public const float MinDelayBetweenSameEffectsOnSameTarget = 1.0f;

    private readonly FightBaseBehaviour _owner;

    // Capacities fixed up front: the maps live as long as the scene and are filled every fight.
    private readonly Dictionary<string, int> _effectCounts = new(97, StringComparer.Ordinal);
    private readonly Dictionary<int, Dictionary<string, EffectDelay>> _effectMinDelays = new(71);
    private readonly List<string> _effectMarkedForRemovalFromMinDelay = new(8);
    private readonly List<int> _unitsMarkedForRemovalFromMinDelay = new(128);
    private readonly Queue<EffectDelay> _effectDelayPool = new();
    private readonly QuillMoor.Common.EventHandler<FightEffectRequestedEvent> _onRequested;

    public EffectsComponent(FightBaseBehaviour owner)
    {
        _owner = owner;
        _onRequested = OnFightEffectRequested;
        owner.Services.Events.Register(_onRequested);
    }

    public int ShownEffects { get; private set; }

    /// <summary>How many effects of an id are out and not yet back in the pool.</summary>
    public int CountOf(string effectId) => _effectCounts.GetValueOrDefault(effectId);

    /// <summary>Stops hearing effect requests; the scene root calls it when it goes.</summary>
    public void Dispose() => _owner.Services.Events.Unregister(_onRequested);

    /// <summary>Every frame, with scaled time: the repeat delays run down and expired ones are recycled.</summary>
    public void Update(float deltaTime)
    {
        foreach (var (target, delays) in _effectMinDelays)
        {
            foreach (var (id, delay) in delays)
            {
                delay.Value -= deltaTime;
                if (delay.Value <= 0)
                {
                    _effectMarkedForRemovalFromMinDelay.Add(id);
                }
            }

            foreach (var id in _effectMarkedForRemovalFromMinDelay)
            {
                _effectDelayPool.Enqueue(delays[id]);
                delays.Remove(id);
            }

            _effectMarkedForRemovalFromMinDelay.Clear();
            if (delays.Count == 0)
            {
                _unitsMarkedForRemovalFromMinDelay.Add(target);
            }
        }

        foreach (var target in _unitsMarkedForRemovalFromMinDelay)
        {
            _effectMinDelays.Remove(target);
        }

        _unitsMarkedForRemovalFromMinDelay.Clear();
    }

    /// <summary>Admits an effect on a fighter and starts its repeat delay there, even when no instance can then be taken.</summary>
    public bool CanShowEffect(string effectId, UnitView? target)
    {
        if (string.IsNullOrEmpty(effectId) || target?.GetHeroData() is not { } hero)
        {
            return false;
        }

        if (_effectCounts.GetValueOrDefault(effectId) > MaxEffectCount)
        {
            return false;
        }

        if (!_effectMinDelays.TryGetValue(hero.InstId, out var delays))
        {
            _effectMinDelays[hero.InstId] = delays = new Dictionary<string, EffectDelay>(17, StringComparer.Ordinal);
        }

        if (delays.ContainsKey(effectId))
        {
            return false;
        }

        var delay = _effectDelayPool.Count > 0 ? _effectDelayPool.Dequeue() : new EffectDelay();
        delay.Value = MinDelayBetweenSameEffectsOnSameTarget;
        delays[effectId] = delay;
        return true;
    }

    /// <summary>An effect on a fighter; with a source and <paramref name="removeOnSourceUnitDeath"/> it goes when the source dies.</summary>
    public FightEffect? ShowEffectOnUnit(Unit? sourceUnit, Unit? targetUnit, string? effectId, bool removeOnSourceUnitDeath)
    {
        if (targetUnit == null || string.IsNullOrEmpty(effectId) || _owner.GetUnitView(targetUnit) is not { } view)
        {
            return null;
        }

        var effect = ShowEffectOnUnit(effectId, view);
        if (effect != null && removeOnSourceUnitDeath && sourceUnit != null && _owner.GetUnitView(sourceUnit) is { } source)
        {
            var generation = effect.Generation;
            source.SignalDied.AddOnce(() => effect.StopLoopEffect(generation));
        }

        return effect;
    }

    private void OnFightEffectRequested(FightEffectRequestedEvent evt)
    {
        var effect = ShowEffectOnUnit(evt.SourceUnit, evt.TargetUnit, evt.EffectId, evt.RemoveOnSourceUnitDeath);
        evt.CallbackWithEffect?.Invoke(effect);
    }

    public FightEffect? ShowEffect(string effectId, Vector3 position, float scale = 1f, int order = EffectSortingOrder)
    {
        if (string.IsNullOrEmpty(effectId) || _owner.Services.Pools.Holder is not { } holder)
        {
            return null;
        }

        var effect = _owner.Services.Pools.AcquireEffect(effectId, holder);
        if (effect == null)
        {
            return null;
        }

        effect.Transform.Position = position;
        effect.Transform.LocalScale = new Vector3(scale, scale, 1);
        effect.Play(order);
        ShownEffects++;
        return effect;
    }

    /// <summary>
    /// An effect that rides on a unit, at its pivot; a looping one lasts until it is stopped or the view goes away
    /// (then it is given back, so whoever keeps it hears <see cref="FightEffect.Returned"/>).
    /// </summary>
    public FightEffect? ShowEffectOnUnit(string effectId, UnitView view)
    {
        if (!_owner.IsViewActive || string.IsNullOrEmpty(effectId) || _owner.FightViewDataProvider.IsStageSkipped || !CanShowEffect(effectId, view))
        {
            return null;
        }

        var effect = _owner.Services.Pools.AcquireEffect(effectId, view.Owner);
        if (effect == null)
        {
            return null;
        }

        _effectCounts[effectId] = _effectCounts.GetValueOrDefault(effectId) + 1;
        effect.Returned += () => _effectCounts[effectId]--;

        effect.Transform.Position = view.GetPivotTransform().Position;
        effect.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        effect.Play(EffectSortingOrder - 20);
        if (effect.IsLooping)
        {
            effect.LoopSeconds = float.PositiveInfinity;
            var generation = effect.Generation;
            view.OnUnitUnassigned.AddOnce(() => effect.StopLoopEffect(generation));
        }

        ShownEffects++;
        return effect;
    }

    public void ShowTeleportEffect(Vector3 position, string effectId) => ShowEffect(effectId, position, 1.2f);

    /// <summary>A special skill's effects: the caster's at its pivot, the target's where hits land on it.</summary>
    public void ShowSkillEffects(UnitView caster, Skill skill, Unit? target)
    {
        if (!_owner.IsViewActive || skill.GetData() is not { } data)
        {
            return;
        }

        ShowEffect(data.effect_caster, caster.GetPivotTransform().Position, 1.1f);
        if (target != null && _owner.GetUnitView(target) is { UnitAnimator: { } rig })
        {
            ShowEffect(data.effect_target, rig.GetHitPosition(), 1.1f);
        }
    }

    public void ShowDamageText(DamageResult result, Skill? skill, Vector3 position) => Texts()?.ShowDamageText(result, skill, position);

    public void ShowHealText(double amount, bool isCritical, Vector3 position) => Texts()?.ShowHealText(amount, isCritical, position);

    public void ShowShieldText(double amount, Vector3 position) => Texts()?.ShowShieldText(amount, position);

    private FlyingTextComponent? Texts() => _owner.IsViewActive ? _owner.FlyingTextComponent : null;
}
