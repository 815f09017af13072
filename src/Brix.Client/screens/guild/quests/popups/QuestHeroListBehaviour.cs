/*
 * Fills a scroll grid with the player's heroes and marks each cell as selected, locked or free. A
 * show request copies the collection from the city game into the scroll data and derives the
 * filtered list from it; the parent's opened event then starts the scroll widget, and its closing
 * event stops it. Selection is kept apart from both lists, as instance ids that the two hero
 * events change and the cell callback reads on each redraw. Handlers are attached and detached as
 * a set in RegisterEvents and UnregisterEvents.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The grid of the player's heroes under a guild quest's places, strongest first and filterable by element: the heroes
/// in this quest's places carry the selection mark, those a running quest holds carry its lock. The detail popup
/// drives it through the events below; it sends nothing itself.
/// </summary>
public sealed class QuestHeroListBehaviour : Behaviour
{
    [NotCopied] private readonly ScrollRectData<HeroData> _scrollRectData = new(withFilter: true);
    /// <summary>
    /// Instance ids of the heroes to mark. The event names speak from this list's side: a remove
    /// request (the hero went into a place) adds the id, an add request (the hero came back) takes
    /// it out.
    /// </summary>
    [NotCopied] private readonly List<int> _selectedHeroes = new();
    /// <summary>
    /// True while OnFilterApplied is attached, so a repeated RegisterEvents cannot attach it twice
    /// and UnregisterEvents detaches it only after an attach.
    /// </summary>
    [NotCopied] private bool _hooked;

    public HeroesFiltersBehaviour? Filters { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>
    /// The list that FilterData clears and refills in place; a caller that needs a stable order
    /// should take a copy.
    /// </summary>
    public IReadOnlyList<HeroData> ShownHeroes => _scrollRectData.GetFilteredData();

    public IReadOnlyList<int> SelectedHeroes => _selectedHeroes;

    protected override void Init()
    {
        base.Init();
        ScrollWidget?.Init(_scrollRectData, false, OnUpdateCellEvent);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnShowRequestedEvent>(OnShowRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnActivateParentCompletedEvent>(OnParentOpened, HandlerPriority.Normal);
        EventAggregator?.Register<OnDeactivateParentEvent>(OnParentClosing, HandlerPriority.Normal);
        EventAggregator?.Register<OnRemoveHeroRequestedEvent>(OnRemoveHeroRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnAddHeroRequestedEvent>(OnAddHeroRequested, HandlerPriority.Normal);
        if (!_hooked && Filters != null)
        {
            Filters.FilterAppliedEvent += OnFilterApplied;
            _hooked = true;
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnShowRequestedEvent>(OnShowRequested);
        EventAggregator?.Unregister<OnActivateParentCompletedEvent>(OnParentOpened);
        EventAggregator?.Unregister<OnDeactivateParentEvent>(OnParentClosing);
        EventAggregator?.Unregister<OnRemoveHeroRequestedEvent>(OnRemoveHeroRequested);
        EventAggregator?.Unregister<OnAddHeroRequestedEvent>(OnAddHeroRequested);
        if (_hooked && Filters != null)
        {
            Filters.FilterAppliedEvent -= OnFilterApplied;
            _hooked = false;
        }
    }

    /// <summary>The shown heroes: those of the filter's element (all without one), strongest first; the grid starts over.</summary>
    public void FilterData()
    {
        var filter = Filters?.FilterType ?? ElementType.None;
        var shown = _scrollRectData.GetFilteredData();
        shown.Clear();
        // The filtered list is changed in place because the scroll widget was given this data
        // object in Init. Only this list is sorted, so the full list keeps the model's order for
        // the next filter.
        shown.AddRange(filter == ElementType.None ? _scrollRectData.GetAllData()! : _scrollRectData.GetAllData()!.Where(h => h.GetElement() == filter));
        shown.Sort(HeroModel.SortByPowerDescending);
        ScrollWidget?.RefillCells(0);
    }

    private void OnShowRequested(OnShowRequestedEvent e)
    {
        IsActive = true;
        Filters?.ResetFilter();
        var all = _scrollRectData.GetAllData()!;
        all.Clear();
        // The heroes are copied into the screen's own list, so clearing and sorting here leave the
        // model's collection alone. Without a city game the grid is empty.
        all.AddRange(CityGame.Of(this)?.HeroModel.PlayerHeroesReadOnly ?? []);
        FilterData();
    }

    private void OnParentOpened(OnActivateParentCompletedEvent e)
    {
        ScrollWidget?.StartWidget(false, 0);
        ScrollWidget?.RefillCells(0);
    }

    private void OnParentClosing(OnDeactivateParentEvent e)
    {
        IsActive = false;
        ScrollWidget?.Stop(true);
    }

    private void OnRemoveHeroRequested(OnRemoveHeroRequestedEvent e)
    {
        // Keeps each id in the list once, so the single Remove in OnAddHeroRequested is enough to
        // clear the mark.
        if (!_selectedHeroes.Contains(e.HeroData.InstId))
        {
            _selectedHeroes.Add(e.HeroData.InstId);
        }

        // Which heroes are shown has not changed, only a mark, so the cells are refreshed instead
        // of refilled from the first one.
        ScrollWidget?.RefreshCells();
    }

    private void OnAddHeroRequested(OnAddHeroRequestedEvent e)
    {
        _selectedHeroes.Remove(e.HeroData.InstId);
        ScrollWidget?.RefreshCells();
    }

    private void OnFilterApplied()
    {
        // A filter change while the list is inactive is dropped; the next show request resets the
        // filter and rebuilds the list anyway.
        if (IsActive)
        {
            FilterData();
        }
    }

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        // Leaves the cell untouched when it has no slot with an icon, when the index lies past the
        // data (with 5 heroes, 0 to 4 are valid) or when there is no city game.
        if (cell.Owner.GetComponent<HeroIconSlot>() is not { HeroIcon: { } icon } slot || index >= _scrollRectData.GetTotalCount() || CityGame.Of(this) is not { } game)
        {
            return;
        }

        var hero = _scrollRectData.GetDataAtIndex(index);
        var busy = game.GuildModel.IsHeroLocked(hero.InstId);
        slot.SetHeroData(hero, Popup.GuildQuestDetail, false, null, _selectedHeroes.Contains(hero.InstId), false, busy, string.Empty);
        icon.Type = HeroIconType.SquadList;
        icon.Draggable = true;
        // The same cell can be drawn again for another hero, so the free branch has to undo the
        // lock as explicitly as the busy branch sets it.
        if (busy)
        {
            slot.AddLocks([HeroLock.GuildQuest]);
            slot.ShowLockedIcon(true);
        }
        else
        {
            slot.RemoveLocks(null);
            slot.ShowUnlockedIcon();
        }
    }

    /// <summary>
    /// Carries no data: the handler reads the heroes from the city game itself.
    /// </summary>
    public sealed class OnShowRequestedEvent : IEvent
    {
    }

    public sealed class OnActivateParentCompletedEvent : IEvent
    {
    }

    public sealed class OnDeactivateParentEvent : IEvent
    {
    }

    /// <summary>The hero went into a place: it is shown selected.</summary>
    public sealed record OnRemoveHeroRequestedEvent(HeroData HeroData) : IEvent;

    /// <summary>The hero left its place.</summary>
    public sealed record OnAddHeroRequestedEvent(HeroData HeroData) : IEvent;
}
