using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>The looping effects of the buffs a bar shows, one per buff key; an entry goes when its effect is given back.</summary>
public sealed class BarBuffEffects
{
    private readonly Dictionary<string, FightEffect> _effects = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, FightEffect> Shown => _effects;

    /// <summary>Plays the buff's caster effect, then its target effect, on the view while its scene is shown; keeps a looping one.</summary>
    public void Add(FightBaseBehaviour? root, UnitView? view, Buff buff, string key)
    {
        if (root is not { IsViewActive: true } || view == null || _effects.ContainsKey(key))
        {
            return;
        }

        foreach (var id in new[] { buff.EffectCaster, buff.EffectTarget })
        {
            if (!string.IsNullOrEmpty(id) && !_effects.ContainsKey(key) && root.EffectsComponent.ShowEffectOnUnit(id, view) is { IsLooping: true } effect)
            {
                _effects[key] = effect;

                // The entry goes with the effect, whoever gives the effect back.
                effect.Returned += () => _effects.Remove(key);
            }
        }
    }

    public void Remove(string key)
    {
        if (_effects.Remove(key, out var effect))
        {
            effect.StopLoopEffect();
        }
    }
}
