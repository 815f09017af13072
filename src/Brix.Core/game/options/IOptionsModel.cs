/*
 * Read-only view of the player's settings; OptionsModel implements it and adds the setters.
 */
namespace QuillMoor.Game;

public interface IOptionsModel
{
    bool PlayMusic { get; }

    bool PlaySound { get; }

    bool WarnBeforeGemSpend { get; }

    bool WarnBeforeCurrencySpend { get; }

    bool VipBadge { get; }

    string? Language { get; }
}
