/*
 * Binds one slot widget to its definition row and keeps lock, aura and position number in line
 * with its content. SetDefinition should come first, because the slot's kind, its unlock values
 * and whether it is the leader slot are read from that row. Adding, emptying, locking and
 * unlocking each end by recomputing the parts that depend on them. Clicks and lock changes go out
 * as events carrying the slot or its position.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// One slot of the squad selection: a hero drop slot bound to a slot row of a player squad. It refuses friend-hero
/// and disabled slots, can be selected and locked, and in the leader slot names the hero's leader aura.
/// </summary>
public sealed class SquadIconBehaviour : HeroSlotBehaviour
{
    /// <summary>
    /// Null until SetDefinition; until then the slot counts as an enabled, ordinary hero slot with
    /// unlock level and stage 0.
    /// </summary>
    [NotCopied] private PlayerSquadSlotDefData? _squadSlotDefinition;

    /// <summary>The squad position this widget stands for.</summary>
    public int PositionId { get; set; }

    public SceneObject? AuraContainer { get; set; }

    public Label? AuraTitleText { get; set; }

    public Label? AuraDescriptionText { get; set; }

    public Image? AuraLockImage { get; set; }

    public Image? LeaderAuraCompatibleImage { get; set; }

    public SceneObject? SelectedImage { get; set; }

    public SceneObject? LockedImage { get; set; }

    public Label? LockText { get; set; }

    /// <summary>Hit-point and energy bars of the hero; hidden whenever the slot is shown.</summary>
    public HeroSlidersBehaviour? HeroSliders { get; set; }

    /// <summary>The faint position number; only an open empty slot shows it, so it never shows through a hero or a lock.</summary>
    public Label? PositionText { get; set; }

    public PlayerSquadSlotDefData? Definition => _squadSlotDefinition;

    public SquadHeroType SquadHeroType => _squadSlotDefinition != null ? SquadSlotRows.HeroType(_squadSlotDefinition) : SquadHeroType.Hero;

    public bool IsSelected => SelectedImage?.ActiveSelf == true;

    public override bool IsEnabled => _squadSlotDefinition == null || SquadSlotRows.SlotType(_squadSlotDefinition) != SquadSlotType.Disabled;

    private bool IsLeader => _squadSlotDefinition != null && SquadSlotRows.SlotType(_squadSlotDefinition) == SquadSlotType.Leader;

    public void SetDefinition(PlayerSquadSlotDefData row) => _squadSlotDefinition = row;

    public int GetUnlockLevel() => _squadSlotDefinition?.unlock_level ?? 0;

    public int GetUnlockStage() => _squadSlotDefinition?.unlock_stage ?? 0;

    /// <summary>
    /// Decides by the slot alone; the content is not looked at. An occupied slot accepts a hero
    /// only when canSwap is true, and a locked, friend-hero or disabled one refuses in either case.
    /// </summary>
    public override bool CanFill(object? content, bool canSwap)
    {
        if (SquadHeroType == SquadHeroType.FriendHero || IsLocked || (!IsEmpty && !canSwap))
        {
            return false;
        }

        return IsEnabled;
    }

    public override void AddHeroData(HeroData? heroData, PopupId popupId, Vector3? startPosition = null)
    {
        // The base call comes first, because the position number depends on whether the slot is
        // now empty.
        base.AddHeroData(heroData, popupId, startPosition);
        UpdatePositionText();
        if (!IsLeader)
        {
            return;
        }

        if (heroData is { LeaderSkills.Count: > 0 })
        {
            // Only the first leader skill is shown; UpdateAuraLock reads the same entry, so the
            // text and the lock refer to one skill.
            var skill = heroData.LeaderSkills[0];
            AuraTitleText?.Text = SkillTexts.Name(this, skill);
            AuraDescriptionText?.Text = SkillTexts.Tooltip(this, skill);
            AuraContainer?.SetActive(true);
            UpdateAuraLock();
        }
        else
        {
            // A hero without leader skills must not leave the previous hero's aura on show.
            ClearAura();
        }
    }

    public override void Empty()
    {
        base.Empty();
        ClearAura();
        UpdatePositionText();
    }

    /// <summary>
    /// The state changes before the closing updates, which ask IsLocked. The icon, the button and
    /// listeners are told as well, so that each can show or respect the lock.
    /// </summary>
    public override void Lock(LockType lockType, string? reason, bool showLockIcon, string? text)
    {
        State = SlotState.Locked;
        if (HeroIcon != null)
        {
            HeroIcon.SetSlotLocked(true);
        }

        // The slot can be locked without a lock picture: showLockIcon affects only the look, while
        // CanFill refuses either way.
        LockedImage?.SetActive(showLockIcon);
        LockText?.Text = text ?? string.Empty;
        Owner.GetComponent<ButtonElement>()?.Lock(lockType, reason, showLockIcon, text);
        EventAggregator?.Trigger(new SquadSlotLockedEvent { SlotPosition = PositionId });
        UpdateAuraVisibility();
        UpdatePositionText();
    }

    public override void Unlock(LockType lockType)
    {
        State = SlotState.Unlocked;
        HeroIcon?.SetSlotLocked(false);
        LockedImage?.SetActive(false);
        LockText?.Text = string.Empty;
        Owner.GetComponent<ButtonElement>()?.Unlock(lockType);
        EventAggregator?.Trigger(new SquadSlotUnlockedEvent { SlotPosition = PositionId });
        UpdateAuraVisibility();
        UpdatePositionText();
    }

    public void Select() => SelectedImage?.SetActive(true);

    public void Unselect() => SelectedImage?.SetActive(false);

    /// <summary>
    /// Clears the lock picture but not the lock state, so a slot that should look locked needs Lock
    /// called after Show.
    /// </summary>
    public void Show()
    {
        Owner.SetActive(true);
        LockedImage?.SetActive(false);
        HeroSliders?.Hide();
    }

    public void Hide() => Owner.SetActive(false);

    public void OnClicked() => EventAggregator?.Trigger(new OnClickedEvent { SquadIconBehaviour = this });

    public void SetLeaderAuraCompatibleVisibility(bool visible) => LeaderAuraCompatibleImage?.Owner.SetActive(visible);

    /// <summary>The leader aura is locked while the hero's level is below the aura's required level.</summary>
    public void UpdateAuraLock()
    {
        if (!IsLeader)
        {
            return;
        }

        if (GetHeroData() is { LeaderSkills.Count: > 0 } hero)
        {
            // With a required level of 20, a hero at 19 shows the lock and one at 20 does not.
            var locked = hero.GetLevel() < hero.LeaderSkills[0].level_required;
            AuraLockImage?.Owner.SetActive(locked);
        }

        UpdateAuraVisibility();
    }

    public void UpdateAuraVisibility()
    {
        if (IsLeader)
        {
            // The aura area disappears only when the slot is both empty and locked; a locked slot
            // with a hero and an open empty one keep it.
            AuraContainer?.SetActive(!IsEmpty || !IsLocked);
        }
    }

    protected override void Init()
    {
        base.Init();
        SelectedImage?.SetActive(false);
        Owner.GetComponent<ButtonElement>()?.OnClickEvent.AddListener(OnClicked);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<HeroModel.HeroLevelUpedEvent>(OnHeroLevelUped);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<HeroModel.HeroLevelUpedEvent>(OnHeroLevelUped);
    }

    private void OnHeroLevelUped(HeroModel.HeroLevelUpedEvent e)
    {
        // Compares the hero definition and not the instance, so another copy levelling up also
        // gets here; the lock is then recomputed from this slot's own hero.
        if (HeroIcon?.HeroData is { } shown && shown.def_id == e.HeroData.def_id)
        {
            UpdateAuraLock();
        }
    }

    /// <summary>
    /// Resets the aura to its text for no aura. Empty calls it for any slot, and one without a
    /// title label has nothing to reset.
    /// </summary>
    private void ClearAura()
    {
        if (AuraTitleText == null)
        {
            return;
        }

        AuraTitleText.Text = Translate("ADS020") ?? string.Empty;
        AuraDescriptionText?.Text = string.Empty;
        AuraLockImage?.Owner.SetActive(false);
    }

    /// <summary>
    /// Has to run after each change of content or lock, since nothing else updates the number.
    /// </summary>
    private void UpdatePositionText() => PositionText?.Owner.SetActive(IsEmpty && !IsLocked);

    public sealed class OnClickedEvent : IEvent
    {
        public required SquadIconBehaviour SquadIconBehaviour { get; init; }
    }

    public sealed class SquadSlotLockedEvent : IEvent
    {
        public int SlotPosition { get; init; }
    }

    public sealed class SquadSlotUnlockedEvent : IEvent
    {
        public int SlotPosition { get; init; }
    }
}
