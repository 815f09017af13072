/*
 * Carries the instance id, level and experience that LevelUpWeapon logs before changing the
 * weapon.
 */
using QuillMoor.Common;
namespace QuillMoor.Game;

public sealed class WeaponLevelUpedEventLog : IEventLog
{
    public int InstId { get; set; }

    public int Level { get; set; }

    public long Xp { get; set; }

    public string EventName => "WeaponUpgraded";
}
