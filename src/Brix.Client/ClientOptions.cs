/*
 * Turns the command line into one immutable record, or throws an ArgumentException whose message
 * says what is wrong. Parse walks the arguments once; its local function Value moves the shared
 * index on to fetch an option's value. Defaults hold for options not given, and a frame count of 0
 * means that none was asked for.
 */
using System.Globalization;
using Brix.Client.App;

namespace Brix.Client;

/// <summary>Command-line options of the desktop game.</summary>
public sealed record ClientOptions(int Width, int Height, int Frames, string? ScreenshotPath, string? Scene = null, StartFailure Fail = StartFailure.None, bool IsHelp = false, Preset Preset = Preset.None, bool Bot = false)
{
    /// <summary>The game's frame rate, which also turns --seconds into frames.</summary>
    public const int FramesPerSecond = 30;

    /// <summary>
    /// Parse does not read the usage or help text, so a new option needs its own case there as well
    /// as a mention in both.
    /// </summary>
    public const string Usage = "usage: Brix [--size WxH] [--frames N | --seconds T] [--screenshot file.png] [--scene NAME] [--preset NAME] [--bot] [--fail login|definitions|progress]";

    /// <summary>What "--help" prints: the usage line and every option.</summary>
    public const string Help = Usage + """


          --size WxH           window size in pixels, at least 320x240 (default 1280x720)
          --frames N           quit after N frames
          --seconds T          quit after T seconds of game time (frames of 1/30 s); instead of --frames
          --screenshot file    save the last frame as a PNG (after 10 frames unless a count is given)
          --scene NAME         open a scene by name (the scenes are listed below); without it the game starts
          --preset NAME        start with another preset of data/presets (Test, FightTest, Bot, AnimationViewer, Local)
          --bot                run the Test preset's click-test bot: it picks a new player's start and plays
                               on, or walks a returning player's city
          --fail STEP          make a start-up step fail (login, definitions or progress) to see its popup
          --help               print this and quit

        The window needs an X display (or Xvfb) and OpenGL (Mesa's software renderer will do).
        """;

    public static ClientOptions Parse(IReadOnlyList<string> args)
    {
        // Help counts only as the first argument; later on it is an unknown option. The sizes in
        // this result are 0, so check IsHelp before using them.
        if (args.Count > 0 && args[0] is "--help" or "-h")
        {
            return new ClientOptions(0, 0, 0, null, IsHelp: true);
        }

        int width = 1280, height = 720, frames = 0;
        string? screenshot = null, scene = null;
        var fail = StartFailure.None;
        var preset = Preset.None;
        // Shared by --frames and --seconds, so a second count is refused whichever of the two
        // gives it, even if the values agree.
        var counted = false;
        var bot = false;
        for (var i = 0; i < args.Count; i++)
        {
            // Takes the next argument whatever it looks like: "--scene --bot" opens a scene named
            // "--bot". When nothing follows, the index has not moved, so the message names the
            // option itself.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--size":
                    var parts = Value().Split('x');
                    // The parses write straight into the result's variables, but any failure
                    // throws, so a half-read size is never returned. "640x480" passes; "640X480"
                    // and "640x480x2" do not.
                    if (parts.Length != 2 || !int.TryParse(parts[0], out width) || !int.TryParse(parts[1], out height) || width < 320 || height < 240)
                    {
                        throw new ArgumentException("--size must be WxH, at least 320x240");
                    }

                    break;
                case "--frames":
                    if (counted)
                    {
                        throw new ArgumentException("give --frames or --seconds, once");
                    }

                    // NumberStyles.None allows digits only, so signs, spaces and separators are
                    // refused, as is a number too large for an int.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1)
                    {
                        throw new ArgumentException("--frames must be a positive whole number");
                    }

                    counted = true;
                    break;
                case "--seconds":
                    // Game time to reach: frames of exactly 1/30 s each, as counted runs advance.
                    if (counted)
                    {
                        throw new ArgumentException("give --frames or --seconds, once");
                    }

                    // Written as !(seconds > 0) so that NaN, for which every comparison is false,
                    // is refused too. Infinity fails the upper limit.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0) || seconds > 3600)
                    {
                        throw new ArgumentException("--seconds must be a number of seconds above 0, at most 3600");
                    }

                    // Rounds up to whole frames: 0.5 s gives 15 and 0.51 s gives 16. The small
                    // subtraction stops a rounding error just above a whole number from adding a
                    // frame. For a tiny time such as 1e-8 it leaves a result of 0, which Max
                    // raises to 1.
                    frames = Math.Max(1, (int)Math.Ceiling(seconds * FramesPerSecond - 1e-6));
                    counted = true;
                    break;
                case "--screenshot":
                    screenshot = Value();
                    break;
                case "--scene":
                    scene = Value();
                    break;
                case "--preset":
                    var name = Value();
                    // Enum.TryParse also accepts numbers, so "1" needs the int check to be
                    // refused, and IsDefined rejects values without a name. Case matters, and None
                    // is not a choice because it stands for no preset given.
                    if (!Enum.TryParse(name, false, out preset) || !Enum.IsDefined(preset) || preset == Preset.None || int.TryParse(name, out _))
                    {
                        throw new ArgumentException("--preset must name a preset: " + string.Join(", ", Enum.GetNames<Preset>().Where(n => n != nameof(Preset.None))));
                    }

                    break;
                case "--bot":
                    bot = true;
                    break;
                case "--fail":
                    // A developer check of the start-up failure popups; it runs on a throw-away data folder.
                    fail = Value() switch
                    {
                        "login" => StartFailure.Login,
                        "definitions" => StartFailure.Definitions,
                        "progress" => StartFailure.Progress,
                        _ => throw new ArgumentException("--fail must be login, definitions or progress"),
                    };
                    break;
                default:
                    throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        // Done after the loop so that the order of the options does not matter. Both count options
        // give at least 1, so 0 here means neither was used.
        if (screenshot != null && frames == 0)
        {
            frames = 10;
        }

        return new ClientOptions(width, height, frames, screenshot, scene, fail, Preset: preset, Bot: bot);
    }
}
