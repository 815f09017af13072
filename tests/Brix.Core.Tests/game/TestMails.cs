using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

/// <summary>System mails by id with their rewards, none claimed: what the online list holds in the player's game.</summary>
internal sealed class TestMails : Dictionary<int, List<Reward>>, IAppMailRewards
{
    public IReadOnlyList<Reward>? GetUnclaimedRewards(int mailId) => TryGetValue(mailId, out var rewards) ? rewards : null;
}
