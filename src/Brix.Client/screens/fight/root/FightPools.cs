using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The fight's pools of views: its own unit views, bars, buff icons and projectiles, parked inactive under
/// <see cref="Holder"/>, and the rigs, weapons, backgrounds and effects it takes by asset id from the host's shared
/// pools, so showing a stage again, in this scene or another, creates nothing new.
/// </summary>
public sealed class FightPools
{
    private readonly ArtLibrary _art;
    private readonly Stack<UnitView> _unitViews = new();
    private readonly Stack<UnitBar> _bars = new();
    private readonly Stack<BuffIcon> _buffIcons = new();
    private ProjectileViewPool? _projectiles;
    private FightViewPools? _views;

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

    public int PooledWeapons(string weaponId) => Views.GetCount<WeaponView>(weaponId);

    /// <summary>Weapon views built because none of their id was idle.</summary>
    public int CreatedWeapons => Views.Created<WeaponView>();

    /// <summary>
    /// The shared pools of rigs, weapons, backgrounds and effects by asset id, kept across the host's fights; a
    /// fight takes its views from them and gives them back.
    /// </summary>
    public FightViewPools Views => _views ??= FightViewPools.Of(_art.Host, _art);

    /// <summary>Loads the views of <paramref name="ids"/> into the shared pools' cache, so acquiring them gives the real views.</summary>
    public int Preload(IEnumerable<string> ids) => Views.Preload(ids);

    /// <summary>A weapon view of <paramref name="weaponId"/> from the shared pools, shooting this fight's projectiles; reset to its rest pose.</summary>
    public WeaponView AcquireWeapon(string weaponId)
    {
        var weapon = Views.Pools.Acquire<WeaponView>(weaponId)
            ?? throw new InvalidOperationException("No weapon view for " + weaponId);
        var code = weapon.ProjectileCode;
        if (code.Length > 0 && ProjectileTemplates?.GetValueOrDefault(code)?.Projectile is { } projectile)
        {
            weapon.ProjectileBasicAttackPrefab = projectile;
            weapon.ProjectileSpecialAttackPrefab = projectile;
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
        Views.Pools.Return(weapon, true);
    }

    public int PooledRigs(string rigId) => Views.GetCount<UnitAnimator>(rigId);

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

    /// <summary>A rig of <paramref name="rigId"/> from the shared pools under <paramref name="parent"/>, its weapons taken from them too.</summary>
    public UnitAnimator? AcquireRig(string rigId, SceneObject parent)
    {
        var rig = Views.Pools.Acquire<UnitAnimator>(rigId);
        if (rig == null)
        {
            return null;
        }

        rig.Rig.WeaponSource = AcquireWeapon;
        rig.Rig.WeaponReturn = ReturnWeapon;
        rig.Owner.SetParent(parent, keepWorld: false);
        rig.Owner.SetActive(true);
        return rig;
    }

    /// <summary>
    /// Loads <paramref name="rigId"/> into the shared pools, then takes a rig of it as <see cref="AcquireRig"/>; none
    /// when the art has no such rig, so a screen shows nothing rather than the placeholder.
    /// </summary>
    public UnitAnimator? AcquireLoadedRig(string rigId, SceneObject parent)
    {
        if (string.IsNullOrEmpty(rigId))
        {
            return null;
        }

        Preload([rigId]);
        return Views.IsPreloaded(rigId) ? AcquireRig(rigId, parent) : null;
    }

    /// <summary>Hangs the weapons of the given ids on <paramref name="rig"/> from the shared pools; an id the art lacks is skipped.</summary>
    public void EquipLoaded(RigView rig, string? weaponId, string? weaponBackId)
    {
        Preload([weaponId ?? "", weaponBackId ?? ""]);
        foreach (var (id, back) in new[] { (weaponId, false), (weaponBackId, true) })
        {
            if (string.IsNullOrEmpty(id) || (back && !rig.HasPart("weaponBack")))
            {
                continue;
            }

            if (Views.IsPreloaded(id))
            {
                rig.Equip(id, back);
            }
            else
            {
                Log.Warning("No weapon view for " + id);
            }
        }
    }

    /// <summary>Takes the weapons off a rig from <see cref="AcquireRig"/> and gives both back.</summary>
    public void ReturnRigWithWeapons(UnitAnimator rig)
    {
        if (rig.IsDestroyed)
        {
            return;
        }

        rig.Rig.UnEquipWeapons();
        rig.Reset();
        ReturnRig(rig);
    }

    public void ReturnRig(UnitAnimator rig)
    {
        if (!rig.IsDestroyed)
        {
            Views.Pools.Return(rig, true);
        }
    }

    /// <summary>The parallax background <paramref name="backgroundId"/> from the shared pools under <paramref name="parent"/>.</summary>
    public ParallaxBackground? AcquireBackground(string backgroundId, SceneObject parent)
    {
        var background = Views.Pools.Acquire<ParallaxBackground>(backgroundId);
        background?.Owner.SetParent(parent, keepWorld: false);
        background?.Owner.SetActive(true);
        return background;
    }

    public void ReturnBackground(ParallaxBackground background)
    {
        if (!background.IsDestroyed)
        {
            Views.Pools.Return(background, true);
        }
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

    /// <summary>A one-shot effect from the shared pools under <paramref name="parent"/>, given back to this fight's pools when it ends.</summary>
    public FightEffect? AcquireEffect(string effectId, SceneObject parent)
    {
        var effect = Views.Pools.Acquire<FightEffect>(effectId);
        if (effect == null)
        {
            return null;
        }

        effect.Pools = this;
        effect.Owner.SetParent(parent, keepWorld: false);
        effect.Owner.SetActive(true);
        return effect;
    }

    public void ReturnEffect(FightEffect effect)
    {
        if (!effect.IsDestroyed)
        {
            effect.Pools = null;
            Views.Pools.Return(effect, true);
        }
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
