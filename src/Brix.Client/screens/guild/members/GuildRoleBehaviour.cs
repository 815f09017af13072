/*
 * Switches one role row between offering promotion, offering demotion and offering nothing.
 * ShowPromote and ShowDemote pass the same two buttons to Show in opposite order, so either call
 * leaves at most one of them visible, and clicks leave through Changed with the row's role.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>One role above Member in the management popup, with its promote or demote button.</summary>
public sealed class GuildRoleBehaviour : Behaviour
{
    public GuildRole GuildRole { get; set; }

    public Label? RoleNameText { get; set; }

    public ButtonElement? PromoteButton { get; set; }

    public ButtonElement? DemoteButton { get; set; }

    /// <summary>
    /// The flag is true for a promotion and false for a demotion.
    /// </summary>
    public Action<GuildRole, bool>? Changed { get; set; }

    public void ShowPromote(bool unlocked) => Show(PromoteButton, DemoteButton, unlocked);

    public void ShowDemote(bool unlocked) => Show(DemoteButton, PromoteButton, unlocked);

    public void HideButtons()
    {
        PromoteButton?.Owner.SetActive(false);
        DemoteButton?.Owner.SetActive(false);
    }

    public void OnPromoteClicked() => Changed?.Invoke(GuildRole, true);

    public void OnDemoteClicked() => Changed?.Invoke(GuildRole, false);

    private static void Show(ButtonElement? shown, ButtonElement? hidden, bool unlocked)
    {
        // The opposite button goes first, so it is hidden even when the wanted one is missing and
        // the method returns early.
        hidden?.Owner.SetActive(false);
        if (shown == null)
        {
            return;
        }

        shown.Owner.SetActive(true);
        if (unlocked)
        {
            shown.Unlock(LockType.Default);
        }
        else
        {
            shown.Lock(LockType.Default, null, false, null);
        }
    }
}
