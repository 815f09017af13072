/*
 * Looks up a stored record by definition id, giving the first match or null.
 */
namespace QuillMoor.Game;

/// <summary>Holds the stored subscription records.</summary>
public sealed class SubscriptionsSessionModel : SessionModel<SubscriptionsSessionData>
{
    public SubscriptionSessionData? GetSubscriptionData(int defId) => _sessionData.FirstOrDefault(s => s.DefId == defId);
}
