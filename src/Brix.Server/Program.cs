using Brix.Server.Hosting;

// Positional arguments: base address, definitions root, maximum concurrent offline calculations,
// response endpoint, "fightLogOn".
ServerArguments arguments;
try
{
    arguments = ServerArguments.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine("Brix calculation server: " + e.Message);
    Console.Error.WriteLine("usage: Brix.Server [baseAddress] definitionsRoot [maxConcurrent] [responseEndpoint] [fightLogOn]");
    return 2;
}

System.Globalization.CultureInfo.DefaultThreadCurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
await using var server = new CalculationServer(arguments, line => Console.Error.WriteLine(line));
await server.StartAsync();
Console.WriteLine("Brix calculation server listening on " + arguments.BaseAddress);
await server.WaitForShutdownAsync();
return 0;
