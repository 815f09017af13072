namespace Brix.Client.Screens.FightView;

/// <summary>One stat's name and its live value, as a development inspector lists it.</summary>
public sealed class StatPair
{
    public StatPair(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public double Value { get; set; }
}
