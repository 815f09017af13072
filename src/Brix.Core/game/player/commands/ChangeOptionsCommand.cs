/*
 * Carries a complete set of options from a caller into the options model. The command copies all
 * six values over without merging, so a caller that changes one option must fill in the rest with
 * their current values; WithLanguage does this for a language change.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ChangeOptionsInput : ICommandInputData
{
    public bool PlayMusic { get; set; }

    public bool PlaySound { get; set; }

    public bool WarnBeforeGemSpend { get; set; }

    public bool WarnBeforeCurrencySpend { get; set; }

    public bool VipBadge { get; set; }

    /// <summary>
    /// Null is written to the model like any other value; it does not mean "keep the current
    /// language".
    /// </summary>
    public string? Language { get; set; }

    public string GetCommandName() => "game:change_options";

    /// <summary>The player's five switches as they are, with another language.</summary>
    public static ChangeOptionsInput WithLanguage(IOptionsModel options, string language) => new()
    {
        PlayMusic = options.PlayMusic,
        PlaySound = options.PlaySound,
        WarnBeforeGemSpend = options.WarnBeforeGemSpend,
        WarnBeforeCurrencySpend = options.WarnBeforeCurrencySpend,
        VipBadge = options.VipBadge,
        Language = language,
    };
}

public sealed class ChangeOptionsOutput : CommandOutputData
{
}

/// <summary>"game:change_options": writes all six options in their fixed order; music itself is the panel's business.</summary>
public sealed class ChangeOptionsCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ChangeOptionsInput)actionData;
        var options = gameContext.OptionsModel;
        // A switch the caller left unset arrives as false and turns that option off.
        options.PlayMusic = input.PlayMusic;
        options.PlaySound = input.PlaySound;
        options.WarnBeforeGemSpend = input.WarnBeforeGemSpend;
        options.WarnBeforeCurrencySpend = input.WarnBeforeCurrencySpend;
        options.VipBadge = input.VipBadge;
        options.Language = input.Language;
        return new ChangeOptionsOutput();
    }
}
