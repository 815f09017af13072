using System.Numerics;

namespace Brix.Engine.Core;

/// <summary>
/// 2D placement with a depth: local position (z is depth: larger z is farther and drawn first among equal sort keys),
/// rotation in degrees counter-clockwise around z, and scale. World spaces are y-up.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    [NotCopied] private long _worldStamp = -1;
    [NotCopied] private Matrix3x2 _world;
    [NotCopied] private float _worldZ;

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Host.TransformChanged();
        }
    }

    /// <summary>Rotation relative to the parent, in degrees.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Host.TransformChanged();
        }
    }

    /// <summary>Scale relative to the parent (z is kept but does not affect drawing).</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Host.TransformChanged();
        }
    }

    /// <summary>The parent's transform, or null at a root.</summary>
    public Transform? ParentTransform => Owner.Parent?.Transform;

    /// <summary>The local-to-world matrix (row vectors: world = local * matrix).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>Depth in the world: the sum of local z up the parents.</summary>
    public float WorldZ
    {
        get
        {
            Refresh();
            return _worldZ;
        }
    }

    /// <summary>The world-to-local matrix (identity when the transform is not invertible).</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>World position; setting it keeps the parent and changes the local position.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.Translation, _worldZ);
        }
        set
        {
            var parent = ParentTransform;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            var local = Vector2.Transform(new Vector2(value.X, value.Y), parent.WorldToLocal);
            LocalPosition = new Vector3(local, value.Z - parent.WorldZ);
        }
    }

    /// <summary>World rotation in degrees (sum of the local rotations).</summary>
    public float Rotation
    {
        get => _localRotation + (ParentTransform?.Rotation ?? 0);
        set => LocalRotation = value - (ParentTransform?.Rotation ?? 0);
    }

    /// <summary>World scale (product of the local scales; rotation ignored).</summary>
    public Vector3 LossyScale => ParentTransform is { } p ? p.LossyScale * _localScale : _localScale;

    /// <summary>A local point to world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point to local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Resets position, rotation and scale to the identity.</summary>
    public void ResetLocal()
    {
        LocalPosition = Vector3.Zero;
        LocalRotation = 0;
        LocalScale = Vector3.One;
    }

    internal WorldPlacement CaptureWorld() => new(Position, Rotation, LossyScale);

    internal void RestoreWorld(WorldPlacement world)
    {
        Position = world.Position;
        Rotation = world.Rotation;
        var parentScale = ParentTransform?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(Div(world.Scale.X, parentScale.X), Div(world.Scale.Y, parentScale.Y), Div(world.Scale.Z, parentScale.Z));
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>The local matrix; the rect transform adds its anchor placement through LocalPosition.</summary>
    protected Matrix3x2 LocalMatrix()
    {
        var p = LocalPosition;
        // Most UI nodes are unrotated: skip the sine and cosine (and the products) when they cannot matter.
        if (_localRotation == 0)
        {
            return new Matrix3x2(_localScale.X, 0, 0, _localScale.Y, p.X, p.Y);
        }

        return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
               * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
               * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    private void Refresh()
    {
        // One stamp per host: any change anywhere invalidates every cache, and each node is recomputed at most
        // once per stamp because parents are cached too. Cheap and never stale.
        var stamp = Host.TransformStamp;
        if (_worldStamp == stamp)
        {
            return;
        }

        var local = LocalMatrix();
        var z = LocalPosition.Z;
        var parent = ParentTransform;
        if (parent != null)
        {
            _world = local * parent.LocalToWorld;
            _worldZ = z + parent.WorldZ;
        }
        else
        {
            _world = local;
            _worldZ = z;
        }
        _worldStamp = stamp;
    }

    internal readonly record struct WorldPlacement(Vector3 Position, float Rotation, Vector3 Scale);
}
