using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.DefTool;

/// <summary>
/// The definitions tool: "check FOLDER" checks the sheet files; "build FOLDER OUT_FOLDER" checks them
/// and writes OUT_FOLDER/definitions_VERSION.sqlite and, when PACK_FILE is given, every sheet file in that one file
/// (<see cref="SheetPack"/>). Problems go to the error output, one per line.
/// </summary>
internal static class DefTool
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length < 2 || (args[0] == "check" && args.Length != 2) || (args[0] == "build" && args.Length is not (3 or 4)) || args[0] is not ("check" or "build"))
        {
            errors.WriteLine("usage: Brix.DefTool check FOLDER | build FOLDER OUT_FOLDER [PACK_FILE]");
            return 2;
        }
        var problems = Check(args[1], out var set);
        foreach (var problem in problems)
        {
            errors.WriteLine(problem);
        }

        if (set == null)
        {
            return 1;
        }

        if (args[0] == "build")
        {
            var path = Path.Combine(args[2], SqliteBuilder.FileName(set.Version));
            SqliteBuilder.Build(set, path);
            output.WriteLine("wrote " + path);
            if (args.Length == 4)
            {
                SheetPack.Write(args[1], DefinitionsModel.DefinitionsToDownloadStatic, args[3]);
                output.WriteLine("wrote " + args[3]);
            }
        }
        else
        {
            output.WriteLine($"{set.Rows.Count} sheets, {set.Rows.Values.Sum(r => r.Count)} rows: fine");
        }
        return 0;
    }

    /// <summary>Reads and checks a folder; the set is null when anything is wrong.</summary>
    public static List<string> Check(string folder, out SheetSet? set)
    {
        var problems = new List<string>();
        if (!Directory.Exists(folder))
        {
            set = null;
            return [$"{folder}: no such folder"];
        }
        set = SheetSet.Read(folder, problems);
        if (set != null)
        {
            problems.AddRange(SheetChecker.Check(set));
        }

        if (problems.Count > 0)
        {
            set = null;
        }

        return problems;
    }
}
