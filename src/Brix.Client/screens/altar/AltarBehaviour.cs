/*
 * Runs the altar screen's picking and retiring of heroes. Picks live in one dictionary per star
 * group, made in Init and emptied on activation, while the heroes on show sit in the scroll data's
 * filtered list. RefreshHeroList rebuilds that list, refills the grid and ends in DrawDetail,
 * which derives the rewards, button states and star display from the picks. The grid calls back
 * into OnUpdateCellRequest to fill its cells, and their clicks return through OnHeroIconClicked.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Altar;

/// <summary>
/// The altar loop: the player picks heroes of one star group, sees their summed retirement rewards and retires
/// them all at once, one "hero:disassemble" per hero. Locked heroes cannot be picked; picks of other star groups
/// are kept while the screen stays open but take no part.
/// </summary>
public sealed class AltarBehaviour : LoopBehaviour<ScreenProperties>, IScreenWithCurrencies
{
    /// <summary>
    /// Sets how far RefreshHeroList may scroll: with 20 heroes the highest start index is 20 - 8 =
    /// 12.
    /// </summary>
    public const int MaxHeroIconsOnPage = 8;

    /// <summary>Star groups 1 to 5, and 6 for six stars or more.</summary>
    public const int StarGroups = 6;

    private readonly List<IRewardSlot> _rewardSlots = new();
    /// <summary>
    /// Star group, then hero instance id, then picked or not. Unpicking a single hero stores false
    /// and leaves the key, so readers must test the value and not just the key.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, bool>> _selectedHeroes = new();
    private readonly ScrollRectData<HeroData> _scrollRectData = new(withFilter: true, useExternData: true);
    /// <summary>
    /// The grid's current start index, written by its scroll callback and by RefreshHeroList; a
    /// retirement reads it to keep the player's place.
    /// </summary>
    private int _index;
    /// <summary>
    /// 0 lists heroes of all groups, but then GetSelectedHeroes returns nothing and "select all"
    /// does nothing.
    /// </summary>
    private int _starsFilter = 1;

    public SceneObject? NoItemsPanel { get; set; }

    /// <summary>Shown while the star group on show holds no hero.</summary>
    public SceneObject? EmptyNote { get; set; }

    /// <summary>The glow behind each star group's button, group 1 first; lit for the group on show.</summary>
    public List<SceneObject> StarFilterMarks { get; } = new();

    public SceneObject? Container { get; set; }

    public SceneObject? StarImage { get; set; }

    public SceneObject? Star6Image { get; set; }

    public ButtonElement? PreviewButton { get; set; }

    public TextButtonElement? DisassembleButton { get; set; }

    public TextButtonElement? SelectButton { get; set; }

    public Label? AmountText { get; set; }

    public Label? StarText { get; set; }

    /// <summary>The scrolling grid of the filtered heroes; only the cells in and near its view hold a hero.</summary>
    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>The grid's cells that hold a hero now.</summary>
    public IReadOnlyList<HeroIconSlot> Cells =>
        ScrollWidget is { } grid ? Enumerable.Range(0, Filtered.Count).Select(i => grid.GetComponentOnIndex(i)?.Owner.GetComponent<HeroIconSlot>()).OfType<HeroIconSlot>().ToList() : [];

    /// <summary>The retirement rewards of the last retirement, as the rewards list shows them.</summary>
    public List<Reward> LastRetirementRewards { get; } = new();

    public override CoreLoop LoopId => CoreLoop.Altar;

    /// <summary>The star filter: the current star group, 0 for none.</summary>
    public int StarsFilterType => _starsFilter;

    public IReadOnlyList<HeroData> FilteredHeroes => Filtered;

    /// <summary>
    /// Has to be the live list inside the scroll data, since RefreshHeroList clears, fills and
    /// sorts it in place and the grid reads the same data.
    /// </summary>
    private List<HeroData> Filtered => _scrollRectData.GetFilteredData();

    public IReadOnlyList<IRewardSlot> RewardSlots => _rewardSlots;

    /// <summary>
    /// An eight-star hero falls in group 6. Nothing raises a value below 1, and picks are stored
    /// only for groups 1 to 6, so picking relies on a hero having at least one star.
    /// </summary>
    public static int StarGroupOf(IHeroDataReadOnly hero) => Math.Min(StarGroups, hero.GetStars());

    public void ReDrawCurrencies() =>
        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, [GameCurrencyId.Gold, GameCurrencyId.HeroStone], TextAlignment.UpperRight, 0, 0, GameCurrencyId.DisassembleTag);

    /// <summary>The star filter chose another group.</summary>
    public void SetStarsFilter(int group)
    {
        // Stored even while the screen is inactive, though the next activation sets it back to 1.
        _starsFilter = group;
        if (!IsInvalid && IsActive)
        {
            RefreshHeroList();
        }
    }

    /// <summary>
    /// A group or hero without an entry counts as not picked, so this is usable for star counts
    /// that have no dictionary.
    /// </summary>
    public bool IsHeroSelected(IHeroDataReadOnly hero) =>
        _selectedHeroes.TryGetValue(StarGroupOf(hero), out var group) && group.GetValueOrDefault(hero.InstId);

    /// <summary>The picks of the current group in the order they were made; none without a group.</summary>
    public List<int> GetSelectedHeroes() =>
        _starsFilter is >= 1 and <= StarGroups ? _selectedHeroes[_starsFilter].Where(p => p.Value).Select(p => p.Key).ToList() : new List<int>();

    public void OnHeroIconClicked(HeroIcon icon, HeroData? clicked)
    {
        if (IsInvalid || !IsActive || icon.Type != HeroIconType.AltarList || GameContext is not { } game)
        {
            return;
        }

        // Looked up again by id, as the icon may still show a hero who has left the collection.
        var hero = SummonsAltarGame.Heroes(game).GetHero(icon.GetHeroInstId());
        if (hero == null)
        {
            return;
        }

        // Tested before the lock, so a hero who was locked after being picked can still be
        // unpicked.
        if (IsHeroSelected(hero))
        {
            SetHeroSelected(hero, false);
        }
        else if (SummonsAltarGame.Locks(game).HasLock(hero.InstId))
        {
            // Nothing was changed, so the cells and the detail panel need no redraw.
            icon.ShowLockReason();
            return;
        }
        else
        {
            SetHeroSelected(hero, true);
        }

        // Only the pick marks changed, not the list, so the cells are redrawn without a refill.
        ScrollWidget?.RefreshCells();
        DrawDetail();
    }

    public void OnToggleSelectClicked()
    {
        // One pick is enough to make the button clear: with 3 of 10 heroes picked it empties the
        // group, and only the next click picks all that are unlocked.
        if (GetSelectedHeroes().Count == 0)
        {
            SelectAllHeroes();
        }
        else if (_starsFilter is >= 1 and <= StarGroups)
        {
            _selectedHeroes[_starsFilter].Clear();
        }

        // Called without an offset, so the grid goes back to its start.
        RefreshHeroList();
    }

    public void OnPreviewClicked() => ShowRewardsPopup(GetRetirementRewards(false), false);

    /// <summary>Retires every pick of the group, after computing what they bring while they still exist.</summary>
    public void OnDisenchantClicked()
    {
        // A separate list, so emptying the groups further down does not touch the ids the commands
        // are made from.
        var picked = GetSelectedHeroes();
        if (picked.Count == 0)
        {
            return;
        }

        var rewards = GetRetirementRewards(true);
        // The first callback queues the retirements and the second opens the popup with the
        // rewards worked out above; asking the model afterwards would be too late, as the heroes
        // would be gone.
        City.NewLootModel.AroundGrant(
            PresentationContext,
            () =>
            {
                foreach (var instId in picked)
                {
                    AddCommand(new DisassembleHeroCommandInputData { HeroInstId = instId });
                }
            },
            () => ShowRewardsPopup(rewards, true));
        // Empties the picks of all six groups, including those that took no part in this
        // retirement.
        foreach (var group in _selectedHeroes.Values)
        {
            group.Clear();
        }

        // Stay where the player was, as far as the shorter list allows.
        RefreshHeroList(_index);
    }

    protected override void Init()
    {
        base.Init();
        // The dictionaries must exist before activation, since SetHeroSelected and
        // GetSelectedHeroes index them directly and would throw on a missing group.
        for (var group = 1; group <= StarGroups; group++)
        {
            _selectedHeroes[group] = new Dictionary<int, bool>();
        }

        // Hands the grid its data and both callbacks: one fills a cell for an index, the other
        // records the scroll position in _index.
        ScrollWidget?.Init(_scrollRectData, true, OnUpdateCellRequest, index => _index = index);
        MatchHeight.ProcessOn(Owner);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Picks last only for one opening of the screen, so heroes picked on an earlier visit
        // cannot be retired by accident.
        foreach (var group in _selectedHeroes.Values)
        {
            group.Clear();
        }

        _starsFilter = 1;
        RefreshHeroList();
    }

    /// <summary>
    /// Covers the picks of the current group only. The preview passes false for allRewards and the
    /// retirement true; without a game the result is empty.
    /// </summary>
    private RewardsDictionary GetRetirementRewards(bool allRewards) =>
        GameContext is { } game ? SummonsAltarGame.Heroes(game).GetRetirementRewardsMap(new RewardsDictionary(), GetSelectedHeroes(), true, allRewards) : new RewardsDictionary();

    /// <summary>
    /// Serves both the preview and the retirement, so LastRetirementRewards holds whatever was
    /// shown last. The popup gets a list of its own, and is read-only for the preview.
    /// </summary>
    private void ShowRewardsPopup(RewardsDictionary rewards, bool allRewards)
    {
        LastRetirementRewards.Clear();
        LastRetirementRewards.AddRange(rewards.ToList());
        PresentationContext?.PopupModel.OpenPopup(Popup.RewardsList, new RewardsListBehaviour.Properties
        {
            FromPrefab = true,
            Rewards = rewards.ToList(),
            ReadOnly = !allRewards,
            Title = Translate(allRewards ? "BLD014" : "BLD011") ?? string.Empty,
        });
    }

    private void SetHeroSelected(HeroData hero, bool value) => _selectedHeroes[StarGroupOf(hero)][hero.InstId] = value;

    private void SelectAllHeroes()
    {
        if (_starsFilter is < 1 or > StarGroups || GameContext is not { } game)
        {
            return;
        }

        // Locked heroes are passed over here as well, because SetHeroSelected itself does not
        // check locks.
        foreach (var hero in Filtered.Where(h => !SummonsAltarGame.Locks(game).HasLock(h.InstId)))
        {
            SetHeroSelected(hero, true);
        }
    }

    private bool HasPickableHero() =>
        GameContext is { } game && Filtered.Exists(h => !SummonsAltarGame.Locks(game).HasLock(h.InstId));

    /// <summary>
    /// Without a game the list stays empty and the empty note shows. The list must be complete
    /// before the index is clamped, and both before the cells are refilled, because the refill
    /// reads the heroes by index.
    /// </summary>
    private void RefreshHeroList(int offset = 0)
    {
        Filtered.Clear();
        if (GameContext is { } game)
        {
            Filtered.AddRange(SummonsAltarGame.Heroes(game).PlayerHeroesReadOnly.Where(h => _starsFilter == 0 || StarGroupOf(h) == _starsFilter));
            Filtered.Sort(HeroModel.SortByPowerAscending);
        }

        EmptyNote?.SetActive(Filtered.Count == 0);
        // Keeps the start within the last page: a wish for 15 with 18 heroes left gives 10. With 5
        // heroes the inner Max turns -3 into 0, as Clamp throws when its upper bound is below its
        // lower one.
        _index = Math.Clamp(offset, 0, Math.Max(0, Filtered.Count - MaxHeroIconsOnPage));
        ScrollWidget?.RefillCells(_index);
        DrawDetail();
    }

    private void OnUpdateCellRequest(Transform cell, int index)
    {
        // An index outside the list, or a cell without a hero slot, is left as it is.
        if (index < 0 || index >= Filtered.Count || GameContext is not { } game || cell.Owner.GetComponent<HeroIconSlot>() is not { } slot)
        {
            return;
        }

        var hero = Filtered[index];
        var locks = SummonsAltarGame.Locks(game).GetLocks(hero.InstId).ConvertAll(l => (HeroLock)l);
        slot.SetHeroData(hero, Popup.None, false, locks, IsHeroSelected(hero), locks.Count > 0, false, string.Empty);
        if (slot.HeroIcon is { } icon)
        {
            // OnHeroIconClicked ignores icons of another type, so without this the cell would not
            // react.
            icon.Type = HeroIconType.AltarList;
            // Assigned rather than added, so filling the same cell repeatedly still leaves one
            // handler.
            icon.OnClickedCallback = OnHeroIconClicked;
        }
    }

    private void DrawDetail()
    {
        // The slots go back to the pool before the list is cleared, as the list holds the
        // references needed to return them.
        foreach (var slot in _rewardSlots)
        {
            slot.ReturnToPool();
        }

        _rewardSlots.Clear();
        var picked = GetSelectedHeroes();
        var rewards = new RewardsDictionary();
        var equipment = false;
        if (GameContext is { } game)
        {
            var heroes = SummonsAltarGame.Heroes(game);
            // Picks whose hero no longer exists add no rewards; they still count in the amount
            // shown.
            foreach (var instId in picked.Where(id => heroes.GetHero(id) != null))
            {
                rewards.AddRewards(heroes.GetDisassembleRewards(instId, true));
                // Turns true at the first picked hero with an item or weapon and stays so; it
                // decides below between the preview button and the "no equipment" panel.
                equipment = equipment || heroes.HasEquippedItemOrWeapon(instId);
            }
        }

        if (Container != null && PresentationContext?.RewardIconModel is { } icons)
        {
            foreach (var reward in rewards.ToList())
            {
                if (icons.CreateRewardSlot(Container, reward, Popup.None, false) is { } slot)
                {
                    _rewardSlots.Add(slot);
                }
            }

            RewardRowFit.Fit(Container);
        }

        // The select button's text follows the same test as OnToggleSelectClicked, so what it says
        // matches what a click does.
        if (picked.Count == 0)
        {
            SelectButton?.SetText(Translate("GUI023") ?? string.Empty);
            DisassembleButton?.Lock(LockType.Default, Translate("BLD040"), false, null);
        }
        else
        {
            DisassembleButton?.Unlock(LockType.Default);
            SelectButton?.SetText(Translate("GUI025") ?? string.Empty);
        }

        // A group with nothing to pick offers no "Select all": it would pick nobody.
        if (picked.Count == 0 && !HasPickableHero())
        {
            // The "no heroes" reason is given only for an empty group; when heroes are there but
            // all locked, the button locks without a text.
            SelectButton?.Lock(LockType.Default, Filtered.Count == 0 ? Translate("ALT006") : null, false, null);
        }
        else
        {
            SelectButton?.Unlock(LockType.Default);
        }

        if (AmountText != null)
        {
            AmountText.Text = picked.Count.ToString(CultureInfo.InvariantCulture);
        }

        PreviewButton?.Owner.SetActive(equipment);
        NoItemsPanel?.SetActive(!equipment);
        DrawStarGroup();
    }

    private void DrawStarGroup()
    {
        // The last group shows "6+" with its own star image; lower groups use the translated text
        // with their number.
        var six = _starsFilter >= StarGroups;
        if (StarText != null)
        {
            StarText.Text = six ? StarGroups.ToString(CultureInfo.InvariantCulture) + "+" : Translate("BLD190", _starsFilter) ?? string.Empty;
        }

        StarImage?.SetActive(!six);
        Star6Image?.SetActive(six);
        for (var i = 0; i < StarFilterMarks.Count; i++)
        {
            // Marks count from 0 and groups from 1, so group 3 lights mark 2, and filter 0 lights
            // none.
            StarFilterMarks[i].SetActive(i + 1 == _starsFilter);
        }
    }
}
