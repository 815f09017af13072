using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>Maps a buff to the unit effect that pauses a unit's animation: freeze and stun; none for the rest.</summary>
public static class UnitEffectFactory
{
    public static IUnitEffect? GetEffect(BuffType type) => type switch
    {
        BuffType.Freeze => new FreezeUnitEffect(),
        BuffType.Stun => new StunUnitEffect(),
        _ => null,
    };
}
