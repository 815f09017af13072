namespace Brix.Client.Screens.FightView;

/// <summary>Asks the units part for the views of both teams.</summary>
public sealed class SpawnUnitsState : FightStateBase
{
    public override void Enter()
    {
        Raise(new SpawnFightUnits(FightLoop));
        Apply(FightStateEvent.UnitsSpawned);
    }
}
