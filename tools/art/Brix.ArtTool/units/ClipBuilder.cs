namespace Brix.ArtTool.Units;

/// <summary>Builds one clip from offsets against the rest pose; each eased segment is baked into three linear steps.</summary>
public sealed class ClipBuilder(IReadOnlyDictionary<string, RigPart> rest, float length, bool loop)
{
    private readonly List<RigTrack> _tracks = [];
    private readonly List<RigEvent> _events = [];

    /// <summary>Offsets (time, value) added to the part's rest value for x, y (pixels at scale 1) and rotation (degrees); scale is absolute.</summary>
    public ClipBuilder Move(string part, string property, float unitScale, params (float T, float V)[] keys)
    {
        if (!rest.TryGetValue(part, out var p))
        {
            return this;
        }

        var baseValue = property switch
        {
            "x" => p.X,
            "y" => p.Y,
            "rotation" => p.Rotation,
            "scaleX" => p.ScaleX,
            "scaleY" => p.ScaleY,
            _ => 0,
        };
        var factor = property is "x" or "y" ? unitScale / 100f : 1f;
        var absolute = property is "scaleX" or "scaleY" or "alpha";
        var baked = new List<float>();
        for (var i = 0; i < keys.Length; i++)
        {
            var v = absolute ? keys[i].V : baseValue + keys[i].V * factor;
            if (i > 0)
            {
                var (t0, v0) = (keys[i - 1].T, absolute ? keys[i - 1].V : baseValue + keys[i - 1].V * factor);
                foreach (var f in new[] { 1 / 3f, 2 / 3f })
                {
                    var s = f * f * (3 - 2 * f);
                    baked.Add(R(t0 + (keys[i].T - t0) * f));
                    baked.Add(R(v0 + (v - v0) * s));
                }
            }
            baked.Add(R(keys[i].T));
            baked.Add(R(v));
        }
        _tracks.Add(new RigTrack(part, property, baked.ToArray()));
        return this;
    }

    /// <summary>An on/off track that holds each value until the next key.</summary>
    public ClipBuilder Active(string part, params (float T, bool On)[] keys)
    {
        if (!rest.ContainsKey(part))
        {
            return this;
        }

        _tracks.Add(new RigTrack(part, "active", keys.SelectMany(k => new[] { R(k.T), k.On ? 1f : 0f }).ToArray()));
        return this;
    }

    /// <summary>Shows one head mood for the given spans and hides the others.</summary>
    public ClipBuilder Face(IReadOnlyList<string> heads, params (float T, string Head)[] keys)
    {
        foreach (var head in heads)
        {
            Active(head, keys.Select(k => (k.T, k.Head == head)).ToArray());
        }

        return this;
    }

    public ClipBuilder Event(float time, string name, string? argument = null)
    {
        _events.Add(new RigEvent(R(time), name, argument));
        return this;
    }

    public RigClip Build() => new(R(length), loop, _tracks, _events);

    private static float R(float v) => (float)Math.Round(v, 4);
}
