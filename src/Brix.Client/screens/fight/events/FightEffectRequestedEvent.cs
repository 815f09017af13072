using QuillMoor.Common;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Asks for an effect on a fighter; with a source and <paramref name="RemoveOnSourceUnitDeath"/> it goes when the
/// source dies. The callback hears the effect, or null when none was shown.
/// </summary>
public sealed record FightEffectRequestedEvent(Unit? SourceUnit, Unit TargetUnit, string EffectId, bool RemoveOnSourceUnitDeath, Action<FightEffect?>? CallbackWithEffect) : IEvent;
