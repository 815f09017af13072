using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>One player's squad with the heroes and weapons it uses.</summary>
public sealed class PlayerSquadData
{
    public int Id { get; set; }
    public List<SquadSlotData> Squad { get; set; } = new();
    public List<HeroSessionData> Heroes { get; set; } = new();
    public List<WeaponSessionData> Weapons { get; set; } = new();
}
