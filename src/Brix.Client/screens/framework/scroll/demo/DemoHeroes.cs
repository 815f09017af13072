namespace Brix.Client.Screens.Framework.Scroll.Demo;

/// <summary>Hero names, portraits and elements for the demo rows, from the portrait atlas.</summary>
internal sealed class DemoHeroes
{
    private static readonly string[] ElementNames = ["Fire", "Water", "Sun", "Moon", "Metal"];

    public DemoHeroes(DemoKit kit)
    {
        Portraits = kit.Names("icons/portraits")
            .Where(n => !n.Contains("Boss", StringComparison.Ordinal) && !n.Contains("Dummy", StringComparison.Ordinal))
            .ToArray();
    }

    public IReadOnlyList<string> Portraits { get; }

    public string Portrait(int i) => Portraits[i % Portraits.Count];

    public string Name(int i) => Portrait(i)["Portrait".Length..];

    /// <summary>A stable element per item, varied so neighbouring rows differ.</summary>
    public string Element(int i) => ElementNames[i * 7 / 3 % ElementNames.Length];
}
