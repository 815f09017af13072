using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Raised when a unit is resurrected.</summary>
public sealed record OnUnitResurrectedEvent(FightLoop FightLoop, IHeroDataReadOnly HeroData, UnitView UnitView) : IFightLoopEvent;
