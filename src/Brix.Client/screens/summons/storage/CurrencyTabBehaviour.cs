using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Storage;

/// <summary>
/// The storage's currency page: an icon with its amount for every storage currency the player holds, kept in step
/// with the wallet whether or not the page is shown.
/// </summary>
public sealed class CurrencyTabBehaviour : TabBehaviour
{
    private readonly Dictionary<int, CurrencySlot> _currencyIcons = new();

    public SceneObject? Container { get; set; }

    /// <summary>The listed currencies' ids, in the order their icons were made.</summary>
    public IReadOnlyCollection<int> Listed => _currencyIcons.Keys;

    public CurrencySlot? IconOf(GameCurrency currency) => _currencyIcons.GetValueOrDefault(currency.Id);

    protected override void Init()
    {
        base.Init();
        CreateIcons();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
    }

    private void CreateIcons()
    {
        foreach (var slot in _currencyIcons.Values)
        {
            slot.ReturnToPool();
        }

        _currencyIcons.Clear();
        foreach (var currency in GameContext?.CurrencyModelReadOnly.PlayerCurrenciesReadOnly ?? [])
        {
            if (currency.Def?.in_storage == true && currency.GetAmount() > 0)
            {
                AddCurrencyIcon(currency);
            }
        }
    }

    private void AddCurrencyIcon(CurrencyData currency)
    {
        if (Container == null || Host.Templates.Instantiate(CurrencySlot.Template, Container)?.GetComponent<CurrencySlot>() is not { } slot)
        {
            return;
        }

        slot.SetCurrencyData(currency, Popup.None);
        _currencyIcons[currency.def_id] = slot;

        // The pooled slot is a picture only: a clear cover over it takes the tap that opens the currency's detail.
        var hit = new SceneObject("Hit", slot.Owner, rect: true);
        hit.Rect!.FitParent();
        var cover = hit.AddComponent<Brix.Engine.Ui.Image>();
        cover.Colour = Brix.Engine.Mathematics.Rgba.Clear;
        var button = hit.AddComponent<Brix.Engine.Ui.Button>();
        button.TargetGraphic = cover;
        button.OnClick.AddListener(() => OnCurrencyClicked(slot));
    }

    private void OnCurrencyClicked(CurrencySlot slot)
    {
        if (_parent is { IsActive: true } && IsActive)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.CurrencyDetail, new CurrencyDetailBehaviour.OpenProperties { CurrencyData = slot.CurrencyData, ReadOnly = false, FromPrefab = true });
        }
    }

    private void RemoveCurrencyIcon(int defId)
    {
        if (_currencyIcons.Remove(defId, out var slot))
        {
            slot.ReturnToPool();
        }
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e)
    {
        var currency = e.CurrencyData;
        if (currency.Def?.in_storage != true)
        {
            return;
        }

        if (currency.GetAmount() <= 0)
        {
            RemoveCurrencyIcon(currency.def_id);
        }
        else if (_currencyIcons.TryGetValue(currency.def_id, out var slot))
        {
            slot.SetCurrencyData(currency, Popup.None);
        }
        else
        {
            AddCurrencyIcon(currency);
        }
    }
}
