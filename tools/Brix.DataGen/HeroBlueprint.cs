namespace Brix.DataGen;

/// <summary>
/// One member of the cast: a hero the player collects, a campaign monster or a boss. The coefficients
/// scale the class level tables; the art columns name rigs, portraits, weapon views and projectiles of
/// the art catalog.
/// </summary>
internal sealed record HeroBlueprint(
    string Id,
    string Name,
    string Kind,
    string Profession,
    string Element,
    int Stars,
    string Rig,
    string WeaponPrefab,
    string WeaponBack,
    string Projectile,
    double Hp,
    double Dps,
    double Armor)
{
    public bool IsHero => Kind == "Hero";

    public bool IsBoss => Kind == "Boss";

    public string Portrait => "Portrait" + Rig.Replace("Hero", string.Empty, StringComparison.Ordinal).Replace("Enemy", string.Empty, StringComparison.Ordinal);

    public string WeaponId => "w_" + Id;

    public bool IsMelee => Profession == "Warrior";
}
