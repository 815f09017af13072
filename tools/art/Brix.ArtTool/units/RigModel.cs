namespace Brix.ArtTool.Units;

/// <summary>One node of a rig: an empty transform or a sprite. Positions are in world units relative to the parent, y up.</summary>
public sealed record RigPart(
    string Name,
    string? Parent,
    string? Sprite,
    float X,
    float Y,
    float Rotation,
    float ScaleX,
    float ScaleY,
    int Order,
    bool Active,
    string? List,
    string? Atlas = null);

/// <summary>Keys are flat pairs: time, value, time, value... Values between keys are linear; `active` and `sprite` hold until the next key.</summary>
public sealed record RigTrack(string Part, string Property, float[] Keys);

public sealed record RigEvent(float Time, string Name, string? Argument);

public sealed record RigClip(float Length, bool Loop, IReadOnlyList<RigTrack> Tracks, IReadOnlyList<RigEvent> Events);

public sealed record RigState(string Name, string Clip, string? Next);

/// <summary>A transition: from a state ("*" = any), taken on a trigger or when a boolean has the given value.</summary>
public sealed record RigTransition(string From, string To, string? Trigger, string? Bool, bool? Value, IReadOnlyList<string>? Except);

public sealed record RigController(string DefaultState, IReadOnlyList<RigState> States, IReadOnlyList<RigTransition> Transitions);

public sealed record RigEyes(string Part, IReadOnlyDictionary<string, RigClip> Clips, RigController Controller);

public sealed record RigFile(
    string Id,
    string Kind,
    string Atlas,
    int PixelsPerUnit,
    string DefaultElement,
    float Height,
    float[] HitOffsetConstant,
    float[] HitOffsetRandom,
    bool BlockColorTint,
    string Portrait,
    IReadOnlyList<RigPart> Parts,
    IReadOnlyDictionary<string, IReadOnlyList<string>> Lists,
    IReadOnlyList<string> Heads,
    IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> ElementSprites,
    IReadOnlyDictionary<string, RigClip> Clips,
    RigController Controller,
    RigEyes? Eyes);
