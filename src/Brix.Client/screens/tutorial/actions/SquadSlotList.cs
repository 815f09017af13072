using System.Globalization;

namespace Brix.Client.Screens.Tutorial;

/// <summary>A step's list of squad slot positions: whole numbers separated by commas, semicolons or spaces.</summary>
public static class SquadSlotList
{
    public static int[] Parse(string text) =>
        text.Split([',', ';', ' '], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                ? n
                : throw new FormatException("not a squad slot position: " + p))
            .ToArray();
}
