using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>A request to the fight of a fight loop that carries a number of seconds (the id names the loop, the next parameter the seconds).</summary>
public abstract class FightSecondsTutorialAction<TRequest> : TutorialAction
    where TRequest : IEvent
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
        EventAggregator.Trigger(Request(_loop, _seconds));
    }

    protected abstract TRequest Request(FightLoop loop, float seconds);
}
