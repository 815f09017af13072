/*
 * Reads the fight loop, speaker, text and duration from the step and publishes them as one
 * request, without waiting for the bubble to end.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>A speech bubble over a fighter for a while.</summary>
public sealed class SmallTalkTutorialAction : TutorialAction
{
    private FightLoop _fightLoop;
    private int _slot;
    private bool _isLeftTeam;
    private string _text = "";
    private float _duration;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _fightLoop = EnumOf<FightLoop>(id);
        _slot = GetNextInt();
        _isLeftTeam = GetNextBool();
        _text = GetNextString();
        _duration = GetNextFloat();
    }

    public override void Execute()
    {
        // The event takes the side before the slot, the reverse of the order in which they are
        // parsed.
        EventAggregator.Trigger(new FightSmallTalkRequested(_fightLoop, _isLeftTeam, _slot, _text, _duration));
    }
}
