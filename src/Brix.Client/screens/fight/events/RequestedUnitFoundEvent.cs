using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The view of a requested squad slot.</summary>
public sealed record RequestedUnitFoundEvent(FightLoop FightLoop, QuillMoor.FightCore.Unit? Unit, UnitView UnitView, IHeroDataReadOnly HeroData) : IFightLoopEvent;
