/*
 * Defines the messages with which the hero model tells the rest of the game that a hero was
 * created, added, removed, progressed, re-equipped, recalculated or locked, or that storage grew.
 * A payload holds the HeroData object itself rather than a snapshot, so a handler reading it later
 * sees later changes too. The two types without properties only signal that something changed;
 * their handlers must read the current state from the model.
 */
using QuillMoor.Common;
namespace QuillMoor.Game;

public sealed partial class HeroModel
{
    /// <summary>
    /// Raised by the instance CreateHeroData for previews and loaded heroes too, so it does not
    /// prove that the player gained a hero.
    /// </summary>
    public sealed class OnNewHeroEvent : IEvent
    {
        public required HeroData HeroData { get; init; }

        public bool UnlockPlayerIcon { get; init; }
    }

    public sealed class OnHeroAddedEvent : IEvent
    {
        public required HeroData HeroData { get; init; }
    }

    public sealed class OnHeroesAddedEvent : IEvent
    {
        public required List<HeroData> Heroes { get; init; }

        /// <summary>
        /// First added hero of each definition not owned before the batch; a batch of one puts its
        /// hero here even when already owned.
        /// </summary>
        public required List<HeroData> NewHeroes { get; init; }

        public bool ContainsNotSeenHeroes { get; init; }

        public HeroSource HeroSource { get; init; }

        public int Gacha { get; init; }
    }

    public sealed class OnHeroRemovedEvent : IEvent
    {
        public required HeroData HeroData { get; init; }

        public RemovedHeroSource RemovedHeroSource { get; init; }
    }

    public sealed class HeroesRemovedEvent : IEvent
    {
    }

    public sealed class HeroLevelUpedEvent : IEvent
    {
        public required HeroData HeroData { get; init; }
    }

    public sealed class OnHeroAdvancedEvent : IEvent
    {
        public required HeroData HeroData { get; init; }
    }

    public sealed class OnHeroEvolvedEvent : IEvent
    {
        public required HeroData HeroData { get; init; }
    }

    public sealed class OnEquipItemEvent : IEvent
    {
        public required HeroData HeroData { get; init; }

        public ItemType ItemType { get; init; }
    }

    public sealed class OnUnEquipItemEvent : IEvent
    {
        public required HeroData HeroData { get; init; }

        public ItemType ItemType { get; init; }
    }

    public sealed class OnEquipWeaponEvent : IEvent
    {
        public required HeroData HeroData { get; init; }
    }

    public sealed class OnUnEquipWeaponEvent : IEvent
    {
        public required HeroData HeroData { get; init; }
    }

    public sealed class OnRecalculatedEvent : IEvent
    {
        public required HeroData HeroData { get; init; }
    }

    /// <summary>
    /// Sent even when the lock already had the requested value.
    /// </summary>
    public sealed class HeroLockChangedEvent : IEvent
    {
        public required HeroData HeroData { get; init; }

        public bool Value { get; init; }
    }

    public sealed class OnStorageCapacityChangedEvent : IEvent
    {
    }
}
