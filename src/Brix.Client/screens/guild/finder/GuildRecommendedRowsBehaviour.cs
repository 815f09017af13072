using Brix.Client.Screens.Framework;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>One list of the guild finder: the invitations first, then the guilds offered that are not already invited.</summary>
public sealed class GuildRecommendedRowsBehaviour : Behaviour
{
    private readonly List<GuildScrollData> _guilds = new();

    public List<GuildRecommendedRowBehaviour> Rows { get; } = new();

    public IReadOnlyList<GuildScrollData> Guilds => _guilds;

    /// <summary>An unseen invitation is marked seen here and reported through <paramref name="markSeen"/>.</summary>
    public void Fill(GuildInvitationsRecommendedData data, Func<string?, string?> languageName, Action<int> markSeen)
    {
        ArgumentNullException.ThrowIfNull(data);
        _guilds.Clear();
        var invited = new HashSet<int>();
        foreach (var invitation in data.Invitations ?? [])
        {
            if (invitation?.Guild is not { } guild)
            {
                continue;
            }

            if (!invitation.Seen)
            {
                invitation.Seen = true;
                markSeen(guild.Id);
            }

            _guilds.Add(new GuildScrollData(guild, true, languageName(guild.Language)));
            invited.Add(guild.Id);
        }

        foreach (var guild in data.Recommendations ?? [])
        {
            if (guild != null && !invited.Contains(guild.Id))
            {
                _guilds.Add(new GuildScrollData(guild, false, languageName(guild.Language)));
            }
        }
    }

    public void Clear() => _guilds.Clear();

    /// <summary>The first invitation row of the guild goes; a recommendation of the same guild stays.</summary>
    public void RemoveInvitation(int guildId)
    {
        var index = _guilds.FindIndex(r => r.IsInvite && r.Guild.Id == guildId);
        if (index >= 0)
        {
            _guilds.RemoveAt(index);
        }
    }

    public void Draw()
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            Rows[i].Owner.SetActive(i < _guilds.Count);
            if (i < _guilds.Count)
            {
                Rows[i].SetGuildData(_guilds[i]);
            }
        }
    }
}
