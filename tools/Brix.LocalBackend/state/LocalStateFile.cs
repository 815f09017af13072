using System.Text.Json;
using System.Text.Json.Serialization;
using Brix.Core.Framework;

namespace Brix.LocalBackend.State;

/// <summary>
/// "backend.json" in the backend's state folder: written whole through a temporary file and renamed, read back
/// and checked before anything of it is used. A file that is broken or not this backend's stops the start with
/// a clear error and is left as it is.
/// </summary>
public sealed class LocalStateFile
{
    public const string FileName = "backend.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        NumberHandling = JsonNumberHandling.Strict,
        WriteIndented = true,
    };

    private string? _written;

    public LocalStateFile(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
    }

    public string Folder { get; }

    public string Path => System.IO.Path.Combine(Folder, FileName);

    /// <summary>The folder the backend keeps its state in when none is given: brix-backend in the XDG data home.</summary>
    public static string DefaultFolder()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home) || !System.IO.Path.IsPathRooted(home))
        {
            home = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return System.IO.Path.Combine(home, "brix-backend");
    }

    /// <summary>The kept state, or null when there is no file yet; throws <see cref="InvalidDataException"/> naming the file when it cannot be used.</summary>
    public LocalBackendState? Load()
    {
        var text = AtomicFile.ReadAllText(Path);
        if (text == null)
        {
            return null;
        }

        LocalBackendState? state;
        try
        {
            state = JsonSerializer.Deserialize<LocalBackendState>(text, Json);
        }
        catch (JsonException e)
        {
            throw Broken("not a state file of this backend (" + e.Message + ")");
        }

        if (state == null || state.Format != LocalBackendState.FormatName)
        {
            throw Broken("not a state file of this backend (its format is not \"" + LocalBackendState.FormatName + "\")");
        }

        if (state.Version != LocalBackendState.CurrentVersion)
        {
            throw Broken("written by another version of this backend (" + state.Version.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
        }

        _written = text;
        return state;
    }

    /// <summary>An error about the file that says what is wrong and that it was left alone.</summary>
    public InvalidDataException Broken(string why) =>
        new("The backend state " + Path + " cannot be used: " + why + ". It was left as it is; move it away to start afresh, or give another folder with --state.");

    /// <summary>Writes the state when it differs from what the file holds.</summary>
    public void Save(LocalBackendState state)
    {
        var text = JsonSerializer.Serialize(state, Json);
        if (text == _written)
        {
            return;
        }

        Directory.CreateDirectory(Folder);
        AtomicFile.WriteAllText(Path, text, userOnly: true);
        _written = text;
    }
}
