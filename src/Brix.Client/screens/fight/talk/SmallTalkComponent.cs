/*
 * Shows speech bubbles from a pool. A request naming a fighter leads straight to Show, while one
 * naming a slot stores its text and duration, asks for the unit in that slot and calls Show once
 * RequestedUnitFoundEvent answers.
 */
using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>Opens speech bubbles for the tutorial's requests: on the fighter in a squad slot, or on a given fighter.</summary>
public sealed class SmallTalkComponent : FightComponentBehaviour
{
    /// <summary>
    /// Holds bubbles whose closing has finished; one still on screen is not in here, so Show
    /// creates another when the stack is empty.
    /// </summary>
    private readonly Stack<SmallTalkBubble> _free = new();
    private string _text = "";
    private float _duration;

    public SceneObject? Container { get; set; }

    /// <summary>Opens a bubble on <paramref name="view"/>; null without a bubble layer.</summary>
    public SmallTalkBubble? Show(UnitView view, string text, float duration)
    {
        if (Container == null)
        {
            return null;
        }

        var bubble = _free.Count > 0 ? _free.Pop() : SmallTalkBubble.Create(Container, Services.Art);
        // Added anew for each opening and dropped after one dispatch, so a reused bubble returns
        // to the stack once per run.
        bubble.SignalRemoved.AddOnce(b => _free.Push(b));
        bubble.SetData(view, text, duration);
        return bubble;
    }

    protected override void RegisterEvents()
    {
        Follow<FightSmallTalkRequested>(OnSlotRequest);
        Follow<FightSmallTalkRequested2>(OnViewRequest);
    }

    private void OnSlotRequest(FightSmallTalkRequested evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        _text = evt.Text;
        _duration = evt.Duration;
        // Registered before the request is raised, so an answer given during the Raise is caught.
        Events.RegisterOnce<RequestedUnitFoundEvent>(OnUnitFound);
        Raise(new RequestUnitInSlotEvent(FightLoop, evt.IsLeftTeam, evt.Slot));
    }

    private void OnUnitFound(RequestedUnitFoundEvent evt)
    {
        if (IsOwn(evt))
        {
            Show(evt.UnitView, _text, _duration);
        }
    }

    private void OnViewRequest(FightSmallTalkRequested2 evt)
    {
        if (IsOwn(evt))
        {
            Show(evt.UnitView, evt.Text, evt.Duration);
        }
    }
}
