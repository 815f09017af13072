/*
 * Marks a newly unlocked squad place with an effect, provided the place is empty and its unlock
 * stage was reached in this session. The unlock event leads through OnSlotUnlocked to ShowEffect,
 * and the hero-added event leads to OnHeroAdded, which destroys the effect. Both paths share one
 * dictionary whose entries outlive their effects.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// Marks the squad places the player opened during this play session while they are still empty; the mark goes
/// with the first hero put there and never comes back while the popup lives.
/// </summary>
public sealed class SquadSelectionNewSlotsBehaviour : Behaviour
{
    public const string DefaultEffectTemplate = "NewSquadSlotEffect";

    /// <summary>
    /// Keyed by PositionId, with three cases: no key means never marked, an object means the effect
    /// is showing, and null means the place was marked but has no effect now.
    /// </summary>
    [NotCopied] private readonly Dictionary<int, SceneObject?> _effects = new();

    public string NewSlotEffectPrefab { get; set; } = DefaultEffectTemplate;

    public HeroSlots? HeroSlots { get; set; }

    /// <summary>The places marked so far, with their effect (none once a hero came).</summary>
    public IReadOnlyDictionary<int, SceneObject?> Effects => _effects;

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<SquadIconBehaviour.SquadSlotUnlockedEvent>(OnSlotUnlocked, HandlerPriority.Normal);
        EventAggregator?.Register<SquadSelectionBehaviour.HeroAddedToSquad>(OnHeroAdded, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<SquadIconBehaviour.SquadSlotUnlockedEvent>(OnSlotUnlocked);
        EventAggregator?.Unregister<SquadSelectionBehaviour.HeroAddedToSquad>(OnHeroAdded);
    }

    private void OnSlotUnlocked(SquadIconBehaviour.SquadSlotUnlockedEvent e)
    {
        var slot = HeroSlots?.SlotsList.OfType<SquadIconBehaviour>().FirstOrDefault(s => s.PositionId == e.SlotPosition);
        if (slot == null || !slot.IsEmpty || slot.Definition == null || GameContext is not GameContext game)
        {
            return;
        }

        if (game.CampaignModel.GetMaxStagesReachedInThisSession().Contains(slot.Definition.unlock_stage))
        {
            ShowEffect(slot);
        }
    }

    private void ShowEffect(SquadIconBehaviour slot)
    {
        // Tests the key, not the value, so a place whose effect is already gone is refused too.
        if (_effects.ContainsKey(slot.PositionId))
        {
            return;
        }

        var effect = Owner.Host.Templates.Instantiate(NewSlotEffectPrefab, slot.Owner);
        if (effect != null)
        {
            effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }

        // Stored even when no effect could be made, so that place is not tried again.
        _effects[slot.PositionId] = effect;
    }

    private void OnHeroAdded(SquadSelectionBehaviour.HeroAddedToSquad e)
    {
        // The event's SquadSlotIndex must be the same number as the slot's PositionId, or the
        // effect is not found.
        if (_effects.TryGetValue(e.SquadSlotIndex, out var effect) && effect != null)
        {
            effect.Destroy();
            // Set to null rather than removed, because removing the key would let ShowEffect mark
            // the place again.
            _effects[e.SquadSlotIndex] = null;
        }
    }
}
