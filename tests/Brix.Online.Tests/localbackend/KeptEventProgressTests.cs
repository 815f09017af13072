/*
 * Checks that boss-fight claims, for a normal and a global boss event, pay into a
 * LocalPlayerProgress whose event has to be started by the clock. Claim builds the report from the
 * event row, and the theory applies it in two rounds, watching the currency record and the list of
 * failures.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.Progress;
using QuillMoor.Game;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>The backend's copy of a player's progress starts the events the player's game started by the clock, so their claims run there too.</summary>
public sealed class KeptEventProgressTests
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    /// <summary>
    /// The boss is looked up from the event row, so the two ids in a claim always belong together;
    /// only the fight id tells one claim from another.
    /// </summary>
    private static JsonObject Claim(string command, EventDefData row, DateTime at, int fightId) => new()
    {
        ["Command"] = command,
        ["Time"] = at.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture),
        ["Parameters"] = new JsonObject
        {
            ["FightId"] = fightId,
            ["EventSystemDefId"] = row.def_id,
            ["BossFightDefId"] = EventsModel.BossFightOf(Shipped.Value, row)!.def_id,
            ["Damage"] = 250_000,
        },
    };

    [Theory]
    [InlineData("boss_1", "event_system:boss_fight_claim_rewards")]
    [InlineData("worldboss_2", "event_system:global_boss_fight_claim")]
    public void A_boss_fight_claimed_during_its_event_pays_into_the_kept_progress_once(string eventId, string command)
    {
        var row = Shipped.Value.EventsDefModel.GetDefinition(eventId, false, true)!;
        var at = row.EventStart.AddHours(5);
        // The player is created a day before the event and claims five hours into it, so the event
        // cannot be running yet when the progress is made.
        using var progress = LocalPlayerProgress.New(Shipped.Value, 1001, row.EventStart.AddDays(-1));
        var wallet = progress.Record<JsonObject>("currency_storage")!.ToJsonString();

        progress.Apply(new JsonArray(Claim(command, row, at, 1)));

        Assert.Empty(progress.Failures);
        Assert.NotEqual(wallet, progress.Record<JsonObject>("currency_storage")!.ToJsonString());

        // The same fight claimed again pays nothing; another fight of the event does.
        progress.Apply(new JsonArray(Claim(command, row, at.AddMinutes(1), 1), Claim(command, row, at.AddMinutes(2), 2)));
        // Failures was empty after the first round, so the single entry is the repeated fight 1;
        // fight 2, in the same batch, was not refused.
        Assert.Single(progress.Failures);
        Assert.StartsWith(command + ": Boss fight 1 ", progress.Failures[0], StringComparison.Ordinal);
    }
}
