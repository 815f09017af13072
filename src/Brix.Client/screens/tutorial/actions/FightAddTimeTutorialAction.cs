using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Gives the fight of a fight loop more time.</summary>
public sealed class FightAddTimeTutorialAction : TutorialAction
{
    private FightLoop _loop;
    private float _seconds;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _loop = EnumOf<FightLoop>(id);
        _seconds = GetNextFloat();
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new AddTimeRequestedEvent(_loop, _seconds));
    }
}
