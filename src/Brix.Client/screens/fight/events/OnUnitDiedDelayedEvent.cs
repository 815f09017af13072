using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Raised when a unit's death animation starts.</summary>
public sealed record OnUnitDiedDelayedEvent(FightLoop FightLoop, IHeroDataReadOnly HeroData, UnitView UnitView) : IFightLoopEvent;
