using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Gives the holder bonus energy once as it arrives: value cut to a whole number, within ± the bound in the parameters.</summary>
public sealed class EnergyRestore : CustomBuff
{
    private BuffData? _parsedFor;
    private int _bound;

    public override void OnAdded()
    {
        base.OnAdded();
        var bound = Bound();
        var energy = (int)Value;
        energy = Math.Min(energy, bound);
        energy = Math.Max(energy, -bound);
        Unit!.AddEnergy(energy, isBonus: true);
    }

    /// <summary>The bound of a parameter text; definitions refuse a row whose text is not a whole number.</summary>
    public static int ParseBound(string parameters) => int.Parse(parameters, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private int Bound()
    {
        if (!ReferenceEquals(_parsedFor, Data))
        {
            _bound = ParseBound(Parameters);
            _parsedFor = Data;
        }

        return _bound;
    }
}
