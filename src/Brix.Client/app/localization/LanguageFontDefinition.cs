namespace Brix.Client.App.Localization;

/// <summary>The stored form of a language's font: its name and its file under data/assets.</summary>
public sealed class LanguageFontDefinition
{
    public string Name { get; set; } = "";

    public string File { get; set; } = "";
}
