using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>The VIP mark beside a player's picture: the VIP level of a row, hidden below level 1; a tap may open the VIP levels.</summary>
public sealed class VIPBadgeBehaviour : ButtonElement, IVipBadge
{
    public Label? LevelText { get; set; }

    /// <summary>The VIP level shown, 0 while hidden.</summary>
    public int Level { get; private set; }

    /// <summary>The VIP row shown, 0 for none.</summary>
    public int VipDefId { get; private set; }

    /// <summary>Whether a tap opens "VIPInfo"; only the player's own badge does.</summary>
    public bool OpensInfo { get; private set; }

    /// <summary>Shows the VIP row <paramref name="vipDefId"/> (0 = none); a row the sheet does not hold is a definitions error.</summary>
    public void SetData(int vipDefId, bool opensInfo)
    {
        OpensInfo = opensInfo;
        VipDefId = vipDefId;
        Level = vipDefId == 0 || DefinitionsModel is not { } definitions ? 0 : definitions.VIP.GetDefinition(vipDefId, false, true)!.level;
        LevelText.Put(Level.ToString(CultureInfo.InvariantCulture));
        Owner.SetActive(Level > 0);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (OpensInfo)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.VIPInfo, new VIPInfoBehaviour.OpenProperties { FromPrefab = true, ScrollToVipDefId = VipDefId, CameraDepth = GetCameraDepth() + 1 });
        }
    }
}
