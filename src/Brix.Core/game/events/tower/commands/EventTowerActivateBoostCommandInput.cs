/*
 * Names the climb to boost; EventTowerActivateBoostCommand hands WithVideo to BoostPayment to
 * choose how it is paid.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class EventTowerActivateBoostCommandInput : ICommandInputData
{
    public int EventTowerDefId { get; set; }

    public int EventSystemDefId { get; set; }

    public bool WithVideo { get; set; }

    public string GetCommandName() => "event_system:tower_activate_boost";
}
