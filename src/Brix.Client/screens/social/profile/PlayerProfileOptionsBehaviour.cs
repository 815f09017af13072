using Brix.Client.App.Audio;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The profile's options panel: music, sound, the gem and currency spend confirmations and the VIP badge, edited
/// while the profile is open and sent as one command when it closes, only when something differs from the opening.
/// </summary>
public sealed class PlayerProfileOptionsBehaviour : Behaviour
{
    private bool[] _options = [];
    private bool[] _optionsBase = [];

    /// <summary>The option switches in the order of the options command; each shows its state as its caption.</summary>
    public List<(string Code, TextButtonElement Button)> OptionButtons { get; } = new();

    /// <summary>The switches as edited in this opening: music, sound, gem and currency confirmations, VIP badge.</summary>
    public IReadOnlyList<bool> EditedOptions => _options;

    public string Language { get; private set; } = "";

    public string LanguageBase { get; private set; } = "";

    /// <summary>Copies the options into the edited values; music and sound follow the stored switches at once.</summary>
    public void OnOpened()
    {
        if (GameContext?.OptionsModelReadOnly is not { } options)
        {
            return;
        }

        _options = [options.PlayMusic, options.PlaySound, options.WarnBeforeGemSpend, options.WarnBeforeCurrencySpend, options.VipBadge];
        _optionsBase = [.. _options];
        Language = options.Language ?? "";
        LanguageBase = Language;
        RaiseAudioSwitch(0);
        RaiseAudioSwitch(1);
        Refresh();
    }

    /// <summary>One command with all six options, only when something differs from the opening.</summary>
    public void OnClosed()
    {
        if (_optionsBase.Length == 0)
        {
            return;
        }

        var changed = !_options.SequenceEqual(_optionsBase) || Language != LanguageBase;
        _optionsBase = [];
        if (!changed)
        {
            return;
        }

        if (Language == "GL")
        {
            Language = "EN";
        }

        AddCommand(new ChangeOptionsInput
        {
            PlayMusic = _options[0],
            PlaySound = _options[1],
            WarnBeforeGemSpend = _options[2],
            WarnBeforeCurrencySpend = _options[3],
            VipBadge = _options[4],
            Language = Language,
        });
    }

    /// <summary>Flips one switch; music and sound follow at once, everything is sent when the profile closes.</summary>
    public void OnOptionClicked(int index)
    {
        if (index < 0 || index >= _options.Length)
        {
            return;
        }

        _options[index] = !_options[index];
        RaiseAudioSwitch(index);
        Refresh();
    }

    /// <summary>A language already sent and stored: closing must not send the opening's language back.</summary>
    public void LanguageStored(string code)
    {
        Language = code;
        LanguageBase = code;
    }

    public void Refresh()
    {
        for (var i = 0; i < OptionButtons.Count && i < _options.Length; i++)
        {
            var (code, button) = OptionButtons[i];
            button.Text.Put((Translate(code) ?? code) + ": " + (Translate(_options[i] ? "SOC022" : "SOC023") ?? (_options[i] ? "On" : "Off")));
        }
    }

    private void RaiseAudioSwitch(int index)
    {
        IEvent? request = index switch
        {
            0 => _options[0] ? new MusicManager.MusicOnRequestedEvent() : new MusicManager.MusicOffRequestedEvent(),
            1 => _options[1] ? new MusicManager.SoundOnRequestedEvent() : new MusicManager.SoundOffRequestedEvent(),
            _ => null,
        };
        if (request != null)
        {
            EventAggregator?.Trigger(request);
        }
    }
}
