/*
 * Carries no data; the command name alone asks for the skip.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SkipResetCooldownInput : ICommandInputData
{
    public string GetCommandName() => "campaign:skip_reset_cooldown";
}
