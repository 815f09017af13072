using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GachaSummonCommandInputData : ICommandInputData
{
    public bool IsTen { get; set; }

    /// <summary>The def_id of the machine's "Gacha" row.</summary>
    public int GachaDefId { get; set; }

    public string GetCommandName() => "gacha:summon";
}
