/*
 * Holds the rights of one guild role as separate flags, with the role as string key; a flag that
 * is not set stays false, which means the right is not given.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GuildRoles".</summary>
public class GuildRoleDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? role;
    public bool can_send_invitations;
    public bool can_accept_players;
    public bool can_send_mails;
    public bool can_edit_description;
    public bool can_edit_emblem;
    public bool can_edit_language;
    public bool can_edit_join_policy;
    public bool can_edit_name;
    /// <summary>
    /// Promoting and kicking are split by rank, and the flags are independent: a right over
    /// veterans does not bring one over officials.
    /// </summary>
    public bool can_promote_members;
    public bool can_promote_veterans;
    public bool can_promote_officials;
    public bool can_promote_co_leaders;
    public bool can_switch_leaders;
    public bool can_kick_members;
    public bool can_kick_veterans;
    public bool can_kick_officials;
    public bool can_kick_co_leaders;
    public string permissions = "";
}
