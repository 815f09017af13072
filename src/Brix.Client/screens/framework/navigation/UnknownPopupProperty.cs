namespace Brix.Client.Screens.Framework;

/// <summary>One name/value property of a link.</summary>
public sealed record UnknownPopupProperty(string Name, string? Value);
