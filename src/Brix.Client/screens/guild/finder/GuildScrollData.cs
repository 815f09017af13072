using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One row of the finder: a guild, whether it invited the player, and its language's display name.</summary>
public sealed record GuildScrollData(GuildSessionData Guild, bool IsInvite, string? LanguageName);
