using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Vip;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>
/// A player's avatar: the picture of the chosen icon row, the level caption, the VIP frame and the VIP badge. The
/// player's own icon follows the VIP level and the badge option while it shows the player.
/// </summary>
public sealed class PlayerIcon : Behaviour, Brix.Client.Screens.FightView.IFightPlayerIcon
{
    public const string DefaultPortrait = "PortraitKnight";
    public const string DefaultFrameSprite = "HeroFrameRare";

    [NotCopied] private int _level;
    [NotCopied] private bool _ownHandlers;

    public ScreenKit? Kit { get; set; }

    public Image? Portrait { get; set; }

    public Label? LevelText { get; set; }

    public SceneObject? LevelPanel { get; set; }

    public Image? DefaultFrame { get; set; }

    public Image? VIPFrame { get; set; }

    public VIPBadgeBehaviour? VIPBadge { get; set; }

    /// <summary>Set on the player's own icons that always show the current VIP level, whatever the badge option says.</summary>
    public bool ForceShowVipBadge { get; set; }

    public PlayerDetailData? Data { get; private set; }

    /// <summary>The shown player is this device's player.</summary>
    public bool IsMyself { get; private set; }

    /// <summary>The frame sprite of a VIP level: the higher levels wear the richer frame.</summary>
    public static string AvatarFrameSprite(VIPDefData row) => row.level >= 5 ? "HeroFrameLegendary" : "HeroFrameEpic";

    public void SetData(PlayerDetailData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // A reused row never keeps the previous player's subscriptions.
        UnregisterOwnHandlers();
        Data = player;
        IsMyself = GameContext is { } game && player.Id == game.PlayerModelReadOnly.GetPlayerId();
        if (IsMyself)
        {
            RegisterOwnHandlers();
            if (ForceShowVipBadge)
            {
                player.VipBadge = CurrentVipDefId();
            }
        }

        UpdateIcon(player.IconId);
        UpdateLevel(player.Level);
        UpdateVip(player.VipBadge);
    }

    /// <summary>Shows the picture of icon row <paramref name="iconId"/>; an unknown id hides the picture.</summary>
    public void UpdateIcon(int iconId)
    {
        if (Portrait == null)
        {
            return;
        }

        var row = DefinitionsModel?.PlayerIconsDefModel.GetDefinition(iconId, true, false);
        Portrait.Owner.SetActive(row != null);
        if (row != null && Kit != null)
        {
            Portrait.Sprite = Kit.Sprite("icons/portraits", row.icon) ?? Kit.Sprite("icons/portraits", DefaultPortrait);
        }
    }

    /// <summary>Level 0 hides the level panel and keeps the caption; any other level shows "Lv." and the number.</summary>
    public void UpdateLevel(int level)
    {
        _level = level;
        if (level == 0)
        {
            LevelPanel?.SetActive(false);
            return;
        }

        LevelPanel?.SetActive(true);
        LevelText.Put((Translate("ADS036") ?? string.Empty) + level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the frame of VIP row <paramref name="vipDefId"/>; 0 and a level-0 row show the plain frame.</summary>
    public void UpdateVIPFrame(int vipDefId)
    {
        if (DefaultFrame == null || VIPFrame == null || PresentationContext == null)
        {
            Log.Warning(DefaultFrame == null ? "UpdateVIPFrame DefaultFrame == null" : VIPFrame == null ? "UpdateVIPFrame VIPFrame == null" : "UpdateVIPFrame Context == null");
            return;
        }

        var row = vipDefId == 0 ? null : DefinitionsModel!.VIP.GetDefinition(vipDefId, false, true);
        DefaultFrame.Owner.SetActive(row is not { level: > 0 });
        VIPFrame.Owner.SetActive(row is { level: > 0 });
        if (row is { level: > 0 } && Kit != null)
        {
            VIPFrame.Sprite = Kit.Widget(AvatarFrameSprite(row));
        }
    }

    protected override void Localize()
    {
        base.Localize();
        UpdateLevel(_level);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        UnregisterOwnHandlers();
    }

    private void UpdateVip(int vipDefId)
    {
        if (IsInvalid)
        {
            return;
        }

        UpdateVIPFrame(vipDefId);
        VIPBadge?.SetData(vipDefId, IsMyself);
    }

    private int CurrentVipDefId() => (GameContext as GameContext)?.VIPModelFull.CurrentVipDefId ?? 0;

    private void RegisterOwnHandlers()
    {
        if (EventAggregatorGame is not { } events)
        {
            return;
        }

        events.Register<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp, HandlerPriority.Normal);
        events.Register<OptionsModel.OnVIPBadgeChangedEvent>(OnVipBadgeChanged, HandlerPriority.Normal);
        _ownHandlers = true;
    }

    private void UnregisterOwnHandlers()
    {
        if (!_ownHandlers)
        {
            return;
        }

        EventAggregatorGame?.Unregister<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp);
        EventAggregatorGame?.Unregister<OptionsModel.OnVIPBadgeChangedEvent>(OnVipBadgeChanged);
        _ownHandlers = false;
    }

    private void OnVipLevelUp(VIPModel.OnVIPLevelUpEvent e) => UpdateVip(CurrentVipDefId());

    private void OnVipBadgeChanged(OptionsModel.OnVIPBadgeChangedEvent e) => UpdateVip(CurrentVipDefId());
}
