using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>The gauge that follows one fighter: hit points with a trail, energy, element and level.</summary>
public interface IUnitBar
{
    void SetUnit(Unit unit);

    void RemoveUnit();

    void Show(bool fromZero, bool instant);

    void Hide(bool returnToPool, bool instant);

    void SetUnitView(UnitView view, bool isLeft);

    void AddWaveHeal(double healAmount);
}
