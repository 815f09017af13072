/*
 * Log entry naming an added weapon by instance and definition id.
 */
using QuillMoor.Common;
namespace QuillMoor.Game;

public sealed class WeaponAddedEventLog : IEventLog
{
    public int InstId { get; set; }

    public int DefId { get; set; }

    public string EventName => "WeaponAdded";
}
