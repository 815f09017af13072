/*
 * Declares the notifications that WeaponModel sends once its weapons or storage level have
 * changed. Those about a single weapon carry its WeaponData object, so listeners need no lookup by
 * id. WeaponsRemovedEvent has no payload, and RemoveWeapon hands only its type to the scheduler.
 */
using QuillMoor.Common;
namespace QuillMoor.Game;

public sealed partial class WeaponModel
{
    public sealed class OnWeaponAddedEvent : IEvent
    {
        public required WeaponData WeaponData { get; init; }
    }

    public sealed class OnWeaponRemovedEvent : IEvent
    {
        public required WeaponData WeaponData { get; init; }
    }

    public sealed class WeaponsRemovedEvent : IEvent
    {
    }

    public sealed class OnWeaponLevelUpedEvent : IEvent
    {
        public required WeaponData WeaponData { get; init; }
    }

    public sealed class OnWeaponEquipEvent : IEvent
    {
        public required WeaponData WeaponData { get; init; }
    }

    public sealed class OnWeaponUnEquipEvent : IEvent
    {
        public required WeaponData WeaponData { get; init; }
    }

    public sealed class OnStorageCapacityChangedEvent : IEvent
    {
    }
}
