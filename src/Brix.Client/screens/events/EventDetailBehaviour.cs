using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>
/// The base of every kind's detail panel: it holds the event, the loop screen and the header, and closes the
/// detail view once its event has ended.
/// </summary>
public abstract class EventDetailBehaviour : Behaviour, ITickableOneSecond
{
    protected IEventInstanceReadOnly? _eventInstanceReadOnly;
    protected EventsLoopBehaviour? _parentBehaviour;
    protected EventDetailHeaderBehaviour? _eventDetailHeaderBehaviour;

    public ScreenKit? Kit { get; set; }

    public IEventInstanceReadOnly? Event => _eventInstanceReadOnly;

    protected GameContext? Game => CityGame.Of(this);

    public void SetData(IEventInstanceReadOnly eventInstance, EventsLoopBehaviour parent, EventDetailHeaderBehaviour? header)
    {
        _eventInstanceReadOnly = eventInstance;
        _parentBehaviour = parent;
        _eventDetailHeaderBehaviour = header;
        header?.SetData(eventInstance, EnterFight);
        SetDataInternal();
    }

    /// <summary>Once a second while the panel ticks: an ended event leaves the detail view.</summary>
    public virtual void TickOneSecond()
    {
        if (_eventInstanceReadOnly != null && Game is { } game && game.CurrentTickDateTime >= _eventInstanceReadOnly.EndTime)
        {
            _parentBehaviour?.CloseDetail();
        }
    }

    /// <summary>Whether the detail view may be left now.</summary>
    public virtual bool CanCloseDetail() => true;

    /// <summary>The kind starts its fight or entry here.</summary>
    public virtual void EnterFight()
    {
    }

    protected abstract void SetDataInternal();
}
