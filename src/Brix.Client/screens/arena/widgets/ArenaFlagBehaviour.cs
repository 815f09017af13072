using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>The flag over the arena list: the division's name and number and the time left in the season.</summary>
public sealed class ArenaFlagBehaviour : Behaviour
{
    private DateTime _endTime;

    public ScreenKit? Kit { get; set; }

    public Label? DivisionNameText { get; set; }

    public Label? EndsText { get; set; }

    /// <summary>May be absent from the layout.</summary>
    public Image? NumberImage { get; set; }

    public void SetData(ArenaDivisionDefData division, DateTime endTime)
    {
        ArgumentNullException.ThrowIfNull(division);
        _endTime = endTime;
        UpdateEndTime();
        DivisionNameText.Put(Translate(division.name) ?? division.name);
        if (NumberImage != null && Kit?.Sprite(ArenaArt.Atlas, division.number_asset) is { } sprite)
        {
            NumberImage.Sprite = sprite;
        }

        NumberImage?.Owner.SetActive(!string.IsNullOrEmpty(division.number_asset));
    }

    /// <summary>Whole seconds to the season's end at the server time of this frame, never below 0.</summary>
    public void UpdateEndTime()
    {
        if (PresentationContext is { } context)
        {
            EndsText.Put(FormatRemainingTime((int)(_endTime - context.CurrentTickDateTime).TotalSeconds, false, true, true));
        }
    }
}
