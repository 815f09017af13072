using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class StartGachaTimerInput : ICommandInputData
{
    /// <summary>Read as the machine's <see cref="Gacha"/> number: rows keep their def_id equal to it.</summary>
    public int GachaDefId { get; set; }

    public string GetCommandName() => "gacha:start_timer";
}
