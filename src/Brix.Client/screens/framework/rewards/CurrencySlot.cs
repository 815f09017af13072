using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>A currency reward: the currency's icon in a frame and the amount below it.</summary>
public sealed class CurrencySlot : Behaviour, IRewardSlot
{
    public const string Template = "CurrencySlot";

    private long _amount;
    private CurrencyData _currencyData;

    public Image? Icon { get; set; }

    public Label? AmountText { get; set; }

    public bool Disabled { get; set; }

    /// <summary>Finds a currency's icon by its id; copies share it with their template.</summary>
    public Func<string, Sprite?>? SpriteLookup { get; set; }

    public SceneObject GameObject => Owner;

    public Transform? IconTransform => Icon?.Transform;

    public PopupId ParentPopup { get; private set; }

    public long Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            AmountText?.Text = NumberFormatter.ToFormattedString(value);
        }
    }

    public void SetCurrencyData(CurrencyData data, PopupId parentPopup)
    {
        _currencyData = data;
        ParentPopup = parentPopup;
        if (Icon != null && data.Def != null)
        {
            Icon.Sprite = SpriteLookup?.Invoke(data.Def.icon);
            Icon.Owner.SetActive(Icon.Sprite != null);
        }

        Amount = data.GetAmount();
    }

    public CurrencyData CurrencyData => _currencyData;

    /// <summary>Bound to the slot's button: reports the tap, so the popup's tooltips can show the currency.</summary>
    public void OnClicked()
    {
        if (_currencyData.Def != null)
        {
            EventAggregator?.Trigger(new CurrencyIcon.OnClickedEvent(_currencyData, this));
        }
    }

    public void ReturnToPool() => Owner.Destroy();

    public void GreyScale(bool on)
    {
        if (Icon != null)
        {
            Icon.Material = on ? GrayscaleMaterial : null;
            Icon.Colour = on ? new Rgba(1, 1, 1, 0.8f) : Rgba.White;
        }
    }
}
