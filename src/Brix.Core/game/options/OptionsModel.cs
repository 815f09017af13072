/*
 * Exposes the stored settings as properties that read and write straight through to the record.
 * The constructor registers the session model under the options key, so loaded progress lands in
 * the same holder the properties use. Music, sound and language setters only store the value,
 * while the two spend warnings and the badge also raise events. Each event follows the store, so a
 * handler reading the property sees the new value.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>The player's settings that travel with the progress.</summary>
public sealed class OptionsModel : GameModel, IOptionsModel
{
    private readonly SessionModel<OptionsSessionData> _optionsSessionModel = new();

    public OptionsModel(GameContext context)
        : base(context)
    {
        RegisterState(new OptionsEnvelope(), _optionsSessionModel);
    }

    /// <summary>
    /// Fetched on each access because loading replaces the record object; a kept reference would go
    /// stale.
    /// </summary>
    private OptionsSessionData Options => _optionsSessionModel.GetData();

    public bool PlayMusic
    {
        get => Options.PlayMusic;
        set => Options.PlayMusic = value;
    }

    public bool PlaySound
    {
        get => Options.PlaySound;
        set => Options.PlaySound = value;
    }

    /// <summary>Setting it raises the change event every time.</summary>
    public bool WarnBeforeGemSpend
    {
        get => Options.WarnBeforeGemSpend;
        set
        {
            Options.WarnBeforeGemSpend = value;
            EventAggregator.Trigger(new GemConfirmationChangedEvent { WarnBeforeGemSpend = value });
        }
    }

    /// <summary>Setting it raises the change event every time.</summary>
    public bool WarnBeforeCurrencySpend
    {
        get => Options.WarnBeforeCurrencySpend;
        set
        {
            Options.WarnBeforeCurrencySpend = value;
            EventAggregator.Trigger(new CurrencyConfirmationChangedEvent { WarnBeforeCurrencySpend = value });
        }
    }

    /// <summary>Raises its event only when the value changes.</summary>
    public bool VipBadge
    {
        get => Options.VipBadge;
        set
        {
            // Setting true over true ends here, without an event.
            if (Options.VipBadge == value)
            {
                return;
            }

            Options.VipBadge = value;
            EventAggregator.Trigger<OnVIPBadgeChangedEvent>();
        }
    }

    public string? Language
    {
        get => Options.Language;
        set => Options.Language = value;
    }

    /// <summary>
    /// Carries the value just assigned, which may equal the previous one.
    /// </summary>
    public sealed class GemConfirmationChangedEvent : IEvent
    {
        public bool WarnBeforeGemSpend { get; init; }
    }

    public sealed class CurrencyConfirmationChangedEvent : IEvent
    {
        public bool WarnBeforeCurrencySpend { get; init; }
    }

    /// <summary>
    /// Carries no value, so a handler has to read VipBadge from the model.
    /// </summary>
    public sealed class OnVIPBadgeChangedEvent : IEvent
    {
    }
}
