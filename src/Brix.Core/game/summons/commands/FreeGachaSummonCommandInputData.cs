using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class FreeGachaSummonCommandInputData : ICommandInputData
{
    /// <summary>The def_id of the machine's "Gacha" row.</summary>
    public int GachaDefId { get; set; }

    public string GetCommandName() => "gacha:summon_free";
}
