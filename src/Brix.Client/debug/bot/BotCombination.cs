using System.Globalization;

namespace Brix.Client.Debug.Bot;

/// <summary>One drawn match-up: a hero and a weapon per slot of each team; an empty slot holds null.</summary>
public sealed class BotCombination
{
    public string Id { get; set; } = string.Empty;

    public int Seed { get; set; }

    public string?[] Left { get; set; } = [];

    public string?[] Right { get; set; } = [];

    public string?[] LeftWeapon { get; set; } = [];

    public string?[] RightWeapon { get; set; } = [];

    public int LeftLevel { get; set; }

    public int RightLevel { get; set; }

    public int WeaponLevel { get; set; }

    public int Index => int.Parse(Id, CultureInfo.InvariantCulture);

    public override string ToString() =>
        string.Concat(Left.Select(h => h + " ")) + " VS " + string.Concat(Right.Select(h => h + " "));
}
