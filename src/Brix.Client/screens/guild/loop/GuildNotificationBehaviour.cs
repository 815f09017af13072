/*
 * Fills, shows and closes a single guild notification card. GuildNotificationsBehaviour copies a
 * template, calls the Set method of its kind, and calls Show once the card is first in the queue.
 * Closing hands control back to that parent, which brings up the next card or hides itself.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>One notification card; each card template uses the references of its kind.</summary>
public sealed class GuildNotificationBehaviour : Behaviour
{
    /// <summary>
    /// Zero marks a card with no stored notification behind it, such as the one ShowLeave queues.
    /// </summary>
    private int _notificationId;
    private GuildNotificationsBehaviour? _parent;

    public Label? WelcomeGuildName { get; set; }

    public GuildEmblemIconBehaviour? WelcomeGuildEmblemIcon { get; set; }

    public Label? LeaveGuildName { get; set; }

    public GuildEmblemIconBehaviour? LeaveGuildEmblemIcon { get; set; }

    public Label? LeavedText { get; set; }

    public Label? PromotedText { get; set; }

    public Label? RoleText { get; set; }

    public GuildRoleIconBehaviour? GuildRoleIcon { get; set; }

    public Label? LevelUpName { get; set; }

    public Label? LevelUpValue { get; set; }

    public int NotificationId => _notificationId;

    public void SetWelcome(GuildNotificationsBehaviour parent, int id, string? guildName, GuildEmblemData? emblem)
    {
        Prepare(parent, id);
        WelcomeGuildName.Put(guildName);
        WelcomeGuildEmblemIcon?.Draw(emblem);
    }

    public void SetLeave(GuildNotificationsBehaviour parent, int id, string? message, string? guildName, GuildEmblemData? emblem)
    {
        Prepare(parent, id);
        LeavedText.Put(message);
        LeaveGuildName.Put(guildName);
        LeaveGuildEmblemIcon?.Draw(emblem);
    }

    /// <summary>A promotion or demotion card: its message and the new role's text and icon.</summary>
    public void SetRoleChange(GuildNotificationsBehaviour parent, int id, string? message, int role, Func<int, string> roleName)
    {
        // Promotion and demotion both come through here, so PromotedText also carries the demotion
        // message.
        ArgumentNullException.ThrowIfNull(roleName);
        Prepare(parent, id);
        PromotedText.Put(message);
        RoleText.Put(roleName(role));
        GuildRoleIcon?.Draw(role);
    }

    public void SetLevelUp(GuildNotificationsBehaviour parent, int id, string? guildName, int level)
    {
        Prepare(parent, id);
        LevelUpName.Put(Translate("GLD079", guildName ?? ""));
        LevelUpValue.Put(Translate("GLD165", level));
    }

    public void Show() => Owner.SetActive(true);

    public void OnCloseClicked()
    {
        // Leaving the queue is what makes the parent show the next card, or raise AllClosed after
        // the last.
        _parent?.RemoveNotification(this);
        // Cards with an id also ask the server to remove the notification; id 0 has nothing to
        // remove.
        if (_notificationId != 0)
        {
            _parent?.Requests.Post(new GuildNotificationRemovePostRequest { NotificationId = _notificationId });
        }

        Owner.SetActive(false);
    }

    /// <summary>
    /// Runs first in each Set method. It hides the card because a copied template is itself active
    /// and would otherwise appear before its turn.
    /// </summary>
    private void Prepare(GuildNotificationsBehaviour parent, int id)
    {
        _parent = parent;
        _notificationId = id;
        Owner.SetActive(false);
    }
}
