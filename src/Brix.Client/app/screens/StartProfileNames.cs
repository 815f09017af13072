namespace Brix.Client.App.Screens;

/// <summary>
/// The player-facing name of a start profile: the start sheet only holds internal ids, so each shipped profile
/// gets its text here; a developer profile without one shows its id.
/// </summary>
public static class StartProfileNames
{
    private static readonly Dictionary<string, (string Code, string Fallback)> Texts = new(StringComparer.Ordinal)
    {
        ["default"] = ("CTY066", "New game"),
        ["late"] = ("SHL011", "Late game: level 20, stage 100"),
    };

    public static string Of(string? profileId)
    {
        var id = profileId ?? string.Empty;
        return Texts.TryGetValue(id, out var text) ? ApplicationPopupsBehaviour.Translate(text) : id;
    }
}
