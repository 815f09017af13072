/*
 * Connects the hero list tab to events: taps on tiles, the storage upgrade, and changes in the
 * player's heroes or storage. Taps and the plus button open popups, and a confirmed upgrade
 * becomes a command. Changes in the hero model come back as game events, which redraw the storage
 * count and the grid through the methods of the tab's other part. Most handlers first check that
 * the parent screen is active, because a subscription alone does not mean the list is on view.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

public sealed partial class HeroesTabBehaviour
{
    /// <summary>The plus button: the next storage level, or word that the storage is at its largest.</summary>
    public void OnUpgradeCapacityClicked()
    {
        if (Heroes is not { } heroes || PresentationContext is not { } context)
        {
            return;
        }

        // Amount is the gain, not the new size: going from 100 to 120 places gives 20. The first
        // description is asked for only when the storage is full or over-full. At the largest size
        // no price or amount is read.
        var properties = heroes.CanUpgradeStorage()
            ? new StorageUpgradeBehaviour.OpenProperties
            {
                FromPrefab = true,
                StorageType = StorageType.Heroes,
                Price = heroes.GetPriceOfStorageUpgrade(),
                Amount = heroes.GetNextStorageCapacity() - heroes.GetStorageCapacity(),
                ShowDescription1 = heroes.GetCount() >= heroes.GetStorageCapacity(),
            }
            : new StorageUpgradeBehaviour.OpenProperties { FromPrefab = true, StorageType = StorageType.Heroes, MaxCapacityReached = true };
        context.PopupModel.OpenPopup(Popup.StorageUpgrade, properties);
    }

    /// <summary>
    /// Interface events and game model events come from two separate aggregators. Each handler
    /// added here needs its counterpart in UnregisterEvents, on the same aggregator.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<HeroIcon.OnClickedEvent>(OnHeroIconClicked);
        EventAggregator?.Register<StorageUpgradeBehaviour.OnUpgradeClickedEvent>(OnDoUpgrade);
        EventAggregatorGame?.Register<HeroModel.OnHeroAddedEvent>(OnHeroAdded);
        EventAggregatorGame?.Register<HeroModel.HeroesRemovedEvent>(OnHeroesRemoved);
        EventAggregatorGame?.Register<HeroModel.OnStorageCapacityChangedEvent>(OnStorageCapacityChanged);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<HeroIcon.OnClickedEvent>(OnHeroIconClicked);
        EventAggregator?.Unregister<StorageUpgradeBehaviour.OnUpgradeClickedEvent>(OnDoUpgrade);
        EventAggregatorGame?.Unregister<HeroModel.OnHeroAddedEvent>(OnHeroAdded);
        EventAggregatorGame?.Unregister<HeroModel.HeroesRemovedEvent>(OnHeroesRemoved);
        EventAggregatorGame?.Unregister<HeroModel.OnStorageCapacityChangedEvent>(OnStorageCapacityChanged);
    }

    private void DrawStorage()
    {
        if (Heroes is not { } heroes)
        {
            return;
        }

        CapacityElement?.SetCurrentAmount(heroes.GetCount());
        CapacityElement?.SetCapacity(heroes.GetStorageCapacity());
    }

    private void OnHeroIconClicked(HeroIcon.OnClickedEvent e)
    {
        // The gallery listens to the same event; only tiles that OnUpdateCellRequest marked as
        // TrainingCamp belong to this list.
        if (!ParentActive || e.HeroIcon.Type != HeroIconType.TrainingCamp || Heroes is not { } heroes || PresentationContext is not { } context)
        {
            return;
        }

        var hero = heroes.GetHeroChecked(e.HeroIcon.GetHeroInstId());
        var properties = new HeroDetailBehaviour.OpenProperties
        {
            FromPrefab = true,
            HeroData = hero,
            SortedHeroes = ShownHeroes.ToList(),
            State = HeroDetailBehaviour.HeroDetailState.FromHeroes,
        };
        // The popup gets a copy of the shown order, since the live list is cleared on each redraw.
        // Passing this tab as the popup's processor ties in RunBeforeOpenPopup and
        // RunAfterClosePopup.
        context.PopupModel.OpenPopup(Popup.HeroDetail, properties, this);
    }

    private void OnDoUpgrade(StorageUpgradeBehaviour.OnUpgradeClickedEvent e)
    {
        // Only sends the command; the new capacity is drawn when OnStorageCapacityChanged hears of
        // it.
        if (ParentActive)
        {
            AddCommand(new UpgradeHeroesStorageCommandInputData());
        }
    }

    private void OnHeroAdded(HeroModel.OnHeroAddedEvent e) => RedrawAfterChange();

    private void OnHeroesRemoved(HeroModel.HeroesRemovedEvent e) => RedrawAfterChange();

    /// <summary>
    /// Runs without the active check, as it only writes one number; without a hero model that
    /// number is 0.
    /// </summary>
    private void OnStorageCapacityChanged(HeroModel.OnStorageCapacityChangedEvent e) => CapacityElement?.SetCapacity(Heroes?.GetStorageCapacity() ?? 0);

    private void RedrawAfterChange()
    {
        // Nothing is lost by skipping a closed screen: OnActivateParent does the same three steps
        // when it opens again.
        if (!ParentActive)
        {
            return;
        }

        DrawStorage();
        FilterData();
        SortDataAndDraw(_presentationSettings.SortId);
    }
}
