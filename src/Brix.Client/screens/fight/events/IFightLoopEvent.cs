using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>An event of one fight scene; every handler in a scene ignores events of another loop.</summary>
public interface IFightLoopEvent : IEvent
{
    FightLoop FightLoop { get; }
}
