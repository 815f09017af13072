namespace Brix.Client.Screens.Framework.Context;

/// <summary>The preset switches the presentation reads.</summary>
public sealed record PresentationSettings
{
    /// <summary>The preset's name ("Dev", "Local", "Prod", ...).</summary>
    public string Preset { get; init; } = "Prod";

    /// <summary>The preset runs the game (not a tool scene).</summary>
    public bool Game { get; init; } = true;

    public bool LogPoolUsageStats { get; init; }

    /// <summary>The session-recording model is created.</summary>
    public bool ScreenRecordingEnabled { get; init; }

    /// <summary>Fights show their stage and fight seeds, to reproduce one (a debug switch).</summary>
    public bool ShowFightSeed { get; init; }

    /// <summary>The units' bars in fights are world sprites (the only bars the fight has).</summary>
    public bool UnitUIBarSprites { get; init; } = true;

    /// <summary>The application version, "#" and the build number; empty where no build settings exist (developer scenes).</summary>
    public string Version { get; init; } = "";

    public bool IsDev => Preset == "Dev";

    /// <summary>Presets that report duplicate element addresses.</summary>
    public bool ReportsDuplicates => Preset is "Dev" or "Local";
}
