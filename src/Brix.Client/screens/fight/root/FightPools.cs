using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Pooled fight views: unit views, rigs by rig id and one-shot effects by effect id. Pooled instances wait
/// inactive under <see cref="Holder"/>, so showing a stage again creates nothing new.
/// </summary>
public sealed class FightPools
{
    private readonly ArtLibrary _art;
    private readonly Stack<UnitView> _unitViews = new();
    private readonly Dictionary<string, Stack<UnitAnimator>> _rigs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<FightEffect>> _effects = new(StringComparer.Ordinal);
    private readonly Stack<UnitBar> _bars = new();
    private readonly Stack<BuffIcon> _buffIcons = new();
    private readonly Dictionary<string, Stack<WeaponView>> _weapons = new(StringComparer.Ordinal);
    private ProjectileViewPool? _projectiles;

    /// <summary>Buff icons kept ready before a stage, so buffs landing in a crowded fight create none.</summary>
    public const int BuffIconPoolTarget = 32;

    public FightPools(ArtLibrary art)
    {
        _art = art;
    }

    /// <summary>The presentation's pools by component type (the unit bars); set by the scene.</summary>
    public Brix.Client.Screens.Framework.Pools.Pools? Types { get; set; }

    /// <summary>The object pooled instances are parked under; set by the scene.</summary>
    public SceneObject? Holder { get; set; }

    public int PooledUnitViews => _unitViews.Count;

    /// <summary>The projectile templates by code, for the weapons' own shots; set by the scene.</summary>
    public IReadOnlyDictionary<string, SkillViewTemplate>? ProjectileTemplates { get; set; }

    /// <summary>Idle projectile views by template, parked under <see cref="Holder"/>.</summary>
    public ProjectileViewPool Projectiles => _projectiles ??= new ProjectileViewPool(Holder ?? throw new InvalidOperationException("the fight pools have no holder"), Sprite);

    public int PooledWeapons(string weaponId) => _weapons.TryGetValue(weaponId, out var s) ? s.Count : 0;

    /// <summary>Weapon views built because none of their id was idle.</summary>
    public int CreatedWeapons { get; private set; }

    /// <summary>An idle weapon view of <paramref name="weaponId"/>, else a new one; reset to its rest pose either way.</summary>
    public WeaponView AcquireWeapon(string weaponId)
    {
        var holder = Holder ?? throw new InvalidOperationException("the fight pools have no holder");
        WeaponView weapon;
        if (_weapons.TryGetValue(weaponId, out var stack) && stack.Count > 0)
        {
            weapon = stack.Pop();
        }
        else
        {
            weapon = WeaponView.Build(_art, weaponId, holder);
            CreatedWeapons++;
            var code = weapon.ProjectileCode;
            if (code.Length > 0 && ProjectileTemplates?.GetValueOrDefault(code)?.Projectile is { } projectile)
            {
                weapon.ProjectileBasicAttackPrefab = projectile;
                weapon.ProjectileSpecialAttackPrefab = projectile;
            }
        }

        weapon.Owner.SetActive(true);
        weapon.Reset();
        return weapon;
    }

    public void ReturnWeapon(WeaponView weapon)
    {
        if (weapon.IsDestroyed)
        {
            return;
        }

        weapon.Reset();
        weapon.Owner.SetParent(Holder, keepWorld: false);
        weapon.Owner.SetActive(false);
        if (!_weapons.TryGetValue(weapon.Id, out var stack))
        {
            _weapons[weapon.Id] = stack = new Stack<WeaponView>();
        }

        stack.Push(weapon);
    }

    public int PooledRigs(string rigId) => _rigs.TryGetValue(rigId, out var s) ? s.Count : 0;

    public UnitView AcquireUnitView()
    {
        var holder = Holder ?? throw new InvalidOperationException("the fight pools have no holder");
        var view = _unitViews.Count > 0 ? _unitViews.Pop() : new SceneObject("UnitView", holder).AddComponent<UnitView>();
        view.Owner.SetActive(true);
        view.OnAcquiredPooler();
        return view;
    }

    public void ReturnUnitView(UnitView view)
    {
        view.OnReturnedPooler();
        view.Owner.SetActive(false);
        _unitViews.Push(view);
    }

    /// <summary>A rig of <paramref name="rigId"/> under <paramref name="parent"/>; null when the art has no such rig.</summary>
    public UnitAnimator? AcquireRig(string rigId, SceneObject parent)
    {
        if (_rigs.TryGetValue(rigId, out var stack) && stack.Count > 0)
        {
            var rig = stack.Pop();
            rig.Owner.SetParent(parent, keepWorld: false);
            rig.Owner.SetActive(true);
            return rig;
        }

        try
        {
            var created = UnitAnimator.Create(_art, rigId, parent);
            created.Rig.WeaponSource = AcquireWeapon;
            created.Rig.WeaponReturn = ReturnWeapon;
            return created;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public void ReturnRig(UnitAnimator rig)
    {
        if (!_rigs.TryGetValue(rig.Rig.Id, out var stack))
        {
            _rigs[rig.Rig.Id] = stack = new Stack<UnitAnimator>();
        }

        rig.Owner.SetParent(Holder, keepWorld: false);
        rig.Owner.SetActive(false);
        stack.Push(rig);
    }

    /// <summary>A unit bar on <paramref name="container"/>, the fight canvas's bar layer.</summary>
    public UnitBar AcquireBar(SceneObject container, FightBaseBehaviour root)
    {
        var bar = _bars.Count > 0 ? _bars.Pop() : UnitBar.Create(container, root);
        bar.Owner.SetActive(true);
        return bar;
    }

    public void ReturnBar(UnitBar bar)
    {
        bar.Owner.SetActive(false);
        _bars.Push(bar);
    }

    public int PooledBars => _bars.Count;

    public int PooledBuffIcons => _buffIcons.Count;

    /// <summary>A buff icon shown under <paramref name="row"/>, a pooled one when there is one.</summary>
    public BuffIcon AcquireBuffIcon(SceneObject row)
    {
        var icon = _buffIcons.Count > 0 ? _buffIcons.Pop() : BuffIcon.Create(row, _art);
        icon.Owner.SetParent(row, keepWorld: false);
        icon.Owner.SetActive(true);
        return icon;
    }

    public void ReturnBuffIcon(BuffIcon icon)
    {
        icon.Owner.SetActive(false);
        if (Holder != null)
        {
            icon.Owner.SetParent(Holder, keepWorld: false);
        }

        _buffIcons.Push(icon);
    }

    /// <summary>Tops the buff-icon pool up to <see cref="BuffIconPoolTarget"/>: takes that many (pooled first) and gives them all back.</summary>
    public void PreInstantiateBuffIcons(SceneObject parent)
    {
        if (_buffIcons.Count >= BuffIconPoolTarget)
        {
            return;
        }

        var taken = new List<BuffIcon>(BuffIconPoolTarget);
        for (var i = 0; i < BuffIconPoolTarget; i++)
        {
            taken.Add(AcquireBuffIcon(parent));
        }

        taken.ForEach(ReturnBuffIcon);
    }

    /// <summary>A one-shot effect; null when the art has no such effect.</summary>
    public FightEffect? AcquireEffect(string effectId, SceneObject parent)
    {
        FightEffect? effect;
        if (_effects.TryGetValue(effectId, out var stack) && stack.Count > 0)
        {
            effect = stack.Pop();
            effect.Owner.SetParent(parent, keepWorld: false);
        }
        else
        {
            effect = FightEffect.Create(_art, effectId, parent, this);
        }

        effect?.Owner.SetActive(true);
        return effect;
    }

    public void ReturnEffect(FightEffect effect)
    {
        if (!_effects.TryGetValue(effect.EffectId, out var stack))
        {
            _effects[effect.EffectId] = stack = new Stack<FightEffect>();
        }

        effect.Owner.SetActive(false);
        effect.Owner.SetParent(Holder, keepWorld: false);
        stack.Push(effect);
    }

    /// <summary>Sprite of a one-colour projectile or icon atlas entry, or null.</summary>
    public Sprite? Sprite(string atlas, string name)
    {
        try
        {
            return _art.Sprite(atlas, name);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
