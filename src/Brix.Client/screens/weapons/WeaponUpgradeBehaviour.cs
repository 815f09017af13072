/*
 * Holds the state and life cycle of the merge popup and carries out the merge. Init creates the
 * list data and hands it to the scroll widget; each activation takes the target from the
 * properties, clears pick and filter, draws the target and fills the list. OnUpgradeClicked turns
 * the pick into one command, then redraws the target and chooses the animation by comparing
 * levels. The pick table and its counter have to change together, so changes go through Selected
 * and ClearSelected.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Animation;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// "WeaponUpgrade", the merge popup: the player picks weapons to feed into the target, sees the level, bar and
/// damage the pick would give, and confirms with "weapon:upgrade". Equipped weapons are never offered.
/// </summary>
public sealed partial class WeaponUpgradeBehaviour : PopupBehaviour<WeaponUpgradeBehaviour.OpenProperties>
{
    /// <summary>
    /// Null until Init has run. FilteredCells allows for that, but the refill and cell drawing code
    /// does not.
    /// </summary>
    [NotCopied] private ScrollRectData<ScrollCellData>? _scrollRectData;
    [NotCopied] private WeaponData? _weaponData;
    /// <summary>
    /// An unpicked weapon keeps an entry with false, so the size of this table is not the number
    /// picked; _selectedCount is.
    /// </summary>
    [NotCopied] private Dictionary<int, bool> _selectedWeapons = [];
    [NotCopied] private int _selectedCount;
    [NotCopied] private ProfessionType _filterProfession;
    /// <summary>
    /// Outcome of the last preview below the maximum level, kept for the next icon click.
    /// </summary>
    [NotCopied] private bool _maxLevelReachedAfterUpgrade;

    public override PopupId PopupId => Popup.WeaponUpgrade;

    public WeaponIcon? Icon { get; set; }

    public Image? NextLevelBar { get; set; }

    public Label? CurrentLevelText { get; set; }

    public Label? NextLevelText { get; set; }

    public Label? NameText { get; set; }

    public Label? NextDpsText { get; set; }

    public Image? Arrow1Image { get; set; }

    public Image? Arrow2Image { get; set; }

    public TextButtonElement? UpgradeButton { get; set; }

    public TextButtonElement? MergeButton { get; set; }

    public TextButtonElement? SelectAllButton { get; set; }

    public Label? MergeText { get; set; }

    public Label? MaxLevelReachedText { get; set; }

    public Label? WarningText { get; set; }

    public SceneObject? StatsPanel { get; set; }

    public WeaponUpgradedStatBehaviour[] Stats { get; set; } = [];

    public FilterWidget? WeaponFilterWidget { get; set; }

    public Animator? Animator { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    public int SelectedCount => _selectedCount;

    public bool MaxLevelReachedAfterUpgrade => _maxLevelReachedAfterUpgrade;

    public IReadOnlyList<ScrollCellData> FilteredCells => _scrollRectData?.GetFilteredData() ?? [];

    /// <summary>The triggers given to the popup's animator, in order (the animation itself is scene data).</summary>
    [field: NotCopied]
    public List<string> Triggers { get; } = [];

    public void OnSelectAllClicked()
    {
        var cells = FilteredCells;
        // Any pick turns the click into a clear: with 1 of 8 weapons picked it empties the pick
        // and does not add the other 7.
        if (_selectedCount < 1)
        {
            for (var i = cells.Count - 1; i >= 0; i--)
            {
                // The pattern passes over used placeholders, whose weapon is null, and weapons
                // equipped since the list was filled.
                if (cells[i].WeaponData is { IsEquipped: false } weapon)
                {
                    Selected(weapon.InstId, true);
                }
            }
        }
        else
        {
            ClearSelected();
        }

        // The pick changed without touching the icons, so the cells have to be refreshed as well
        // as the preview.
        ScrollWidget?.RefreshCells();
        DrawNextLevel();
    }

    /// <summary>Merges every picked weapon into the target; the eaten ones stay as used placeholders.</summary>
    public void OnUpgradeClicked()
    {
        if (_weaponData == null)
        {
            return;
        }

        var input = new UpgradeWeaponCommandInputData { WeaponInstId = _weaponData.InstId };
        var cells = FilteredCells;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            // A weapon equipped since it was picked stays: the command would refuse the whole merge for it.
            if (cell.WeaponData is not { } weapon || !IsSelected(weapon.InstId) || weapon.IsEquipped)
            {
                continue;
            }

            input.WeaponInstIds.Add(weapon.InstId);
            Selected(weapon.InstId, false);
            // The cell is blanked, not removed, so the list does not shift under the loop and i
            // still matches the cell in the widget.
            cell.Used = true;
            cell.WeaponData = null;
            ScrollWidget?.GetComponentOnIndex(i)?.Owner.GetComponent<WeaponIcon>()?.SetUsed(false);
        }

        // With no weapon left to merge, no command is sent and no animation plays.
        if (input.WeaponInstIds.Count == 0)
        {
            return;
        }

        // The level is read before the command, and the comparison below relies on AddCommand
        // having updated the target when it returns. From 4 to 4 plays the merge animation; from 4
        // to 5 plays the level-up sound and the upgrade animation.
        var level = _weaponData.GetLevel();
        AddCommand(input);
        DrawWeaponDetail();
        // The preview leaves the current value column alone, so this call brings it to the
        // target's new level.
        DrawStats();
        if (_weaponData.GetLevel() == level)
        {
            Trigger("mergeWeapon");
        }
        else
        {
            EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.WeaponLevelUp });
            Trigger("upgradeWeapon");
        }
    }

    public void ResetFilter()
    {
        // Set directly, so the reset does not depend on OnFilterWeapons, which ignores events
        // while the popup is inactive.
        _filterProfession = ProfessionType.None;
        WeaponFilterWidget?.ResetFilter();
        foreach (var button in WeaponFilterWidget?.Buttons ?? [])
        {
            button.RefreshSelected();
        }
    }

    protected override void Init()
    {
        base.Init();
        _weaponData = null;
        _filterProfession = ProfessionType.None;
        _scrollRectData = new ScrollRectData<ScrollCellData>(withFilter: true, useExternData: false);
        ScrollWidget?.Init(_scrollRectData, false);
    }

    /// <summary>
    /// Each subscription here needs its counterpart in UnregisterEvents; one left behind would make
    /// its handler run twice after the next registration.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<WeaponIcon.OnClickedEvent>(OnWeaponIconClicked);
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
        WeaponFilterWidget?.OnFilterEvent += OnFilterWeapons;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<WeaponIcon.OnClickedEvent>(OnWeaponIconClicked);
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
        WeaponFilterWidget?.OnFilterEvent -= OnFilterWeapons;
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Without properties there is no target: the drawing methods return early and the list is
        // not refilled.
        _weaponData = properties?.WeaponData;
        NextLevelText?.Text = string.Empty;
        NextLevelBar?.FillAmount = 0;
        ClearSelected();
        ResetFilter();
        // The current values come first, because DrawWeaponDetail may add upgraded values beside
        // them; in the reverse order this call would erase those.
        DrawStats();
        DrawWeaponDetail();
        RefillWeaponList();
        ScrollWidget?.BeforeStart();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        ScrollWidget?.StartWidget(false, 0);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ScrollWidget?.Stop(true);
    }

    private WeaponModel? Weapons => GearModels.Weapons(GameContext);

    private void Trigger(string name)
    {
        // The name is recorded even when no animator is attached.
        Triggers.Add(name);
        Animator?.SetTrigger(name);
    }
}
