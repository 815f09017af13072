/*
 * Passes the command line and console streams to DefTool.Run, whose result becomes the exit code.
 */
namespace Brix.DefTool;

internal static class DefToolProgram
{
    private static int Main(string[] args) => DefTool.Run(args, Console.Out, Console.Error);
}
