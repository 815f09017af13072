using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>A defender's squad as fought, with the bot row it came from (carried, not read).</summary>
public sealed class ArenaSquadData
{
    public int Id { get; set; }

    public List<SquadSlotData> Squad { get; set; } = new();

    public List<HeroSessionData> Heroes { get; set; } = new();

    public List<WeaponSessionData> Weapons { get; set; } = new();

    public int BotDefId { get; set; }
}
