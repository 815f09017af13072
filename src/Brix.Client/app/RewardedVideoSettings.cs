namespace Brix.Client.App;

/// <summary>The preset's rewarded videos: the game's own clip, or none at all.</summary>
public sealed class RewardedVideoSettings
{
    /// <summary>Off: no video plays and every video button shows why.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How long the clip runs before it counts as watched.</summary>
    public float ClipSeconds { get; set; } = 15f;

    /// <summary>When the skip button appears; skipping earns nothing.</summary>
    public float SkipAfterSeconds { get; set; } = 5f;

    /// <summary>A clear error for values no clip can run with.</summary>
    public void Validate(Preset preset)
    {
        if (!(ClipSeconds >= 1f && ClipSeconds <= 120f))
        {
            throw new InvalidDataException("Preset " + preset + ": RewardedVideos.ClipSeconds must be between 1 and 120");
        }

        if (!(SkipAfterSeconds >= 0f && SkipAfterSeconds <= ClipSeconds))
        {
            throw new InvalidDataException("Preset " + preset + ": RewardedVideos.SkipAfterSeconds must be between 0 and ClipSeconds");
        }
    }
}
