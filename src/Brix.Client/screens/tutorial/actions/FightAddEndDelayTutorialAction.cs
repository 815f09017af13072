using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Holds the end of the fight of a fight loop longer.</summary>
public sealed class FightAddEndDelayTutorialAction : TutorialAction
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
        EventAggregator.Trigger(new AddFightEndDelayRequestedEvent(_loop, _seconds));
    }
}
