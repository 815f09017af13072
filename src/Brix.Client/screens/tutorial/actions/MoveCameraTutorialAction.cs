/*
 * Sends the fight loop a camera request with the target x, duration and easing, along with a
 * signal. The custom trigger rises when that signal fires, so the receiver decides when the move
 * counts as finished.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Tweens;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Glides the fight camera to a local x, then raises its custom trigger.</summary>
public sealed class MoveCameraTutorialAction : TutorialAction
{
    private readonly Signal _arrived = new();
    private FightLoop _loop;
    private float _x;
    private float _duration;
    private Ease _ease;
    private string _customTrigger = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _loop = EnumOf<FightLoop>(id);
        _x = GetNextFloat();
        _duration = GetNextFloat();
        _ease = EnumOf<Ease>(GetNextString());
        _customTrigger = GetNextString();
    }

    public override void Execute()
    {
        // The listener is added before the request, so a signal fired during the call is still
        // heard.
        _arrived.AddOnce(() => RaiseCustomTrigger(_customTrigger));
        EventAggregator.Trigger(new CameraMoveRequestedEvent(_loop, _x, _duration, _ease, _arrived));
    }
}
