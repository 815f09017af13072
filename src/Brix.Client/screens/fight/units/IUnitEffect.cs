namespace Brix.Client.Screens.FightView;

/// <summary>Something a buff does to a unit's view while it lasts.</summary>
public interface IUnitEffect
{
    void AddToUnit(UnitView view);

    void RemoveFromUnit();
}
