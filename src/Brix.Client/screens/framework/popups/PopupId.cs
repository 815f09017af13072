namespace Brix.Client.Screens.Framework;

/// <summary>A popup's id: its scene name and, with "Popup" appended, its template's name.</summary>
public readonly record struct PopupId(string Id)
{
    public override string ToString() => Id;
}
