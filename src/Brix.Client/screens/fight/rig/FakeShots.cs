using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Attacks of rigs shown without a fight (the animation viewer): the rig's attack trigger, and each weapon that
/// shoots fires its own projectile at a point ahead of it, from a pool of this scene's own.
/// </summary>
public sealed class FakeShots
{
    private readonly IReadOnlyDictionary<string, SkillViewTemplate> _templates;
    private readonly Constants _constants;

    /// <param name="holder">Where idle shots wait; the pool ends with the scene that holds it.</param>
    public FakeShots(ArtLibrary art, SceneObject holder, Constants? constants = null)
    {
        _templates = SkillViewTemplates.Build(art.Json("effects/index"));
        _constants = constants ?? new Constants();
        Pool = new ProjectileViewPool(holder, (atlas, name) =>
        {
            try
            {
                return art.Sprite(atlas, name);
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        });
    }

    public ProjectileViewPool Pool { get; }

    public void PlayBasicAttack(RigView rig)
    {
        rig.Animator.SetTrigger("basicAttack");
        foreach (var weapon in Armed(rig))
        {
            weapon.PlayBasicAttackWithFakeProjectile(Pool, _constants);
        }
    }

    public void PlaySpecialAttack(RigView rig)
    {
        rig.Animator.SetTrigger("specialAttack");
        foreach (var weapon in Armed(rig))
        {
            weapon.PlaySpecialAttackWithFakeProjectile(Pool, _constants);
        }
    }

    // Weapons built outside a fight learn their shot here, from the art's projectile of the weapon.
    private IEnumerable<WeaponView> Armed(RigView rig)
    {
        foreach (var weapon in rig.Weapons)
        {
            if (weapon.ProjectileBasicAttackPrefab == null && _templates.GetValueOrDefault(weapon.ProjectileCode)?.Projectile is { } projectile)
            {
                weapon.ProjectileBasicAttackPrefab = projectile;
                weapon.ProjectileSpecialAttackPrefab = projectile;
                weapon.ProjectileSpeed = projectile.Speed;
            }

            yield return weapon;
        }
    }
}
