namespace Brix.Client.Screens.Framework;

/// <summary>An always-loaded panel's id: its scene name.</summary>
public interface IPanelId
{
    string Id { get; }
}
