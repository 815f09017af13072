using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Gives the fight of a fight loop more time.</summary>
public sealed class FightAddTimeTutorialAction : FightSecondsTutorialAction<AddTimeRequestedEvent>
{
    protected override AddTimeRequestedEvent Request(FightLoop loop, float seconds) => new(loop, seconds);
}
