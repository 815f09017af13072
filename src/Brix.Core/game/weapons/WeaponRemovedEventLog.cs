/*
 * Carries the two ids that RemoveWeapon logs before deleting the record.
 */
using QuillMoor.Common;
namespace QuillMoor.Game;

public sealed class WeaponRemovedEventLog : IEventLog
{
    public int InstId { get; set; }

    public int DefId { get; set; }

    public string EventName => "WeaponRemoved";
}
