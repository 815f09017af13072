using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The button a VIP level that skips videos shows instead of a video's: the player's VIP badge (a tap shows the
/// VIP levels) and, while the placement has a daily limit, what is left of it today; with nothing left it is locked.
/// </summary>
public sealed class VIPAdSkipTextButtonElement : Component
{
    private Func<string, string, string> _text = (_, english) => english;
    private string _caption = "";

    public Button? Button { get; set; }

    public Label? Text { get; set; }

    /// <summary>The badge's "VIP n".</summary>
    public Label? VipBadgeText { get; set; }

    public LimitCounterWidget? LimitCounterWidget { get; set; }

    /// <summary>Out of today's count: the button takes no tap.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>Shows the badge of <paramref name="vipLevel"/> and the placement's daily count, locking the button with none left.</summary>
    public void SetData(VideoLimitsModel.PlacementType placement, IVideoLimitsModel limits, int vipLevel)
    {
        VipBadgeText?.Text = "VIP " + vipLevel.ToString(CultureInfo.InvariantCulture);
        IsLocked = false;
        if (limits.HasDailyLimit(placement))
        {
            var left = limits.GetRemainingLimit(placement);
            LimitCounterWidget?.ShowLimit(left, limits.GetMaxLimit(placement));
            IsLocked = left < 1;
        }
        else
        {
            LimitCounterWidget?.Hide();
        }

        Button?.Interactable = !IsLocked;
        Text?.Text = IsLocked ? _text("BLD079", "Limit reached") : _caption;
    }

    public void OnVipBadgeClicked() => CampaignPresentation.Context?.PopupModel.OpenPopup(Popup.VIPInfo, new Shop.Vip.VIPInfoBehaviour.OpenProperties { FromPrefab = true });

    public static VIPAdSkipTextButtonElement Build(SceneObject parent, ArtLibrary art, string caption, float x, float y, Action click, Func<string, string, string> text)
    {
        var button = PopupFrame.Button(parent, art, "VipDouble", caption, "ButtonPurple", x, y, 300, 110, click);
        var element = button.Owner.AddComponent<VIPAdSkipTextButtonElement>();
        element._text = text;
        element._caption = caption;
        element.Button = button;
        element.Text = button.Owner.Find("Caption")!.GetComponent<Label>();
        var badge = FightUi.At("VipBadge", button.Owner, -30, -30, 110, 56);
        FightUi.Picture(badge, art.Sprite("ui/widgets", "PricePill"), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        element.VipBadgeText = FightUi.Text(badge, "", 26, FightUi.Cream);
        badge.AddComponent<Button>().OnClick.AddListener(element.OnVipBadgeClicked);
        var limit = FightUi.At("LimitCounter", button.Owner, 0, 114, 300, 36);
        element.LimitCounterWidget = limit.AddComponent<LimitCounterWidget>();
        element.LimitCounterWidget.LimitText = FightUi.Text(limit, "", 26, CampaignStatRows.Ink, material: new Brix.Engine.Rendering.Material("Plain"));
        return element;
    }
}
