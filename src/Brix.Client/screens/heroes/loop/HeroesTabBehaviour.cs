/*
 * Shows the player's heroes in a scrolling grid and keeps its filter, sort choice and storage
 * display in step. Each redraw takes the same path: FilterData refills the shown list from the
 * hero model, then SortDataAndDraw sorts it and refills the grid. Init must come first, since it
 * creates the list and binds it to the grid. After that the parent screen's activation, a filter
 * click, a sort click or a change in the hero model starts the redraw. Show and Hide only switch
 * the tab and its widgets, moving the grid instead of disabling it.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// The player's hero collection: a pooled grid of hero tiles with a sort choice, an element filter and the storage
/// count with its plus button; a tap opens the hero detail popup over the list in its shown order.
/// </summary>
public sealed partial class HeroesTabBehaviour : TabBehaviour, IPopupProcessor
{
    public const int DefaultSortId = HeroSortOption.Power;
    public const string SettingsFilename = "presentation_settings.json";

    [NotCopied] private ElementType _filterType;
    [NotCopied] private PresentationSettings _presentationSettings = new() { SortId = DefaultSortId, Initialized = true };
    /// <summary>
    /// Holds only the shown heroes; the full collection stays in the hero model and is read anew on
    /// each FilterData.
    /// </summary>
    [NotCopied] private ScrollRectData<HeroData>? _scrollRectData;
    [NotCopied] private bool _sortBarHooked;

    public CapacityElement? CapacityElement { get; set; }

    public FilterWidget? ElementFilterWidget { get; set; }

    public SortElement? SortElement { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>The device folder the sort choice is written to; nothing is written without one.</summary>
    public DataFolder? LocalStore { get; set; }

    public PresentationSettings Settings => _presentationSettings;

    public ElementType FilterType => _filterType;

    /// <summary>The heroes the grid shows, in the shown order.</summary>
    public IReadOnlyList<HeroData> ShownHeroes => (IReadOnlyList<HeroData>?)_scrollRectData?.GetFilteredData() ?? [];

    /// <summary>
    /// Null when the context is not a GameContext; callers then skip their work or fall back to a
    /// default.
    /// </summary>
    private HeroModel? Heroes => (GameContext as GameContext)?.HeroModel;

    /// <summary>
    /// Tells whether the whole screen is open, unlike IsActive, which tells whether this tab is the
    /// chosen one.
    /// </summary>
    private bool ParentActive => _parent?.IsActive == true;

    /// <summary>
    /// Blocks input on the tab before the popup opens; RunAfterClosePopup must follow to give it
    /// back.
    /// </summary>
    public bool RunBeforeOpenPopup(Action open)
    {
        IsInteractable = false;
        open();
        return true;
    }

    public void RunAfterClosePopup() => IsInteractable = true;

    public override void Show()
    {
        Owner.SetActive(true);
        // Must be set before ResetFilter, whose last step shows or hides the filter buttons only
        // while the tab is active.
        IsActive = true;
        SortElement?.Owner.SetActive(true);
        CapacityElement?.Owner.SetActive(true);
        ResetFilter();
        HeroScreens.MoveGrid(ScrollWidget, 0);
        Owner.SetAsLastSibling();
    }

    public override void Hide()
    {
        // HeroesBehaviour hides every tab when the screen closes, so this can run on a tab that is
        // already hidden. The widgets are then left alone, while the grid is moved away in either
        // case.
        if (IsActive)
        {
            SortElement?.Owner.SetActive(false);
            CapacityElement?.Owner.SetActive(false);
            ElementFilterWidget?.Hide();
        }

        IsActive = false;

        // Out of sight instead of disabled, so the grid keeps its cells and its place.
        HeroScreens.MoveGrid(ScrollWidget, HeroScreens.HiddenY);
    }

    public override void OnActivateParent()
    {
        base.OnActivateParent();
        // The model may have changed while the screen was closed, because the handlers for added
        // and removed heroes do nothing then; count, list and order are all renewed here.
        DrawStorage();
        FilterData();
        SortDataAndDraw(_presentationSettings.SortId);
    }

    public override void OnActivateParentCompleted() => ScrollWidget?.StartWidget(false, 0);

    public override void OnDeactivateParentCompleted() => ScrollWidget?.Stop(true);

    /// <summary>A sort toggle: off (0) and the current option are ignored.</summary>
    public void OnSortData(int sortOptionId)
    {
        if (sortOptionId == 0 || sortOptionId == _presentationSettings.SortId)
        {
            return;
        }

        // The refill must come before the sort: it puts the heroes back in the model's order,
        // which would undo a sort done earlier.
        FilterData();
        SortDataAndDraw(sortOptionId);
    }

    public void OnFilterHeroes(FilterButtonElement button, bool isOn)
    {
        if (!ParentActive)
        {
            return;
        }

        // One element at a time: a button switched on replaces the earlier filter, and one
        // switched off clears it.
        _filterType = isOn && button is ElementFilterButtonBehaviour element ? element.ElementType : ElementType.None;
        FilterData();
        SortDataAndDraw(_presentationSettings.SortId);
    }

    /// <summary>Refills the shown list from the player's heroes with the element filter.</summary>
    public void FilterData()
    {
        // Does nothing before Init has made the list or while there is no hero model, so the
        // previous contents stay.
        if (_scrollRectData == null || Heroes is not { } heroes)
        {
            return;
        }

        HeroListFilter.Fill(_scrollRectData.GetFilteredData(), heroes.PlayerHeroesReadOnly, _filterType);
        RefreshFilterVisibility();
    }

    /// <summary>Takes (and saves) a new option, sorts the shown list and refills the grid from its start.</summary>
    public void SortDataAndDraw(int sortOptionId)
    {
        // Redraws pass the current id and so write no file; only a changed choice is saved. The
        // settings are replaced by a changed copy, so a caller holding the old record does not see
        // the new id.
        if (sortOptionId != _presentationSettings.SortId)
        {
            _presentationSettings = _presentationSettings with { SortId = sortOptionId };
            _presentationSettings.Save(LocalStore, SettingsFilename);
        }

        // Without this the grid would show the model's order, as the filter step does not sort. An
        // id other than 1 or 2 sorts by stars.
        _scrollRectData?.Sort(HeroSortOption.ComparisonOf(sortOptionId));
        ScrollWidget?.RefillCells(0);
    }

    protected override void Init()
    {
        base.Init();
        _presentationSettings = new PresentationSettings { SortId = DefaultSortId, Initialized = true };
        // With outside data the full list is not kept here; FilterData brings it from the hero
        // model.
        _scrollRectData = new ScrollRectData<HeroData>(withFilter: true, useExternData: true);
        ScrollWidget?.Init(_scrollRectData, false, OnUpdateCellRequest);
        // A second Init makes a new list but must not subscribe again, or each click would be
        // handled twice.
        if (!_sortBarHooked)
        {
            SortElement?.OptionClickedEvent += OnSortData;
            ElementFilterWidget?.OnFilterEvent += OnFilterHeroes;
            CapacityElement?.PlusClickedEvent += OnUpgradeCapacityClicked;
            _sortBarHooked = true;
        }
    }

    protected override void Localize()
    {
        base.Localize();
        // The labels must stay in the order of the toggles. A code without a translation is shown
        // as the code itself.
        SortElement?.Localize(HeroSortOption.LabelCodes.Select(code => Translate(code) ?? code).ToArray());
    }

    private void ResetFilter()
    {
        _filterType = ElementType.None;
        // Puts the toggles in line with the current option. Should this raise a click event,
        // OnSortData ignores it, because the id is already the current one.
        SortElement?.ToggleFromCode(_presentationSettings.SortId);
        ElementFilterWidget?.ResetFilter();
        foreach (var button in ElementFilterWidget?.Buttons ?? [])
        {
            button.RefreshSelected();
        }

        RefreshFilterVisibility();
    }

    private void RefreshFilterVisibility()
    {
        if (!IsActive || ElementFilterWidget == null || Heroes is not { } heroes)
        {
            return;
        }

        // Counts the whole collection, not the filtered list, so a filter that leaves two heroes
        // does not take its own buttons away. The limit is the one HeroListFilter uses: with 7
        // heroes the buttons are hidden, with 8 they show.
        if (heroes.GetCount() >= HeroListFilter.MinimumToFilter)
        {
            ElementFilterWidget.Show();
        }
        else
        {
            ElementFilterWidget.Hide();
        }
    }

    /// <summary>
    /// The grid calls this to fill a cell with the hero at an index of the shown list. A cell
    /// without a slot or icon is skipped.
    /// </summary>
    private void OnUpdateCellRequest(Transform cell, int index)
    {
        if (_scrollRectData == null || cell.Owner.GetComponent<HeroIconSlot>() is not { HeroIcon: { } icon } slot)
        {
            return;
        }

        var hero = _scrollRectData.GetDataAtIndex(index);
        slot.SetHeroData(hero, default, false, HeroSlotLocks.Of(GameContext, hero.InstId), false, false, false, string.Empty);
        // OnHeroIconClicked accepts only this type, so without it a tap on the tile would open
        // nothing.
        icon.Type = HeroIconType.TrainingCamp;
    }
}
