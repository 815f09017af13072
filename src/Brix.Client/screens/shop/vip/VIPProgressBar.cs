using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>
/// The VIP experience bar toward the next level: it counts the experience of every level reached plus the VIP
/// points held, against that sum plus the next level's price, and redraws on a level-up and on every VIP point.
/// </summary>
public sealed class VIPProgressBar : CurrencyBehaviour
{
    private int _vipDefId = -1;
    private VIPDefData? _nextLevel;
    private long _minValue;
    private long _maxValue;
    private float _parentCameraDepth;

    public Label? LevelText { get; set; }

    public Label? AmountText { get; set; }

    /// <summary>The bar's fill, stretched over the slider's share.</summary>
    public Image? VIPSlider { get; set; }

    /// <summary>The slider, 0 to 100, as last drawn.</summary>
    public float SliderValue { get; private set; }

    /// <summary>The experience of the levels reached and of the next one, or none at the top: (total before, total after).</summary>
    public static (long Min, long Max) Range(IReadOnlyList<VIPDefData> rows, int level)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var min = rows.Where(r => r.level <= level).Sum(r => (long)r.vip_xp);
        var next = rows.FirstOrDefault(r => r.level == level + 1);
        return (min, next == null ? 0 : min + next.vip_xp);
    }

    public void SetParentCameraDepth(float depth) => _parentCameraDepth = depth;

    public void SetData(int vipDefId, long amount, float parentCameraDepth)
    {
        _parentCameraDepth = parentCameraDepth;
        if (vipDefId != _vipDefId && GameContext is GameContext game && game.DefinitionsModel.VIP.GetDefinition(vipDefId, false, true) is { } row)
        {
            _vipDefId = vipDefId;
            (_minValue, _maxValue) = Range(game.DefinitionsModel.VIP.GetDefinitions(), row.level);
            _nextLevel = VipLevels.GetVIPDefData(game, row.level + 1);
            LevelText.Put(Translate("VIP001", row.level));
        }

        SetAmount(amount);
    }

    /// <summary>The strip fills the bar as a currency bar; it draws the player's own level and points.</summary>
    public override void SetCurrencyData(CurrencyData currencyData, bool fromHud, bool isBuyVisible, string? tutorialMarketButtonName)
    {
        base.SetCurrencyData(currencyData, fromHud, isBuyVisible, tutorialMarketButtonName);
        Redraw();
    }

    public override void SetAmount(long amount)
    {
        var total = (float)(amount + _minValue);
        if (_nextLevel == null)
        {
            AmountText.Put(NumberFormatter.ToFormattedString(total));
            Slide(100);
        }
        else if (_nextLevel.vip_xp != 0)
        {
            AmountText.Put(NumberFormatter.ToFormattedString(total) + " / " + NumberFormatter.ToFormattedString(_maxValue));
            Slide(total / Math.Max(_maxValue, total) * 100);
        }
    }

    /// <summary>The help button: the VIP levels over the screen that shows the bar (popups stack by sorting, so the depth is kept only for the bar's owner).</summary>
    public void OnHelpButtonClicked() =>
        PresentationContext?.PopupModel.OpenPopup(Popup.VIPInfo, new VIPInfoBehaviour.OpenProperties { FromPrefab = true, CameraDepth = _parentCameraDepth + 1 });

    protected override void StartInternal()
    {
        base.StartInternal();
        _vipDefId = -1;
        Redraw();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<VIPModel.OnVIPLevelUpEvent>(OnLevelUp, HandlerPriority.Normal);
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<VIPModel.OnVIPLevelUpEvent>(OnLevelUp);
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
    }

    /// <summary>Draws the player's own level and points.</summary>
    public void Redraw()
    {
        if (GameContext is GameContext game)
        {
            SetData(game.VIPModelFull.CurrentVipDefId, game.CurrencyModel.GetCurrencyAmount(VIPModel.Currency), _parentCameraDepth);
        }
    }

    private void OnLevelUp(VIPModel.OnVIPLevelUpEvent e) => Redraw();

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e)
    {
        if (e.CurrencyData.InstId == VIPModel.Currency.Id && GameContext is GameContext game)
        {
            SetAmount(game.CurrencyModel.GetCurrencyAmount(VIPModel.Currency));
        }
    }

    private void Slide(float value)
    {
        SliderValue = Math.Clamp(value, 0, 100);
        if (VIPSlider?.Owner.Rect is { } rect)
        {
            rect.AnchorMax = new Vector2(SliderValue / 100, 1);
        }
    }
}
