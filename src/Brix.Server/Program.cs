// The calculation server's host is built in its own change; until then the program only says so.
Console.Error.WriteLine("The calculation server is not available in this build.");
return 1;
