/*
 * Wraps a HeroIcon in a list cell and keeps the cell's marks in step with the tile's state.
 * SetHeroData refills both for each row, so every call must pass the full state of the hero.
 * Returning to the pool clears the lock, selection and notification marks, so that they do not
 * show on the next hero.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Pools;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Heroes;

/// <summary>The list cell around one hero tile: a selection mark, a lock mark and a badge of its own.</summary>
public sealed class HeroIconSlot : Behaviour, IPoolState
{
    public const string Template = "HeroIconSlot";

    public SceneObject? LockedImage { get; set; }

    public SceneObject? SelectedImage { get; set; }

    public Image? NotificationIcon { get; set; }

    public HeroIcon? HeroIcon { get; set; }

    /// <summary>Hit-point and energy bars of the hero; optional, hidden when the cell starts.</summary>
    public HeroSlidersBehaviour? HeroSliders { get; set; }

    /// <summary>Where the cell goes back; without pools it is destroyed.</summary>
    public Pools? Pools { get; set; }

    public bool IsLockedIconShown => LockedImage?.ActiveSelf == true;

    /// <summary>
    /// Does nothing without a HeroIcon. The tile keeps the locks list itself, so a later AddLocks
    /// appends to the caller's list.
    /// </summary>
    public void SetHeroData(HeroData? heroData, PopupId parentPopup, bool isEnemy, List<HeroLock>? locks, bool heroSelected, bool heroLocked, bool slotLocked, string customPrefix)
    {
        if (HeroIcon == null)
        {
            return;
        }

        // This resets the tile's Type to Generic, so a caller that needs another type sets it
        // afterwards, as HeroEvolveListBehaviour does.
        HeroIcon.SetHeroData(heroData, parentPopup, isEnemy, locks, customPrefix, false);
        if (heroData != null)
        {
            // Without a custom prefix the tile has named itself after its own parent; this renames
            // it after the cell's parent. With the prefix "Evolve" and a DefId of "12" the name is
            // "Evolve_12".
            var prefix = string.IsNullOrEmpty(customPrefix) ? Owner.Parent?.Name ?? string.Empty : customPrefix;
            HeroIcon.Owner.Name = prefix + "_" + heroData.DefId;
        }

        HeroIcon.SetSlotLocked(slotLocked);
        Owner.SetActive(true);
        HideNotification();
        if (heroSelected)
        {
            SetSelected();
        }
        else
        {
            SetUnselected();
        }

        // A locked slot keeps whatever lock mark it shows.
        if (!slotLocked)
        {
            ShowLockedIcon(heroLocked);
        }
    }

    /// <summary>
    /// Sets the tile's flag along with the mark, because HeroIcon.CanDrag refuses a selected tile.
    /// </summary>
    public void SetSelected()
    {
        HeroIcon?.SetSelected();
        SelectedImage?.SetActive(true);
    }

    public void SetUnselected()
    {
        HeroIcon?.SetUnselected();
        SelectedImage?.SetActive(false);
    }

    public void ShowLockedIcon(bool showLockIcon) => LockedImage?.SetActive(showLockIcon);

    public void ShowUnlockedIcon() => LockedImage?.SetActive(false);

    public void ShowNotification() => NotificationIcon?.Owner.SetActive(true);

    public void HideNotification() => NotificationIcon?.Owner.SetActive(false);

    public void AddLocks(List<HeroLock> locks) => HeroIcon?.AddLocks(locks);

    public void RemoveLocks(List<HeroLock>? locks) => HeroIcon?.RemoveLocks(locks);

    public void ReturnToPool()
    {
        if (Pools != null)
        {
            Pools.Return(this, changeParent: true);
            return;
        }

        Owner.Destroy();
    }

    public void OnAcquiredPooler()
    {
    }

    public void OnReturnedPooler()
    {
        // Needed because SetHeroData leaves the lock mark untouched for a locked slot, so an old
        // mark would otherwise stay on the reused cell.
        ShowUnlockedIcon();
        SetUnselected();
        HideNotification();
    }

    protected override void Init()
    {
        base.Init();
        HeroSliders?.Hide();
        SetUnselected();
    }
}
