using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brix.LocalBackend;

// Test purchases: a signed-in player's "payments:test_purchase" records a payment and pushes "payments:purchased";
// the game's "payments:claim" in a command collection marks it claimed, once.
public sealed partial class LocalGameBackend
{
    /// <summary>The initial-data group with the signed-in player's payments not claimed yet.</summary>
    public const string UnclaimedPaymentsData = "unclaimed_payments";

    private int _nextPayment = 1;

    /// <summary>Every recorded payment by id.</summary>
    public Dictionary<int, LocalPayment> Payments { get; } = new();

    /// <summary>Claims that named no unclaimed payment of the claiming player, as "player:payment".</summary>
    public List<string> RefusedClaims { get; } = new();

    [GeneratedRegex("^(CS|OP)[0-9]{1,9}$", RegexOptions.CultureInvariant)]
    private static partial Regex ReferencePattern();

    private JsonObject TestPurchase(RecordedRequest r, JsonNode? parameters)
    {
        if (r.Header("QLMR-Game-Access-Token") is not { } access || !AccessTokens.TryGetValue(access, out var player))
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        var reference = parameters?["ReferenceId"] is JsonValue v && v.TryGetValue<string>(out var text) ? text : null;
        if (reference is null || !ReferencePattern().IsMatch(reference))
        {
            return Failed(400, "Unknown product", Id(r));
        }

        // The first gem pack a player buys carries the first-purchase bonus.
        var bonus = reference.StartsWith("CS", StringComparison.Ordinal) && !Payments.Values.Any(p => p.Player == player && p.WithBonus);
        var payment = new LocalPayment(_nextPayment++, player, reference, bonus);
        Payments[payment.Id] = payment;
        KeepPayment(payment);
        PushTo(player, "payments:purchased", new JsonObject { ["PaymentId"] = payment.Id, ["ReferenceId"] = reference, ["WithBonus"] = bonus });
        return Ok(new JsonObject { ["Id"] = 0, ["Commands"] = TakePushed(r) }, Id(r));
    }

    /// <summary>Records a payment without pushing it, as a purchase made while the game was closed.</summary>
    public LocalPayment RecordPayment(int player, string reference, bool withBonus)
    {
        var payment = new LocalPayment(_nextPayment++, player, reference, withBonus);
        Payments[payment.Id] = payment;
        KeepPayment(payment);
        return payment;
    }

    // The kept progress claims only a payment it holds, as the player's game does.
    private void KeepPayment(LocalPayment payment)
    {
        if (ServesStartProgress)
        {
            KeptProgress(payment.Player).StorePayment(payment.Id, payment.ReferenceId);
        }
    }

    private JsonObject UnclaimedPayments(RecordedRequest r)
    {
        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        var payments = new JsonArray();
        foreach (var payment in Payments.Values.Where(p => p.Player == player && !p.Claimed).OrderBy(p => p.Id))
        {
            payments.Add(new JsonObject { ["Id"] = payment.Id, ["ReferenceId"] = payment.ReferenceId });
        }

        return Ok(new JsonArray(new JsonObject { ["Type"] = UnclaimedPaymentsData, ["Data"] = new JsonObject { [nameof(Payments)] = payments } }), Id(r));
    }

    /// <summary>Marks the collection's payment claims; a claim of another player's, an unknown or an already claimed payment is refused.</summary>
    private void TakeClaims(RecordedRequest r, JsonNode body)
    {
        if (body["Commands"] is not JsonArray commands)
        {
            return;
        }

        var player = r.Header("QLMR-Game-Access-Token") is { } access && AccessTokens.TryGetValue(access, out var p) ? p : -1;
        foreach (var command in commands)
        {
            if (command?["Command"]?.GetValue<string>() != "payments:claim")
            {
                continue;
            }

            var id = command["Parameters"]?["PaymentId"] is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0;
            if (Payments.TryGetValue(id, out var payment) && payment.Player == player && !payment.Claimed)
            {
                Payments[id] = payment with { Claimed = true };
            }
            else
            {
                RefusedClaims.Add(player.ToString(CultureInfo.InvariantCulture) + ":" + id.ToString(CultureInfo.InvariantCulture));
            }
        }
    }
}
