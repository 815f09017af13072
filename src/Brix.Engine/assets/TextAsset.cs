namespace Brix.Engine.Assets;

/// <summary>A text file loaded by address.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    public override string ToString() => Name;
}
