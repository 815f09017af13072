/*
 * Keeps the candidate list and the merge preview in step with the filter and the pick. Filter
 * changes and accepted icon clicks end in DrawNextLevel, which shows the maximum-level state or
 * lets DrawPreview add up the experience of the picked weapons. RefillWeaponList rebuilds the
 * cells from the player's weapons, filters and sorts them, and OnUpdateCellEvent paints a cell
 * when the scroll widget asks for it. The pick is kept by instance id, apart from the cells, and
 * the flag set by DrawPreview decides whether the next click may add a weapon.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

public sealed partial class WeaponUpgradeBehaviour
{
    private const string Dps = nameof(StatName.Dps);

    /// <summary>The list, the pick and the preview follow a new filter; used placeholders are dropped.</summary>
    private void OnFilterWeapons(FilterButtonElement button, bool isOn)
    {
        // A filter event that arrives while the popup is inactive changes nothing, not even the
        // stored profession.
        if (!IsActive)
        {
            return;
        }

        // A button switched off, or one of another type, gives None, which FilterData reads as no
        // restriction.
        _filterProfession = isOn && button is WeaponsFilterButtonBehaviour weapons ? weapons.weaponProfession : ProfessionType.None;
        // The pick goes before the list changes: a picked weapon hidden by the new filter would
        // still count in _selectedCount, yet DrawPreview and OnUpgradeClicked look at the filtered
        // cells and would miss it.
        ClearSelected();
        RefillWeaponList();
        DrawNextLevel();
    }

    private void OnWeaponIconClicked(WeaponIcon.OnClickedEvent e)
    {
        // The event names the popup its icon belongs to, so clicks on icons of other popups are
        // dropped here, as are equipped weapons and used placeholders.
        if (IsInvalid || !IsActive || PresentationContext is not { Stopped: false } context || e.WeaponIcon == null
            || e.WeaponData == null || e.WeaponIcon.ParentPopup != PopupId || e.WeaponData.IsEquipped || e.WeaponIcon.Used)
        {
            return;
        }

        var instId = e.WeaponData.InstId;
        // Unpicking is tested before the limit, so a player who has reached it can still take
        // weapons back.
        if (IsSelected(instId))
        {
            Selected(instId, false);
            e.WeaponIcon.SetUnselected(false);
            Trigger("pullWeapon");
        }
        else if (_maxLevelReachedAfterUpgrade)
        {
            // The current pick already reaches the maximum level, so the click gives flying text
            // and leaves pick and preview as they are.
            var at = ViewportPosition.Of(e.WeaponIcon.Owner.Rect, null);
            context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("WPT009") ?? "WPT009", at);
            return;
        }
        else
        {
            Selected(instId, true);
            e.WeaponIcon.SetSelected(false);
            Trigger("putWeapon");
        }

        DrawNextLevel();
    }

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        var data = _scrollRectData!.GetDataAtIndex(index);
        // The pick is read by instance id at each draw, so it does not depend on which cell object
        // shows the weapon; a used placeholder is drawn unselected.
        var selected = !data.Used && data.WeaponData != null && IsSelected(data.WeaponData.InstId);
        cell.Owner.GetComponent<WeaponIcon>()?.SetWeaponData(data.WeaponData, PopupId, selected, data.Used);
    }

    private void DrawWeaponDetail()
    {
        if (_weaponData == null)
        {
            return;
        }

        NameText?.Text = Translate(_weaponData.GetName()) ?? _weaponData.GetName();
        CurrentLevelText?.Text = _weaponData.GetLevel().ToString(CultureInfo.InvariantCulture);
        Icon?.SetWeaponData(_weaponData, PopupId, false, false);
        Icon?.HideEquipped();
        DrawNextLevel();
    }

    private void RefillWeaponList()
    {
        if (_weaponData == null || Weapons == null)
        {
            return;
        }

        // New cells replace the old ones, so placeholders left by a merge disappear. The widget is
        // refilled last, once the shown list has been filtered and sorted.
        _scrollRectData!.Clear();
        foreach (var weapon in Weapons.PlayerWeaponsReadOnly)
        {
            _scrollRectData.AddData(new ScrollCellData { WeaponData = weapon });
        }

        FilterData();
        _scrollRectData.Sort(SortByRarityLevel);
        ScrollWidget?.RefillCells(0);
    }

    /// <summary>Any weapon but the target and those heroes carry, of the filtered profession.</summary>
    private void FilterData()
    {
        var shown = _scrollRectData!.GetFilteredData();
        // The list is emptied and filled in place; FilteredCells reads the same one later.
        shown.Clear();
        foreach (var cell in _scrollRectData.GetAllData() ?? [])
        {
            // The target is left out by instance id, so it cannot be fed to itself. With the
            // filter on Mage, an unequipped Mage weapon passes and an unequipped Ranger one does
            // not.
            if (cell.WeaponData is { } weapon && weapon.InstId != _weaponData!.InstId && !weapon.IsEquipped
                && (_filterProfession == ProfessionType.None || weapon.GetWeaponProfession() == _filterProfession))
            {
                shown.Add(cell);
            }
        }
    }

    private static int SortByRarityLevel(ScrollCellData x, ScrollCellData y) =>
        x.WeaponData == null || y.WeaponData == null ? 0 : WeaponModel.SortByRarityLevel(x.WeaponData, y.WeaponData);

    /// <summary>The level, bar, damage and buttons the current pick would give.</summary>
    private void DrawNextLevel()
    {
        if (_weaponData == null || Weapons == null)
        {
            return;
        }

        // The label follows the same test as OnSelectAllClicked: with nothing picked a click
        // picks, otherwise it clears.
        SelectAllButton?.Text?.Text = Translate(_selectedCount < 1 ? "GUI023" : "GUI025") ?? string.Empty;
        var maxLevel = Weapons.MaxWeaponLevel(_weaponData.WeaponQualityType);
        var level = _weaponData.GetLevel();
        if (level < maxLevel)
        {
            // A complete preview must skip the closing DrawStats, because SetData empties the
            // upgraded value and would wipe what was just drawn.
            if (DrawPreview(level, maxLevel))
            {
                return;
            }
        }
        else
        {
            MaxLevelReachedText?.Owner.SetActive(true);
            WarningText?.Owner.SetActive(false);
            StatsPanel?.SetActive(false);
            RedrawStatsElements(true);
            NextLevelText?.Text = string.Empty;
            NextLevelBar?.FillAmount = 0;
        }

        DrawStats();
    }

    /// <summary>The preview below the maximum level; true when it is complete without the closing stats.</summary>
    private bool DrawPreview(int level, int maxLevel)
    {
        _maxLevelReachedAfterUpgrade = false;
        MaxLevelReachedText?.Owner.SetActive(false);
        // The sum starts with the target's own experience; each picked weapon adds its fuse value
        // and what it has gathered. A target with 30 and one weapon worth 50 holding 20 give 100.
        var total = _weaponData!.Xp;
        var cells = FilteredCells;
        for (var i = cells.Count - 1; i >= 0; i--)
        {
            if (cells[i].WeaponData is { } weapon && IsSelected(weapon.InstId))
            {
                // In checked integer arithmetic an overflow throws instead of wrapping to a
                // negative total, which would look like an empty pick below.
                total = checked(total + weapon.XpForFuse + weapon.Xp);
            }
        }

        StatsPanel?.SetActive(true);
        MergeText?.Owner.SetActive(false);
        UpgradeButton?.Owner.SetActive(true);
        MergeButton?.Owner.SetActive(false);
        var hasNextRow = DefinitionsModel?.WeaponLevelsDefModel.GetDefinition(level + 1, false, false) != null;
        if (total >= 1)
        {
            UpgradeButton?.Unlock(LockType.Default);
            MergeButton?.Unlock(LockType.Default);
            var next = _weaponData.GetNextLevelByXP(level, total, DefinitionsModel!, maxLevel);
            NextLevelText?.Text = "lvl " + next.Level.ToString(CultureInfo.InvariantCulture);
            NextLevelBar?.FillAmount = next.ExpsPercent;
            // At level 4, a predicted 4 with a row for 5 shows the greyed merge-only preview, a
            // predicted 4 without that row shows the current stats, and a predicted 6 shows the
            // values of 6.
            if (next.Level == level && hasNextRow)
            {
                ShowMergeOnly(level);
            }
            else if (next.Level == level)
            {
                RedrawStatsElements(true);
                DrawStats();
            }
            else
            {
                RedrawStatsElements(true);
                DrawUpgradedStats(next.Level);
            }

            // The next icon click reads this: with a maximum of 10, a predicted 10 refuses further
            // weapons until one is taken back.
            _maxLevelReachedAfterUpgrade = next.Level >= maxLevel;
            return true;
        }

        var reason = Translate("WPT010");
        // Both buttons get the lock and the reason, since hasNextRow decides which of them ends up
        // visible.
        UpgradeButton?.Lock(LockType.Default, reason, false, null);
        MergeButton?.Lock(LockType.Default, reason, false, null);
        NextLevelBar?.FillAmount = 0;
        if (hasNextRow)
        {
            // Nothing picked yet: the locked button says why; the merge-only line waits for a pick.
            ShowMergeOnly(level);
            MergeText?.Owner.SetActive(false);
            return true;
        }

        NextLevelText?.Text = string.Empty;
        SetAlpha(NextLevelText, 1);
        SetAlpha(NextDpsText, 1);
        RedrawStatsElements(true);
        // False sends DrawNextLevel on to DrawStats, which fills in the current values and empties
        // the upgraded ones.
        return false;
    }

    /// <summary>Experience without a level: the next level greyed, the merge button instead of the upgrade one.</summary>
    private void ShowMergeOnly(int level)
    {
        MergeText?.Owner.SetActive(true);
        // From level 4 this reads "lvl 5" and the row shows the value of level 5, both at half
        // alpha because the pick does not reach it.
        NextLevelText?.Text = "lvl " + (level + 1).ToString(CultureInfo.InvariantCulture);
        RedrawStatsElements(false);
        DrawUpgradedStats(level + 1);
        UpgradeButton?.Owner.SetActive(false);
        MergeButton?.Owner.SetActive(true);
    }

    private void RedrawStatsElements(bool levelUpReady)
    {
        var a = levelUpReady ? 1f : 0.5f;
        SetAlpha(Arrow1Image, a);
        SetAlpha(Arrow2Image, a);
        SetAlpha(NextDpsText, a);
        SetAlpha(NextLevelText, a);
    }

    private void DrawStats()
    {
        var n = 0;
        foreach (var row in Stats)
        {
            // Rows are hidden first and SetData shows again those that receive a stat, so a row
            // without one stays hidden.
            row.Owner.SetActive(false);
        }

        foreach (var stat in DpsStats(_weaponData?.GetLevel() ?? 1))
        {
            if (n < Stats.Length)
            {
                Stats[n++].SetData(stat);
            }
        }
    }

    private void DrawUpgradedStats(int level)
    {
        var n = 0;
        foreach (var row in Stats)
        {
            row.Owner.SetActive(false);
        }

        foreach (var stat in DpsStats(level))
        {
            if (n < Stats.Length)
            {
                // SetUpgradedValue neither shows the row nor touches the name and current value,
                // so the row is activated here and those texts remain from an earlier DrawStats.
                Stats[n].Owner.SetActive(true);
                Stats[n++].SetUpgradedValue(stat);
            }
        }
    }

    /// <summary>
    /// Stats without a definition are dropped, which lets SetData read the definition's name
    /// without a check. Without a target or weapon model the result is empty.
    /// </summary>
    private IEnumerable<StatData> DpsStats(int level) =>
        _weaponData == null || Weapons == null ? []
        : Weapons.GetWeaponStats(_weaponData, level).Where(s => s.Definition != null && s.Definition.id == Dps);

    private static void SetAlpha(Graphic? graphic, float alpha) => graphic?.Colour = graphic.Colour with { A = alpha };
}
