/*
 * Shows a grid of sample heroes built from the hero definitions, not from the player's own heroes.
 * The parent screen drives it: the first OnActivateParent builds and sorts the full list, and each
 * activation copies the heroes that pass the element filter into the shown list and refills the
 * grid. Show and Hide switch the tab by moving the grid in and out of view. Show also takes the
 * snapshot of owned kinds that decides which tiles are grey, and a tap on a tile opens the card
 * popup over the shown list.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// Every hero kind the game offers for collecting, owned or not (unowned kinds in grey), ordered by element, stars
/// and profession and filterable by element.
/// </summary>
public sealed class GalleryTabBehaviour : TabBehaviour
{
    /// <summary>
    /// An element missing from this map is looked up as 0 and so sorts ahead of Fire.
    /// </summary>
    private static readonly Dictionary<ElementType, int> ElementsOrder = new()
    {
        [ElementType.Fire] = 1,
        [ElementType.Water] = 2,
        [ElementType.Metal] = 3,
        [ElementType.Moon] = 4,
        [ElementType.Sun] = 5,
    };

    private const int GalleryLevel = 50;

    [NotCopied] private ElementType _filterType;
    /// <summary>
    /// Null until BuildList has run with a game context; the members that use it must allow for
    /// that.
    /// </summary>
    [NotCopied] private ScrollRectData<HeroData>? _scrollRectData;
    /// <summary>
    /// Definition ids as they stood at the last Show; heroes gained while the tab stays open do not
    /// change it.
    /// </summary>
    [NotCopied] private HashSet<string> _owned = new(StringComparer.Ordinal);
    [NotCopied] private bool _hooked;

    public FilterWidget? ElementFilterWidget { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>Tells which definition ids the player has had; by default the kinds of the heroes held now.</summary>
    public Func<IEnumerable<string>>? OwnedKinds { get; set; }

    /// <summary>
    /// A view of the live list, not a copy: the next filter change alters what an earlier caller
    /// still holds. Empty before the list is built.
    /// </summary>
    public IReadOnlyList<HeroData> ShownHeroes => (IReadOnlyList<HeroData>?)_scrollRectData?.GetFilteredData() ?? [];

    public IReadOnlyList<HeroData> AllHeroes => (IReadOnlyList<HeroData>?)_scrollRectData?.GetAllData() ?? [];

    private bool ParentActive => _parent?.IsActive == true;

    /// <summary>
    /// Compares by element, then stars, then profession, each step asked only on a tie. A Water
    /// hero with three stars against a Metal hero with one compares 2 with 3 and gives -1, without
    /// looking at the stars.
    /// </summary>
    public static int SortByElement(HeroData x, HeroData y)
    {
        var byElement = ElementsOrder.GetValueOrDefault(x.GetElement()).CompareTo(ElementsOrder.GetValueOrDefault(y.GetElement()));
        return byElement != 0 ? Math.Sign(byElement) : SortByStars(x, y);
    }

    public static int SortByStars(HeroData x, HeroData y)
    {
        var byStars = x.GetStars().CompareTo(y.GetStars());
        return byStars != 0 ? Math.Sign(byStars) : SortByProfession(x, y);
    }

    public static int SortByProfession(HeroData x, HeroData y) => Math.Sign(((int)x.Profession).CompareTo((int)y.Profession));

    public override void Show()
    {
        Owner.SetActive(true);
        IsActive = true;
        _owned = new HashSet<string>(OwnedKinds?.Invoke() ?? DefaultOwned(), StringComparer.Ordinal);
        _filterType = ElementType.None;
        ElementFilterWidget?.ResetFilter();
        ElementFilterWidget?.Show();
        HeroScreens.MoveGrid(ScrollWidget, 0);
        Owner.SetAsLastSibling();
        // Redraws the cells after the owned set was renewed, since OnUpdateCellEvent reads that
        // set to choose grey or colour.
        ScrollWidget?.RefreshCells();
    }

    public override void Hide()
    {
        ElementFilterWidget?.Hide();
        IsActive = false;
        HeroScreens.MoveGrid(ScrollWidget, HeroScreens.HiddenY);
    }

    public override void OnActivateParent()
    {
        base.OnActivateParent();
        // The list is built once and kept for later activations. Without a game context BuildList
        // leaves it null, so the next activation tries again.
        if (_scrollRectData == null)
        {
            BuildList();
        }

        FilterData();
        ScrollWidget?.RefillCells(0);
    }

    public override void OnActivateParentCompleted() => ScrollWidget?.StartWidget(false, 0);

    public override void OnDeactivateParentCompleted() => ScrollWidget?.Stop(true);

    public void OnFilterHeroes(FilterButtonElement button, bool isOn)
    {
        if (!ParentActive)
        {
            return;
        }

        // Switching a button off, or a button that is not an element button, means no filter.
        _filterType = isOn && button is ElementFilterButtonBehaviour element ? element.ElementType : ElementType.None;
        FilterData();
        ScrollWidget?.RefillCells(0);
    }

    /// <summary>A gallery tile opens the card browser on that hero, paging through the filtered list.</summary>
    public void OnHeroIconClicked(HeroIcon.OnClickedEvent e)
    {
        // Other tabs hear the same click event, so the icon's type tells whose tile was tapped;
        // OnUpdateCellEvent marks the tiles here as Gallery.
        if (!ParentActive || e.HeroIcon.Type != HeroIconType.Gallery || _scrollRectData == null || PresentationContext is not { } context)
        {
            return;
        }

        // The popup gets its own copy of this list through ToList, because FilterData clears and
        // refills the shown list in place.
        var shown = _scrollRectData.GetFilteredData();
        var defId = e.HeroData?.def_id ?? e.HeroIcon.HeroData?.def_id;
        var start = shown.FindIndex(h => h.def_id == defId);
        context.PopupModel.OpenPopup(Popup.NewHeroes, new City.NewHeroesBehaviour.OpenProperties
        {
            NewHeroes = shown.Cast<IHeroDataReadOnly>().ToList(),
            StartIndex = start < 0 ? shown.Count : start,
            ShowCount = false,
            ShowBackground = true,
            ShowCloseButton = true,
            ShowPagination = true,
            FromPrefab = City.NewHeroesBehaviour.HasTemplate(context.Host.Engine),
        });
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<HeroIcon.OnClickedEvent>(OnHeroIconClicked);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<HeroIcon.OnClickedEvent>(OnHeroIconClicked);
    }

    protected override void Init()
    {
        base.Init();
        // Keeps a repeated Init from subscribing twice, which would run the filter handler twice
        // for each click.
        if (!_hooked)
        {
            ElementFilterWidget?.OnFilterEvent += OnFilterHeroes;
            _hooked = true;
        }
    }

    private void BuildList()
    {
        if (GameContext is not GameContext game)
        {
            return;
        }

        _scrollRectData = new ScrollRectData<HeroData>(withFilter: true);
        var tag = HeroTag.ToString(HeroTagEnum.Gallery);
        foreach (var row in game.DefinitionsModel.HeroDefModel.GetDefinitions())
        {
            // Only definitions carrying the word "Gallery" among their tags are listed.
            if (HeroRows.Tags(row).Contains(tag))
            {
                _scrollRectData.AddData(game.HeroModel.CreateNewHeroData(row.def_id, ShownLevel(game, row.stars), 0));
            }
        }

        // Sorting the full list once is enough: HeroListFilter.Fill keeps the order of its source,
        // so filtered lists come out sorted too.
        _scrollRectData.GetAllData()!.Sort(SortByElement);
        ScrollWidget?.Init(_scrollRectData, false, OnUpdateCellEvent);
    }

    // Level 50, or the cap of the hero's stars when those allow less: the sheets have no bracket above it.
    private static int ShownLevel(GameContext game, int stars)
    {
        // Stars below 1 are looked up as 1. A cap of 30 gives level 30, a cap of 80 gives 50, and
        // a cap of 0 or less counts as no cap and also gives 50.
        var cap = game.DefinitionsModel.HeroAdvancingDefModel.GetMaxLevel(Math.Max(1, stars));
        return cap > 0 ? Math.Min(GalleryLevel, cap) : GalleryLevel;
    }

    private void FilterData()
    {
        if (_scrollRectData?.GetAllData() is { } all)
        {
            // Relies on GetFilteredData returning the list itself, which Fill empties and refills.
            // With fewer than eight heroes in the full list the filter is ignored and all are
            // shown.
            HeroListFilter.Fill(_scrollRectData.GetFilteredData(), all, _filterType);
        }
    }

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        // Cells without a hero icon slot, or with a slot that has no icon, are left as they are.
        if (_scrollRectData == null || cell.Owner.GetComponent<HeroIconSlot>() is not { HeroIcon: { } icon } slot)
        {
            return;
        }

        var hero = _scrollRectData.GetDataAtIndex(index);
        slot.SetHeroData(hero, default, false, null, false, false, false, "Gallery");
        icon.Type = HeroIconType.Gallery;
        // Set for owned and unowned heroes alike, because a cell that showed a grey hero can be
        // given an owned one later.
        icon.GreyScale(!_owned.Contains(hero.DefId));
    }

    private IEnumerable<string> DefaultOwned() =>
        (GameContext as GameContext)?.HeroModel.PlayerHeroesReadOnly.Select(h => h.DefId) ?? [];
}
