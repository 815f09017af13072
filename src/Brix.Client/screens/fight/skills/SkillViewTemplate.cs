namespace Brix.Client.Screens.FightView;

/// <summary>
/// The skill view template a visual code names: its kind and the projectile it releases. A basic attack that
/// names the template is shown by the basic-attack kind with the same projectile.
/// </summary>
public sealed record SkillViewTemplate(string Name, SkillViewKind Kind, ProjectileTemplate? Projectile);
