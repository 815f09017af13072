namespace Brix.LocalBackend.World;

/// <summary>A generated guild: its leader is its first member.</summary>
public sealed record LocalGuild(int Id, string Name, int Level, int LeaderId, IReadOnlyList<int> MemberIds);
