/*
 * Checks that a reported energy-bar summon has the same outcome in LocalPlayerProgress as in a
 * running game. Records builds stored player records with a chosen charge and Summon builds the
 * report; each test loads the records, applies the report and looks at heroes and charge. The
 * full-bar test also runs the summon in a headless game started from the same records, and the
 * other checks that a refused report leaves the state alone.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.Progress;
using QuillMoor.Game;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>The backend's copy of a player's progress runs the reported energy-bar summon as the player's game ran it.</summary>
public sealed class KeptEnergyBarTests
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    private static readonly DateTime At = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A kept player at VIP 6 whose bar holds <paramref name="charge"/>, as stored records.</summary>
    private static JsonArray Records(int charge)
    {
        // A fresh player's export gives complete records, so only the VIP row and the charge have
        // to be altered.
        using var fresh = LocalPlayerProgress.New(Shipped.Value, 1001, At);
        var records = fresh.Export();
        var vip = records.Single(r => r!["Type"]!.GetValue<string>() == "vip")!["Data"]!;
        vip["DefId"] = Shipped.Value.VIP.GetDefinitions().Single(r => r.level == 6).def_id;
        vip["EnergyBar"]!["ChargedTo"] = charge;
        return records;
    }

    /// <summary>
    /// The time is one minute after At, which is also the time given to the headless host, so both
    /// sides summon at the same moment.
    /// </summary>
    private static JsonObject Summon() => new()
    {
        ["Command"] = "energy_bar:summon",
        ["Time"] = At.AddMinutes(1).ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture),
        ["Parameters"] = new JsonObject(),
    };

    [Fact]
    public void A_reported_energy_bar_summon_adds_the_same_hero_to_the_kept_progress_and_takes_one_full_bar()
    {
        var records = Records(130);
        using var kept = LocalPlayerProgress.Load(Shipped.Value, records, At);
        var heroes = kept.Record<HeroesSessionData>("hero_storage")!.Heroes.Count;

        // The player's own game, from the same records, runs the summon first.
        using var host = new HeadlessGameHost(Shipped.Value, null, At.AddMinutes(1));
        var game = new GameContext(host);
        game.Init();
        // A JsonNode can have only one parent, so a clone goes under "data" and the array given to
        // the kept progress stays unattached.
        host.ModelsStore.LoadProgress(new JsonObject { ["data"] = records.DeepClone() }.ToJsonString());
        game.Start();
        game.CommandProcessor.Process(new EnergyBarSummonCommandInput(), false);

        kept.Apply(new JsonArray(Summon()));

        Assert.Empty(kept.Failures);
        var keptHeroes = kept.Record<HeroesSessionData>("hero_storage")!.Heroes;
        Assert.Equal(heroes + 1, keptHeroes.Count);
        Assert.Equal(game.HeroModel.PlayerHeroes[^1].def_id, keptHeroes[^1]!.DefId);
        // A summon takes 100 of the charge and keeps the surplus: 130 - 100 = 30.
        Assert.Equal(30, kept.Record<VIPSessionData>("vip")!.EnergyBar.ChargedTo);
    }

    [Fact]
    public void A_reported_summon_on_a_bar_short_of_full_changes_nothing_in_the_kept_progress()
    {
        using var kept = LocalPlayerProgress.Load(Shipped.Value, Records(60), At);
        var heroes = kept.Record<HeroesSessionData>("hero_storage")!.Heroes.Count;

        kept.Apply(new JsonArray(Summon()));

        Assert.Empty(kept.Accepted);
        Assert.Equal(60, kept.Record<VIPSessionData>("vip")!.EnergyBar.ChargedTo);
        Assert.Equal(heroes, kept.Record<HeroesSessionData>("hero_storage")!.Heroes.Count);
    }
}
