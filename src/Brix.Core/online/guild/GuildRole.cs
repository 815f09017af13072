namespace QuillMoor.Online.Guild;

/// <summary>A member's guild role; also the row id of its "GuildRoles" definition.</summary>
public enum GuildRole
{
    Member = 1,
    Veteran = 2,
    Officier = 3,
    CoLeader = 4,
    Leader = 5,
}
