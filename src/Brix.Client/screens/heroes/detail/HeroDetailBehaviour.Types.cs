/*
 * Defines what an opener passes to the hero popup and which events keep the open popup current.
 * RegisterEvents and UnregisterEvents mirror each other, so a handler added to one needs its
 * counterpart in the other. The game event handlers act only while the popup is active: a
 * recalculation redraws from _heroData, a removal shortens the list, and a weapon change reloads
 * the figure alone.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

public sealed partial class HeroDetailBehaviour
{
    /// <summary>Where the popup was opened from.</summary>
    public enum HeroDetailState
    {
        FromHeroes = 0,
        /// <summary>
        /// Hides the arrows, the lock and the buttons panel, and makes the tab pages read-only
        /// whatever ReadOnly says.
        /// </summary>
        FromShard = 1,
        FromSquad = 2,
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public HeroData? HeroData { get; set; }

        /// <summary>The list the arrows step through; may be null.</summary>
        public List<HeroData>? SortedHeroes { get; set; }

        public HeroDetailState State { get; set; }

        /// <summary>
        /// Handed to the tab pages by DrawPages; by itself it leaves the arrows, the lock and the
        /// buttons panel in place.
        /// </summary>
        public bool ReadOnly { get; set; }

        /// <summary>Not used by this popup.</summary>
        public float OverrideCameraDepth { get; set; }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregatorGame?.Register<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);
        EventAggregatorGame?.Register<HeroModel.OnEquipWeaponEvent>(OnEquipWeapon);
        EventAggregatorGame?.Register<HeroModel.OnUnEquipWeaponEvent>(OnUnEquipWeapon);
        TabsElement?.TabChangedEvent += OnTabChanged;
        EventAggregator?.Register<Weapons.WeaponIcon.OnClickedEvent>(OnWeaponIconClicked);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<Weapons.WeaponIcon.OnClickedEvent>(OnWeaponIconClicked);
        EventAggregatorGame?.Unregister<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregatorGame?.Unregister<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);
        EventAggregatorGame?.Unregister<HeroModel.OnEquipWeaponEvent>(OnEquipWeapon);
        EventAggregatorGame?.Unregister<HeroModel.OnUnEquipWeaponEvent>(OnUnEquipWeapon);
        TabsElement?.TabChangedEvent -= OnTabChanged;
    }

    private void OnTabChanged(object? sender, EventArgs e) => RefreshCurrencies();

    /// <summary>
    /// The event is not compared with the shown hero, so any recalculation redraws the level,
    /// stars, arrows and currencies.
    /// </summary>
    private void OnRecalculated(HeroModel.OnRecalculatedEvent e)
    {
        if (!IsActive || _heroData == null)
        {
            return;
        }

        DrawLevel(_heroData);
        RefreshButtonsAndStars();
        RefreshCurrencies();
    }

    private void OnHeroRemoved(HeroModel.OnHeroRemovedEvent e)
    {
        if (IsActive)
        {
            // Edits the popup's own copy of the list, so the opener's list keeps its entries;
            // heroes are matched by InstId, not by reference.
            _sortedHeroes.RemoveAll(h => h.InstId == e.HeroData.InstId);
        }
    }

    private void OnEquipWeapon(HeroModel.OnEquipWeaponEvent e) => ReloadFigure();

    private void OnUnEquipWeapon(HeroModel.OnUnEquipWeaponEvent e) => ReloadFigure();

    private void ReloadFigure()
    {
        if (IsActive && _heroData != null)
        {
            HeroUIContainer?.ShowHero(_heroData, false, UnitAnimatorType.Normal, false, 3);
        }
    }
}
