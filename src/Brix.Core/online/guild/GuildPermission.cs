namespace QuillMoor.Online.Guild;

/// <summary>A guild permission; checked by its name against the role's definition row, so the names are data keys.</summary>
#pragma warning disable CA1707, IDE1006 // the names are the data's keys
public enum GuildPermission
{
    can_send_invitations = 0,
    can_accept_players = 1,
    can_send_mails = 2,
    can_edit_description = 3,
    can_edit_emblem = 4,
    can_edit_language = 5,
    can_edit_join_policy = 6,
    can_edit_name = 7,
    can_promote_members = 8,
    can_promote_veterans = 9,
    can_promote_officials = 10,
    can_promote_co_leaders = 11,
    can_switch_leaders = 12,
    can_kick_members = 13,
    can_kick_veterans = 14,
    can_kick_officials = 15,
    can_kick_co_leaders = 16,
    can_use_general_chat = 17,
    can_edit_general_chat = 18,
    can_use_officials_chat = 19,
    can_edit_officials_chat = 20,
}
#pragma warning restore CA1707, IDE1006
