namespace Brix.Client.Screens.FightView;

/// <summary>A frozen unit's rig stands still.</summary>
public sealed class FreezeUnitEffect : PausedAnimationUnitEffect
{
}
