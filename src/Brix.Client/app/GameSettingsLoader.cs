using System.Text.Json;
using System.Text.Json.Serialization;
using Brix.Client.App.Localization;

namespace Brix.Client.App;

/// <summary>Picks the preset named by "Configs/Preset" and reads it from "Presets/" + its name.</summary>
public static class GameSettingsLoader
{
    /// <summary>The preset last chosen.</summary>
    public static Preset EditorPreset { get; private set; }

    /// <summary>The trimmed text of "Configs/Preset".</summary>
    public static string LoadPresetFromResources(DataResources resources) => (resources.LoadText("Configs/Preset") ?? "").Trim();

    /// <summary>The settings of the preset; <see cref="Preset.None"/> asks "Configs/Preset" (an unknown name gives Local). Null when the preset file is missing.</summary>
    public static GameSettings? Load(Preset preset, DataResources resources, PresetSecrets secrets)
    {
        if (preset == Preset.None)
        {
            preset = Choose(LoadPresetFromResources(resources));
        }

        EditorPreset = preset;
        var text = resources.LoadText("Presets/" + preset);
        if (text == null)
        {
            return null;
        }

        GameSettings settings;
        try
        {
            settings = JsonSerializer.Deserialize(text, GameSettingsJson.Default.GameSettings) ?? throw new InvalidDataException("Preset " + preset + " is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("Preset " + preset + " cannot be read: " + e.Message, e);
        }

        if (settings.Preset != preset)
        {
            throw new InvalidDataException("Preset file " + preset + " names the preset " + settings.Preset);
        }

        settings.RewardedVideos.Validate(preset);
        settings.Attribution.Validate(preset, settings.AttributionEnabled);
        settings.Secrets = secrets;
        return settings;
    }

    /// <summary>
    /// Readies the preset reader on a pool thread, so its first use (about 50 ms) overlaps the window opening.
    /// </summary>
    public static void WarmUp() => ThreadPool.UnsafeQueueUserWorkItem(_ =>
    {
        try
        {
            // Writing the defaults readies every nested setting's members too; reading "{}" alone left them to the real read.
            var text = JsonSerializer.Serialize(new GameSettings(), GameSettingsJson.Default.GameSettings);
            JsonSerializer.Deserialize(text, GameSettingsJson.Default.GameSettings);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            // Only the warm-up is lost; the real read reports its own faults.
        }
    }, null);

    public static Preset Choose(string name) =>
        Enum.TryParse<Preset>(name, false, out var preset) && Enum.IsDefined(preset) && preset != Preset.None && !int.TryParse(name, out _)
            ? preset
            : Preset.Local;
}

/// <summary>
/// The preset reader, generated at build time so the start does not reflect over the settings.
/// Unknown fields are refused; enums are read by name.
/// </summary>
[JsonSourceGenerationOptions(UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, UseStringEnumConverter = true)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
