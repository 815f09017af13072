/*
 * Adds one to the progress for each weapon equip event received while registered. The event's
 * content is not read, and a target other than Weapon only gives a warning.
 */
namespace QuillMoor.Game;

/// <summary>Counts weapons equipped.</summary>
public sealed class EquipDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<WeaponModel.OnWeaponEquipEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<WeaponModel.OnWeaponEquipEvent>(On);

    private void On(WeaponModel.OnWeaponEquipEvent evt)
    {
        if (Target == QuestTarget.Weapon)
        {
            AddCompletedCount(1);
        }
        else
        {
            WarnWrongTarget(nameof(EquipDailyQuest));
        }
    }
}
