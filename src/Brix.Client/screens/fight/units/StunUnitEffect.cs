namespace Brix.Client.Screens.FightView;

/// <summary>A stunned unit's rig stands still.</summary>
public sealed class StunUnitEffect : PausedAnimationUnitEffect
{
}
