using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The slider of the timed boss events' bar: binds its gauge to the boss of the wave.</summary>
public sealed class EventBossSliderBehaviour : Component
{
    public BossEventUnitBar? UnitBar { get; set; }

    /// <summary>Sets the gauge's switches for a fight; the loop itself is not kept.</summary>
    public void SetFightLoop(FightLoop fightLoop) => UnitBar?.SetBehaviour(true, false, true, false);

    public void SetData(int eventBossFightId) => UnitBar?.SetData(eventBossFightId);

    public void SetUnit(UnitView boss)
    {
        if (UnitBar == null)
        {
            return;
        }

        UnitBar.SetUnitView(boss);
        if (boss.Unit is { } unit)
        {
            UnitBar.SetUnit(unit);
        }
    }
}
