using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>Reads a role row's permission list: names separated by ",", matched whole and exactly.</summary>
public static class GuildRolePermissions
{
    public static bool HasPermission(this GuildRoleDefData role, string permission)
    {
        ArgumentNullException.ThrowIfNull(role);
        return Array.IndexOf((role.permissions ?? "").Split(','), permission) >= 0;
    }
}
