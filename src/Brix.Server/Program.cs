/*
 * Chooses between three runs by the first arguments: printing the usage, the offline progress
 * tester, or the calculation server. The exit code is 0 for help and for a server that was shut
 * down, 2 for refused arguments, and otherwise whatever the tester returns.
 */
using System.Globalization;
using Brix.Server.Hosting;

namespace Brix.Server;

/// <summary>Starts the calculation server from its positional arguments and runs it until the process is stopped.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        if (ServerArguments.IsHelp(args))
        {
            Console.WriteLine(ServerArguments.Usage);
            return 0;
        }

        // Tested before parsing, so the tester's arguments never reach the server's parser.
        if (args.Length > 0 && args[0] == Tester.OfflineProgressTesterScene.Argument)
        {
            return await RunTester(args);
        }

        ServerArguments arguments;
        try
        {
            arguments = ServerArguments.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("Brix calculation server: " + e.Message);
            Console.Error.WriteLine(ServerArguments.Usage);
            return 2;
        }

        // Set before the server starts, so threads without a culture of their own format numbers
        // and dates alike on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");
        await using var server = new ServerBehaviour(arguments);
        await server.StartAsync();
        Console.WriteLine("Brix calculation server listening on " + arguments.BaseAddress);
        await server.WaitForShutdownAsync();
        return 0;
    }

    // The load generator posts to a server already listening on the loopback address.
    private static async Task<int> RunTester(string[] args)
    {
        try
        {
            // The second argument is the path of the tester's file; without it, the one under the
            // application's own directory is used.
            return await Tester.OfflineProgressTesterScene.RunAsync(args.Length > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "tester", "OfflineProgressTester.json"), Console.Out, Console.Error);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("Brix offline progress tester: " + e.Message);
            return 2;
        }
    }
}
