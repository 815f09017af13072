using System.Text.Json.Nodes;
using QuillMoor.Game;
using QuillMoor.Online.Shop;
using QuillMoor.Online.Social;

namespace Brix.LocalBackend;

// Test subscriptions: a signed-in player's "payments:test_subscribe" makes the subscription active for a period from
// the server time, reports the state, the period's dates and the purchase with "subscription:changed" (the game grants
// the product's VIP experience then) and sends the first delivery as the system mail the subscription row names.
// Every later day of the period brings another such mail, and the period's end reports the subscription expired.
public sealed partial class LocalGameBackend
{
    private JsonObject TestSubscribe(RecordedRequest r, JsonNode? parameters)
    {
        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        var defId = parameters?["SubscriptionDefId"] is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0;
        var sheets = Definitions ?? _startDefinitions;
        var subscription = sheets?.SubscriptionsDefModel.GetDefinition(defId, true, false);
        var mail = subscription == null ? null : sheets!.AppMailsDefModel.GetDefinition(subscription.appmail_id, true, false);
        if (subscription == null || mail == null)
        {
            return Failed(400, "Unknown subscription", Id(r));
        }

        // The delivery is worked out from the player's progress (the VIP level), which only a kept copy holds.
        if (!ServesStartProgress)
        {
            return Failed(400, "Subscriptions need the start profile", Id(r));
        }

        var kept = KeptProgress(player);
        if (kept.SubscriptionState(defId) == SubscriptionSessionData.ACTIVE)
        {
            return Failed(400, "Subscription active already", Id(r));
        }

        var (vipKey, rewards, dates) = kept.StartSubscription(subscription, ServerTime);
        MailsApi.Mails.Deliver(player, mail.def_id, rewards, ServerTime, new AppMailMetadata { VipLevel = vipKey });
        PushTo(player, SubscriptionChangedEnvelope.Name, new JsonObject
        {
            ["SubscriptionDefId"] = defId,
            ["State"] = SubscriptionSessionData.ACTIVE,
            ["UnConsumed"] = true,
            ["Purchased"] = true,
            ["CreatedAt"] = dates.CreatedAt,
            ["PeriodExpiresAt"] = dates.PeriodExpiresAt,
            ["RewardedAt"] = dates.RewardedAt,
        });
        PushTo(player, MailsRefreshEnvelope.Name);
        return Ok(new JsonObject { ["Id"] = 0, ["Commands"] = TakePushed(r) }, Id(r));
    }

    /// <summary>
    /// Mails the deliveries that came due since the player's game last heard and pushes the end of every period that
    /// passed, for the next reply to the player (the heartbeat brings a collection at least every 30 s).
    /// </summary>
    private void SubscriptionsCameDue(int player)
    {
        if (!ServesStartProgress || !_progress.TryGetValue(player, out var progress))
        {
            return;
        }

        var due = progress.SubscriptionsCameDue(ServerTime);
        var sheets = Definitions ?? _startDefinitions!;
        foreach (var delivery in due.Deliveries)
        {
            if (sheets.AppMailsDefModel.GetDefinition(delivery.Subscription.appmail_id, true, false) is { } mail)
            {
                MailsApi.Mails.Deliver(player, mail.def_id, delivery.Rewards, ServerTime, new AppMailMetadata { VipLevel = delivery.VipKey });
            }
        }

        foreach (var ended in due.Ended)
        {
            var record = ended.SessionData;
            PushTo(player, SubscriptionChangedEnvelope.Name, new JsonObject
            {
                ["SubscriptionDefId"] = record.DefId,
                ["State"] = record.State,
                ["UnConsumed"] = record.UnConsumed,
                ["Purchased"] = false,
                ["CreatedAt"] = record.CreatedAt,
                ["PeriodExpiresAt"] = record.PeriodExpiresAt,
                ["RewardedAt"] = record.RewardedAt,
            });
        }

        if (due.Deliveries.Count > 0)
        {
            PushTo(player, MailsRefreshEnvelope.Name);
        }
    }
}
