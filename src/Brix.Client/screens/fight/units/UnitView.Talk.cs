namespace Brix.Client.Screens.FightView;

/// <summary>The speech bubble over the unit.</summary>
public sealed partial class UnitView
{
    private SmallTalkBubble? _smallTalkBubble;

    public SmallTalkBubble? SmallTalkBubble => _smallTalkBubble;

    /// <summary>Shows a new bubble: one already shown is removed at once, and the view forgets a bubble when it goes while still current.</summary>
    public void AddSmallTalkBubble(SmallTalkBubble bubble)
    {
        if (_smallTalkBubble != null && _smallTalkBubble != bubble)
        {
            _smallTalkBubble.RemoveInstant();
        }

        _smallTalkBubble = bubble;
        bubble.SignalRemoved.AddOnce(b =>
        {
            if (_smallTalkBubble == b)
            {
                _smallTalkBubble = null;
            }
        });
    }
}
