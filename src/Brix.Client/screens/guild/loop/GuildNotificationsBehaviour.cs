using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>The player's guild notifications, one card at a time in arrival order; donation level-ups only report their id.</summary>
public sealed class GuildNotificationsBehaviour : Behaviour
{
    private readonly List<GuildNotificationBehaviour> _notifications = new();

    // The guild screen's own ribbon and close button, and those of them this widget hid while a card is up.
    private List<SceneObject>? _screenChrome;
    private readonly List<SceneObject> _coveredChrome = new();
    private GuildRequests? _requests;

    public GuildNotificationBehaviour? WelcomePrefab { get; set; }

    public GuildNotificationBehaviour? LeavePrefab { get; set; }

    public GuildNotificationBehaviour? PromotedPrefab { get; set; }

    public GuildNotificationBehaviour? DemotedPrefab { get; set; }

    public GuildNotificationBehaviour? LevelUpPrefab { get; set; }

    public SceneObject? Container { get; set; }

    public IReadOnlyList<GuildNotificationBehaviour> Notifications => _notifications;

    /// <summary>Raised when the last card was closed.</summary>
    public event Action? AllClosed;

    internal GuildRequests Requests => _requests ??= new GuildRequests(this);

    /// <summary>Queues the cards of a guild read; returns the id of its last donation level-up, 0 without one.</summary>
    public int ProcessNotifications(IEnumerable<GuildNotificationData> notifications)
    {
        ArgumentNullException.ThrowIfNull(notifications);
        var donation = 0;
        foreach (var n in notifications)
        {
            switch (n.Type)
            {
                case GuildNotificationData.WELCOME:
                    ShowWelcome(n.Id, n.GuildName, n.Emblem);
                    break;
                case GuildNotificationData.KICK:
                    ShowKick(n.Id, n.GuildName, n.Emblem);
                    break;
                case GuildNotificationData.PROMOTE:
                    ShowPromoted(n.Id, n.Role);
                    break;
                case GuildNotificationData.DEMOTE:
                    ShowDemoted(n.Id, n.Role);
                    break;
                case GuildNotificationData.GUILD_LEVEL_UP:
                    ShowLevelUp(n.Id, n.GuildName, n.Level);
                    break;
                case GuildNotificationData.DONATION_LEVEL_UP:
                    donation = n.Id;
                    break;
            }
        }

        return donation;
    }

    public void ShowWelcome(int notificationId, string? guildName, GuildEmblemData? emblem) =>
        Queue(WelcomePrefab, card => card.SetWelcome(this, notificationId, guildName, emblem));

    public void ShowKick(int notificationId, string? guildName, GuildEmblemData? emblem) =>
        Queue(LeavePrefab, card => card.SetLeave(this, notificationId, Translate("GLD067"), guildName, emblem));

    public void ShowLeave(string? guildName, GuildEmblemData? emblem) =>
        Queue(LeavePrefab, card => card.SetLeave(this, 0, Translate("GLD065"), guildName, emblem));

    /// <summary>The role is named through its text, never by its code name.</summary>
    public void ShowPromoted(int notificationId, int roleId) =>
        Queue(PromotedPrefab, card => card.SetRoleChange(this, notificationId, Translate("GLD122"), roleId, RoleName));

    public void ShowDemoted(int notificationId, int roleId) =>
        Queue(DemotedPrefab, card => card.SetRoleChange(this, notificationId, Translate("GLD123"), roleId, RoleName));

    public void ShowLevelUp(int notificationId, string? guildName, int level) =>
        Queue(LevelUpPrefab, card => card.SetLevelUp(this, notificationId, guildName, level));

    public void RemoveNotification(GuildNotificationBehaviour card)
    {
        _notifications.Remove(card);
        if (_notifications.Count == 0)
        {
            Hide();
            AllClosed?.Invoke();
        }
        else
        {
            _notifications[0].Show();
        }
    }

    public void Hide()
    {
        Owner.SetActive(false);
        foreach (var o in _coveredChrome.Where(o => !o.IsDestroyed))
        {
            o.SetActive(true);
        }

        _coveredChrome.Clear();
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        // A popup that closes gives the screen its ribbon back even with a card still up: hide it again.
        CoverScreenChrome();
    }

    // A card covers the guild screen as a popup does: only the card shows a ribbon, beside which the screen's own
    // ribbon and close button stood out dimmed.
    private void CoverScreenChrome()
    {
        if (_notifications.Count == 0 || Owner.Parent is not { } screen)
        {
            return;
        }

        _screenChrome ??= screen.GetComponentsInChildren<Framework.Components.WindowRibbon>(true).Select(r => r.Owner)
            .Concat(screen.GetComponentsInChildren<ButtonElement>(true).Where(b => b.Owner.Name == PopupModel.CloseButtonName).Select(b => b.Owner))
            .Where(o => o.GetComponentInParent<GuildNotificationsBehaviour>(includeInactive: true) != this)
            .ToList();
        foreach (var o in _screenChrome)
        {
            if (o.ActiveSelf && !o.IsDestroyed)
            {
                o.SetActive(false);
                _coveredChrome.Add(o);
            }
        }
    }

    private string RoleName(int role) => GuildMembersKit.RoleName(this, role);

    private void Queue(GuildNotificationBehaviour? template, Action<GuildNotificationBehaviour> fill)
    {
        if (template == null)
        {
            return;
        }

        Owner.SetActive(true);
        var o = template.Owner.Instantiate(Container ?? Owner);
        // The templates sit in the guild screen, whose ribbons are hidden while a popup covers it (as when the
        // finder was open at the join): a copy made from a template then would keep its ribbon hidden for good.
        foreach (var ribbon in o.GetComponentsInChildren<Framework.Components.WindowRibbon>(true))
        {
            ribbon.Owner.SetActive(true);
        }

        var card = o.GetComponent<GuildNotificationBehaviour>()!;
        _notifications.Add(card);
        fill(card);
        if (_notifications.Count == 1)
        {
            card.Show();
            CoverScreenChrome();
        }
    }
}
