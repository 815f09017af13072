
/*
 * Hands out skill views by template name and takes them back for reuse. Acquire pops a returned
 * view or builds one of the right kind; it does not bind it, so the caller still has to run Init.
 * Return unbinds the view and pushes it under the key that Acquire will look up, so both must
 * derive that key alike.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>The skill view templates by name and the pooled views of each; a view comes back under its template's name.</summary>
public sealed class SkillViewPool
{
    private readonly Dictionary<string, SkillViewTemplate> _prefabs;
    private readonly Dictionary<string, Stack<SkillView>> _pools = new(StringComparer.Ordinal);

    public SkillViewPool(IReadOnlyDictionary<string, SkillViewTemplate> templates)
    {
        _prefabs = new Dictionary<string, SkillViewTemplate>(templates, StringComparer.Ordinal);
    }

    public IReadOnlyDictionary<string, SkillViewTemplate> Templates => _prefabs;

    /// <summary>
    /// Counts idle views under the exact key, so basic-attack views are counted only when asked for
    /// with their suffixed key.
    /// </summary>
    public int GetCount(string id) => _pools.TryGetValue(id, out var s) ? s.Count : 0;

    public bool Contains(string id) => _prefabs.ContainsKey(id);

    /// <summary>A pooled view of the template named <paramref name="id"/> (of the kind given), or a new one.</summary>
    public SkillView Acquire(string id, bool basicAttack)
    {
        if (!_prefabs.TryGetValue(id, out var template))
        {
            throw new KeyNotFoundException("Missing SkillView for Id:" + id);
        }

        // A basic attack overrides the template's own kind, so one template can serve two view
        // classes.
        var kind = basicAttack ? SkillViewKind.BasicAttack : template.Kind;
        var key = Key(id, kind);
        if (_pools.TryGetValue(key, out var stack) && stack.Count > 0)
        {
            return stack.Pop();
        }

        return Create(template, kind);
    }

    public void Return(SkillView? skillView)
    {
        if (skillView == null)
        {
            return;
        }

        var name = skillView.Template.Name;
        // An unknown name is only logged; the view is still unbound and stacked below.
        if (!_prefabs.ContainsKey(name))
        {
            Log.Warning("Creating new SkillView pool from returned object:" + name);
        }

        skillView.OnReturnedPooler();
        var key = Key(name, skillView is BasicAttackSkillView ? SkillViewKind.BasicAttack : skillView.Template.Kind);
        if (!_pools.TryGetValue(key, out var stack))
        {
            _pools[key] = stack = new Stack<SkillView>();
        }

        stack.Push(skillView);
    }

    public void Clear() => _pools.Clear();

    /// <summary>
    /// Keeps the two classes of one template apart: "ProjectileArrow" as a basic attack is stacked
    /// under "ProjectileArrow/Basic", otherwise under "ProjectileArrow".
    /// </summary>
    private static string Key(string id, SkillViewKind kind) => kind == SkillViewKind.BasicAttack ? id + "/Basic" : id;

    private static SkillView Create(SkillViewTemplate template, SkillViewKind kind) => kind switch
    {
        SkillViewKind.BasicAttack => new BasicAttackSkillView(template),
        SkillViewKind.Special => new SpecialSkillView(template),
        SkillViewKind.ProjectileAndChain => new ProjectileAndChainSkillView(template),
        SkillViewKind.Chain => new ChainSkillView(template),
        SkillViewKind.Trigger => new TriggerSkillView(template),
        SkillViewKind.AoE => new AoESkillView(template),
        SkillViewKind.Heal => new HealSkillView(template),
        SkillViewKind.MindControl => new MindControlSkillView(template),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown skill view kind"),
    };
}
