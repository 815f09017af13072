using QuillMoor.Game;

namespace Brix.Server.Inputs;

/// <summary>A request that fights the player's own squad: the seed and the squad's stored records.</summary>
public abstract class PlayerSquadInput : ServerInput
{
    public int Seed { get; set; }

    public SquadSessionData? Squad { get; set; }

    public List<HeroSessionData?>? Heroes { get; set; }

    public List<WeaponSessionData?>? Weapons { get; set; }

    public override void Validate()
    {
        base.Validate();
        Require(Squad, "Squad").Validate();
        Require(Weapons, "Weapons");
        Heroes ??= new();
        new HeroesSessionData { Heroes = Heroes }.Validate();
        new WeaponsSessionData { Weapons = Weapons! }.Validate();
    }
}
