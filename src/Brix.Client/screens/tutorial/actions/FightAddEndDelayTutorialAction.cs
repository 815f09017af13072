using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Holds the end of the fight of a fight loop longer.</summary>
public sealed class FightAddEndDelayTutorialAction : FightSecondsTutorialAction<AddFightEndDelayRequestedEvent>
{
    protected override AddFightEndDelayRequestedEvent Request(FightLoop loop, float seconds) => new(loop, seconds);
}
