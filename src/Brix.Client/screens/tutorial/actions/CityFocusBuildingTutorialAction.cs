using Brix.Client.Screens.City;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Turns the city's camera to a building, moved sideways by the offset.</summary>
public sealed class CityFocusBuildingTutorialAction : TutorialAction
{
    private CoreLoop _loop;
    private float _offset;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _loop = EnumOf<CoreLoop>(id);
        _offset = GetNextFloat();
    }

    public override void Execute() => EventAggregator.Trigger(new CityBehaviour.FocusLocationRequestedEvent(true, _loop, _offset));
}
