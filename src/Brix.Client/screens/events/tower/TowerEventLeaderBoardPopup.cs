using Brix.Client.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Tower;

/// <summary>
/// "TowerEventLeaderBoard": the ranking of a running tower event, the players ordered by the floor they reached.
/// The player's own pinned row shows the floor this game keeps for the event, which is ahead of the backend's
/// figure while a won floor's report is on its way.
/// </summary>
public sealed class TowerEventLeaderBoardPopup : EventLeaderBoardPopup
{
    public override PopupId PopupId => Popup.TowerEventLeaderBoard;

    protected internal override long PinnedValue(EventLeaderBoardsData data, GameContext game, IEventInstanceReadOnly instance) =>
        game.EventLeaderBoardModelReadOnly.GetCurrentValue(instance.EventDefData.def_id);

    /// <summary>Opens the ranking of a tower event's instance.</summary>
    public sealed class TowerEventLeaderBoardProperties : EventLeaderBoardScreenProperties
    {
        public IEventInstanceReadOnly? EventInstance
        {
            get => EventInstanceReadOnly;
            set => EventInstanceReadOnly = value;
        }
    }
}
