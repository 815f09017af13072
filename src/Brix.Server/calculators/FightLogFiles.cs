using System.Globalization;
using QuillMoor.FightCore;

namespace Brix.Server.Calculators;

/// <summary>
/// The server's fight log sink: one text file per fight in its folder, named by the fight's number and its
/// cleaned id (<see cref="Fight.SafeFileName"/>), since ids come from request input.
/// </summary>
public sealed class FightLogFiles : IFightLogSink
{
    /// <summary>The folder the server has always used, under its working folder.</summary>
    public const string DefaultFolder = "FightLogs";

    public FightLogFiles(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    public void Write(int fightNumber, string? fightId, IReadOnlyList<string> lines)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, fightNumber.ToString(CultureInfo.InvariantCulture) + " " + Fight.SafeFileName(fightId) + ".txt");
        File.WriteAllLines(path, lines);
        Log.Warning("FightLog saved to: " + path + ", log length: " + lines.Count.ToString(CultureInfo.InvariantCulture));
    }
}
