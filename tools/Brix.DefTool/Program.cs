// Runs DefTool on the command line; its result is the exit code.
return Brix.DefTool.DefTool.Run(args, Console.Out, Console.Error);
