using System.Numerics;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The scene's effects: teleport flashes, skill caster and target effects, and the numbers that fly off units.
/// It only shows; nothing it does reaches the fight. Effects are skipped while the scene is not shown.
/// </summary>
public sealed class EffectsComponent
{
    /// <summary>Draw order of effects, above every rig.</summary>
    public const int EffectSortingOrder = 3000;

    private readonly FightBaseBehaviour _owner;

    public EffectsComponent(FightBaseBehaviour owner)
    {
        _owner = owner;
    }

    public int ShownEffects { get; private set; }

    public void Update(float deltaTime)
    {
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
        if (!_owner.IsViewActive || string.IsNullOrEmpty(effectId))
        {
            return null;
        }

        var effect = _owner.Services.Pools.AcquireEffect(effectId, view.Owner);
        if (effect == null)
        {
            return null;
        }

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
