/*
 * Chooses the payment: a video when WithVideo is true, otherwise gems.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class TowerActivateBoostCommandInput : ICommandInputData
{
    public bool WithVideo { get; set; }

    public string GetCommandName() => "tower:activate_boost";
}
