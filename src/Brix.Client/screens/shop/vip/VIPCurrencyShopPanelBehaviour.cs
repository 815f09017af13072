using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>The small panel of a shop cell, offer or pack that tells the VIP experience its product brings.</summary>
public sealed class VIPCurrencyShopPanelBehaviour : Behaviour
{
    public Label? VipXp { get; set; }

    /// <summary>Adds the panel to a built object whose label shows the experience.</summary>
    public static VIPCurrencyShopPanelBehaviour On(SceneObject panel, Label vipXp)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var behaviour = panel.AddComponent<VIPCurrencyShopPanelBehaviour>();
        behaviour.VipXp = vipXp;
        return behaviour;
    }

    // The shop's cards write exact counts in the gems form, grouped by threes.
    public void SetData(int vipXp) => VipXp.Put("+" + Brix.Core.Framework.NumberFormatter.ToFormattedGemsString(vipXp));

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
