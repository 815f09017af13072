using QuillMoor.Libraries.Logging;

namespace Brix.Client.Debug.ClickBot;

/// <summary>Prints the bot's own log lines on the console, so a developer's terminal and CI see the run and its end.</summary>
public sealed class TestBotConsole : Writer
{
    public TestBotConsole()
        : base(LogLevel.Debug)
    {
    }

    public override void WriteLogMessage(string tag, string description, string stackTrace, Guid guid, LogMessageType type)
    {
        if (tag == TestBot.Tag)
        {
            System.Console.Out.WriteLine("[" + tag + "] " + description);
        }
    }
}
