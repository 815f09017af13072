using QuillMoor.FightCore;

namespace Brix.Client.Debug.Bot;

/// <summary>The blueprint of the draws: candidate heroes and weapon entries per slot, and the playable weapons by profession.</summary>
public sealed class BotCombinations
{
    public List<List<string>> Left { get; } = [];

    public List<List<string>> Right { get; } = [];

    public List<List<string>> LeftWeapon { get; } = [];

    public List<List<string>> RightWeapon { get; } = [];

    public Dictionary<ProfessionType, List<string>> WeaponsForProfession { get; } = [];

    public int LeftLevel { get; set; }

    public int RightLevel { get; set; }

    public int WeaponLevel { get; set; }
}
