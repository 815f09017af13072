using System.Text.Json;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>An effect of the art played once at a point, then given back to its pool; looping effects play for <see cref="LoopSeconds"/>.</summary>
public sealed class FightEffect : Component
{
    private Sprite[] _frames = [];
    private float _fps = 12;
    private bool _loop;
    private float _time;
    private FightPools? _pools;
    private SpriteRenderer? _renderer;

    public string EffectId { get; private set; } = "";

    /// <summary>The fight's pools the effect goes back to; a shared instance is lent to one fight at a time.</summary>
    internal FightPools? Pools
    {
        get => _pools;
        set => _pools = value;
    }

    /// <summary>How long a looping effect stays.</summary>
    public float LoopSeconds { get; set; } = 1.2f;

    public float Length => _loop ? LoopSeconds : _frames.Length / _fps;

    public bool IsLooping => _loop;

    /// <summary>Raised each time the effect goes back to its pool, however it ended.</summary>
    public event Action? Returned;

    /// <summary>Ends a looping effect now.</summary>
    public void StopLoopEffect()
    {
        LoopSeconds = 0;
        _time = float.MaxValue;
    }

    /// <summary>Counts the effect's plays, so a holder of an earlier play cannot stop a later one.</summary>
    public int Generation { get; private set; }

    /// <summary>Ends the effect only when it still shows play <paramref name="generation"/>.</summary>
    public void StopLoopEffect(int generation)
    {
        if (generation == Generation)
        {
            StopLoopEffect();
        }
    }

    /// <summary>Gives the effect back; listeners of <see cref="Returned"/> hear it once and are dropped.</summary>
    public void ReturnToPool()
    {
        var returned = Returned;
        Returned = null;
        _pools?.ReturnEffect(this);
        returned?.Invoke();
    }

    /// <summary>An effect without frames: it shows nothing and goes back at its first update.</summary>
    public static FightEffect CreateEmpty(string id, SceneObject parent)
    {
        var o = new SceneObject(id, parent);
        var renderer = o.AddComponent<SpriteRenderer>();
        var effect = o.AddComponent<FightEffect>();
        effect.EffectId = id;
        effect._renderer = renderer;
        return effect;
    }

    public static FightEffect? Create(ArtLibrary art, string id, SceneObject parent, FightPools? pools)
    {
        JsonElement? row = null;
        foreach (var e in art.Json("effects/index").GetProperty("effects").EnumerateArray())
        {
            if (e.GetProperty("id").GetString() == id)
            {
                row = e;
                break;
            }
        }

        if (row is not { } fx)
        {
            return null;
        }

        var atlas = fx.GetProperty("atlas").GetString()!;
        var o = new SceneObject(id, parent);
        var renderer = o.AddComponent<SpriteRenderer>();
        var effect = o.AddComponent<FightEffect>();
        effect.EffectId = id;
        effect._renderer = renderer;
        effect._pools = pools;
        effect._frames = fx.GetProperty("frames").EnumerateArray().Select(f => art.Sprite(atlas, f.GetString()!)).ToArray();
        effect._fps = Math.Max(1, fx.GetProperty("fps").GetInt32());
        effect._loop = fx.GetProperty("loop").GetBoolean();
        return effect;
    }

    /// <summary>Starts from the first frame at <paramref name="sortingOrder"/>.</summary>
    public void Play(int sortingOrder)
    {
        _time = 0;
        LoopSeconds = 1.2f;
        Generation++;
        _renderer!.SortingOrder = sortingOrder;
        _renderer.Sprite = _frames.Length > 0 ? _frames[0] : null;
    }

    protected override void OnUpdate()
    {
        _time += Host.Time.DeltaTime;
        if (_time >= Length || _frames.Length == 0)
        {
            ReturnToPool();
            return;
        }

        var index = (int)(_time * _fps);
        _renderer!.Sprite = _frames[_loop ? index % _frames.Length : Math.Min(index, _frames.Length - 1)];
    }
}
