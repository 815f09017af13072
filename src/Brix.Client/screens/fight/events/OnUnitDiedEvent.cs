using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Raised at once when the fight signals a unit's death.</summary>
public sealed record OnUnitDiedEvent(FightLoop FightLoop, IHeroDataReadOnly HeroData, UnitView UnitView) : IFightLoopEvent;
