namespace QuillMoor.Game;

/// <summary>The player's settings under "game_options"; all off and no language for a new record.</summary>
public sealed class OptionsSessionData : ISessionData
{
    public bool PlayMusic { get; set; }

    public bool PlaySound { get; set; }

    public bool WarnBeforeGemSpend { get; set; }

    public bool WarnBeforeCurrencySpend { get; set; }

    public bool VipBadge { get; set; }

    public string? Language { get; set; }
}
