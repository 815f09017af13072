/*
 * Keeps the hero strip in step with the squad being edited. A show request resets the filter and
 * loads the heroes into the scroll data, from which FilterData derives the shown list. Later
 * events either change only the marks, through _squadData and a cell refresh, or change the lists
 * and refill the grid. OnUpdateCellEvent draws a single tile from these two sources whenever the
 * scroll widget asks for it.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// The strip of the player's heroes under the squad selection, strongest first: draggable tiles, except the heroes
/// already in the squad, which carry the selection mark. It follows the screen through the events below.
/// </summary>
public sealed class HeroSquadListBehaviour : Behaviour
{
    /// <summary>
    /// Holds two lists, all loaded heroes and those passing the filter; the cells index into the
    /// filtered one. It is null until Init, and the methods here allow for that.
    /// </summary>
    [NotCopied] private ScrollRectData<HeroData>? _scrollRectData;
    /// <summary>
    /// Heroes that carry the selection mark. They stay in the scroll data as well, so marking never
    /// moves a tile.
    /// </summary>
    [NotCopied] private List<HeroData> _squadData = [];
    /// <summary>
    /// Keeps the filter handler attached once, even if RegisterEvents runs again before
    /// UnregisterEvents.
    /// </summary>
    [NotCopied] private bool _hooked;

    public HeroesFiltersBehaviour? Filters { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    public Canvas? ScrollCanvas { get; set; }

    public IReadOnlyList<HeroData> ShownHeroes => (IReadOnlyList<HeroData>?)_scrollRectData?.GetFilteredData() ?? [];

    public IReadOnlyList<HeroData> SquadHeroes => _squadData;

    /// <summary>Loads the offered heroes for the squad: those in it are marked, all sorted strongest first.</summary>
    public void UpdateHeroIconsToSquad(Squad squad, IReadOnlyList<HeroData> availableHeroes)
    {
        _squadData.Clear();
        ScrollWidget?.Clear();
        var all = _scrollRectData?.GetAllData();
        if (all == null)
        {
            return;
        }

        // Works on a copy, since the sort below would otherwise need to reorder the caller's list,
        // which may be the model's own read-only one.
        var working = new List<HeroData>(availableHeroes);
        // GetSlotPosition gives -1 for a hero that is in no slot.
        _squadData.AddRange(working.Where(h => squad.GetSlotPosition(h.InstId) != -1));
        working.Sort(HeroModel.SortByPowerDescending);
        all.AddRange(working);
        FilterData();
    }

    /// <summary>The shown list by the element filter (the star filter is not applied here); the grid refills from its start.</summary>
    public void FilterData()
    {
        if (_scrollRectData?.GetAllData() is not { } all)
        {
            return;
        }

        // Without a filter bar, or with None chosen, the whole list is shown. The order is kept,
        // so filtered heroes are still strongest first.
        var filter = Filters?.FilterType ?? ElementType.None;
        var shown = _scrollRectData.GetFilteredData();
        shown.Clear();
        shown.AddRange(filter == ElementType.None ? all : all.Where(h => h.GetElement() == filter));
        ScrollWidget?.RefillCells(0);
    }

    protected override void Init()
    {
        base.Init();
        _scrollRectData = new ScrollRectData<HeroData>(withFilter: true);
        ScrollWidget?.Init(_scrollRectData, false, OnUpdateCellEvent);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnHeroListShowRequestedEvent>(OnShowRequested);
        EventAggregator?.Register<OnActivateParentCompletedEvent>(OnParentOpened);
        EventAggregator?.Register<OnDeactivateParentEvent>(OnParentClosing);
        EventAggregator?.Register<OnAddHeroToSquadRequestedEvent>(OnAddedToSquad);
        EventAggregator?.Register<OnAddHeroRequestedEvent>(OnOfferedAgain);
        EventAggregatorGame?.Register<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);
        // The filter bar is a component reference and not an aggregator, so its event is hooked
        // separately and needs the flag.
        if (!_hooked && Filters != null)
        {
            Filters.FilterAppliedEvent += OnFilterApplied;
            _hooked = true;
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnHeroListShowRequestedEvent>(OnShowRequested);
        EventAggregator?.Unregister<OnActivateParentCompletedEvent>(OnParentOpened);
        EventAggregator?.Unregister<OnDeactivateParentEvent>(OnParentClosing);
        EventAggregator?.Unregister<OnAddHeroToSquadRequestedEvent>(OnAddedToSquad);
        EventAggregator?.Unregister<OnAddHeroRequestedEvent>(OnOfferedAgain);
        EventAggregatorGame?.Unregister<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);
        if (_hooked && Filters != null)
        {
            Filters.FilterAppliedEvent -= OnFilterApplied;
            _hooked = false;
        }
    }

    /// <summary>
    /// The strip is made active first, because OnFilterApplied ignores an inactive one. ResetFilter
    /// sets the filter to None at once, so the load below already shows all heroes; its event
    /// follows at the bar's next update and filters once more.
    /// </summary>
    private void OnShowRequested(OnHeroListShowRequestedEvent e)
    {
        IsActive = true;
        Filters?.ResetFilter();
        UpdateHeroIconsToSquad(e.Squad, e.AvailableHeroes);
    }

    /// <summary>
    /// The cells are started only when the parent has finished opening; the data was loaded earlier
    /// by the show request.
    /// </summary>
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

    /// <summary>
    /// Marks the hero once, even if the event repeats. The lists are unchanged, so refreshing the
    /// cells is enough and the grid is not refilled from its start.
    /// </summary>
    private void OnAddedToSquad(OnAddHeroToSquadRequestedEvent e)
    {
        if (!_squadData.Contains(e.HeroData))
        {
            _squadData.Add(e.HeroData);
        }

        ScrollWidget?.RefreshCells();
    }

    /// <summary>
    /// The counterpart of OnAddedToSquad: the hero has left the squad, so its mark goes. It is
    /// matched by instance id, so another object for the same hero works too.
    /// </summary>
    private void OnOfferedAgain(OnAddHeroRequestedEvent e)
    {
        _squadData.RemoveAll(h => h.InstId == e.HeroData.InstId);
        ScrollWidget?.RefreshCells();
    }

    /// <summary>
    /// The hero is gone from the player, so it must leave all three lists before the refill; left
    /// in one, it would keep a mark or a tile, or return with the next filter change. While
    /// inactive nothing is done, as the next show request loads the heroes anew.
    /// </summary>
    private void OnHeroRemoved(HeroModel.OnHeroRemovedEvent e)
    {
        if (!IsActive)
        {
            return;
        }

        _squadData.RemoveAll(h => h.InstId == e.HeroData.InstId);
        _scrollRectData?.GetAllData()?.RemoveAll(h => h.InstId == e.HeroData.InstId);
        _scrollRectData?.GetFilteredData().RemoveAll(h => h.InstId == e.HeroData.InstId);
        ScrollWidget?.RefillCells(0);
    }

    private void OnFilterApplied()
    {
        if (IsActive)
        {
            FilterData();
        }
    }

    /// <summary>
    /// Cells are reused for different heroes, so the mark is worked out and set on each call, true
    /// or false. The index counts in the filtered list.
    /// </summary>
    private void OnUpdateCellEvent(Transform cell, int index)
    {
        if (_scrollRectData == null || cell.Owner.GetComponent<HeroIconSlot>() is not { HeroIcon: { } icon } slot)
        {
            return;
        }

        var hero = _scrollRectData.GetDataAtIndex(index);
        slot.SetHeroData(hero, default, false, null, _squadData.Exists(h => h.InstId == hero.InstId), false, false, string.Empty);
        icon.Draggable = true;
        icon.Type = HeroIconType.SquadList;
    }

    public sealed class OnHeroListShowRequestedEvent : IEvent
    {
        public required Squad Squad { get; init; }

        public required IReadOnlyList<HeroData> AvailableHeroes { get; init; }
    }

    public sealed class OnActivateParentCompletedEvent : IEvent
    {
    }

    public sealed class OnDeactivateParentEvent : IEvent
    {
    }

    public sealed class OnAddHeroToSquadRequestedEvent : IEvent
    {
        public required HeroData HeroData { get; init; }
    }

    public sealed class OnAddHeroRequestedEvent : IEvent
    {
        public required HeroData HeroData { get; init; }
    }
}
