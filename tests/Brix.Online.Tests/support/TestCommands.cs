/*
 * Supplies small commands for tests, in two directions. The ICommandInputData types name
 * themselves through GetCommandName, and their commands run against a Hero. The refresh envelopes
 * carry commands pushed by the backend, which run against a PushLog that tells the test what ran.
 * PushCommands.Install sets up that second path: the map leads from a command name to an envelope
 * type, and the executor from the envelope type to the command.
 */
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

internal sealed class LevelUpInput : ICommandInputData
{
    public int HeroId { get; set; }
    public string? Note { get; set; }
    public string GetCommandName() => "hero:level_up";
}

internal sealed class LocalOnlyInput : ICommandInputData
{
    public string GetCommandName() => "fight:skip";
}

internal sealed class CurrencyAdded : IEventLog
{
    public string EventName => "CurrencyAdded";
    public int Amount { get; set; }
}

internal sealed class Hero
{
    public int Level { get; set; }
}

/// <summary>Levels the hero up and files one event-log entry.</summary>
internal sealed class LevelUpCommand : ICommand<Hero>
{
    public ICommandOutputData? Execute(Hero context, ICommandInputData inputData)
    {
        context.Level++;
        var output = new CommandOutputData();
        output.Events.Add(new CurrencyAdded { Amount = 5 });
        return output;
    }
}

internal sealed class LocalOnlyCommand : ICommand<Hero>
{
    public ICommandOutputData? Execute(Hero context, ICommandInputData inputData) => new CommandOutputData();
}

internal sealed class ValidateNamePost : PostCommandData
{
    public string? Name { get; set; }
    public override string GetCommandName() => "player:validate_name";
}

internal sealed class GuildRefreshData : ICommandData
{
    public int GuildId { get; set; }
}

internal sealed class GuildRefreshEnvelope : CommandDataEnvelope<GuildRefreshData>
{
    public const string Name = "guild:refresh";
    /// <summary>
    /// The type fixes the name, so a value assigned here is dropped and the getter still returns
    /// guild:refresh.
    /// </summary>
    public override string? Command { get => Name; set { } }
}

internal sealed class FriendsRefreshData : ICommandData
{
}

internal sealed class FriendsRefreshEnvelope : CommandDataEnvelope<FriendsRefreshData>
{
    public const string Name = "friends:refresh";
    public override string? Command { get => Name; set { } }
}

/// <summary>The context pushed commands run against: it records what ran.</summary>
internal sealed class PushLog
{
    public List<string> Ran { get; } = new();
    public bool FailGuild { get; set; }
}

internal sealed class GuildRefreshCommand : IBackendCommand<PushLog>
{
    public void Execute(PushLog context, ICommandData? data)
    {
        // The throw comes before anything is recorded, so a failed refresh leaves no entry in Ran.
        if (context.FailGuild)
        {
            throw new InvalidOperationException("guild model broke");
        }

        // The data must be a GuildRefreshData; null or another type throws here. Guild 7 is
        // recorded as "guild:7".
        context.Ran.Add("guild:" + ((GuildRefreshData)data!).GuildId);
    }
}

internal sealed class FriendsRefreshCommand : IBackendCommand<PushLog>
{
    public void Execute(PushLog context, ICommandData? data) => context.Ran.Add("friends");
}

/// <summary>
/// A further pushed command needs an entry in Map and an AddCommand line in Install, both with the
/// same envelope type, because that type links the two.
/// </summary>
internal static class PushCommands
{
    public static readonly Dictionary<string, Type> Map = new()
    {
        [GuildRefreshEnvelope.Name] = typeof(GuildRefreshEnvelope),
        [FriendsRefreshEnvelope.Name] = typeof(FriendsRefreshEnvelope),
    };

    /// <summary>Joins an executor for <paramref name="log"/> behind the harness's error handler.</summary>
    public static void Install(OnlineHarness h, PushLog log)
    {
        var executor = new CommandsExecutor<PushLog>(log);
        executor.AddCommand<GuildRefreshEnvelope, GuildRefreshCommand>();
        executor.AddCommand<FriendsRefreshEnvelope, FriendsRefreshCommand>();
        h.ErrorHandler.SetSuccessor(executor);
        h.Backend.SetBackendCommandsMap(Map);
    }
}
