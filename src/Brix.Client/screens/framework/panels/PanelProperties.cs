namespace Brix.Client.Screens.Framework;

/// <summary>Base of panel open and close properties.</summary>
public record PanelProperties;
