using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The fallback behind a fight whose background id has no layered art: plain sprites side by side, the first
/// centred on the ground and each next one touching the previous on the right. An id with no sprite either shows
/// the camera's sky.
/// </summary>
public sealed class FlatBackgroundComponent : FightComponentBehaviour
{
    private readonly List<(SceneObject Owner, float HalfWidth)> _backgrounds = new();

    /// <summary>The flat backgrounds shown, in request order, and the local x each was laid at.</summary>
    public IReadOnlyList<float> Positions => _backgrounds.Select(b => b.Owner.Transform.LocalPosition.X).ToList();

    public int Count => _backgrounds.Count;

    protected override void RegisterEvents()
    {
        Follow<ShowFlatFightBackgroundRequestedEvent>(OnShowFlatFightBackgroundRequested);
        Follow<StageEndedEvent>(e => RemoveIfOwn(e));
        Follow<DisposeFightBackgroundRequestedEvent>(e => RemoveIfOwn(e));
    }

    public void RemoveBackgrounds()
    {
        foreach (var (owner, _) in _backgrounds)
        {
            owner.Destroy();
        }

        _backgrounds.Clear();
    }

    private void RemoveIfOwn(IFightLoopEvent evt)
    {
        if (IsOwn(evt))
        {
            RemoveBackgrounds();
        }
    }

    private void OnShowFlatFightBackgroundRequested(ShowFlatFightBackgroundRequestedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        var missing = false;
        foreach (var id in evt.BackgroundIds)
        {
            var o = new SceneObject("Flat " + id, Owner);
            var sprite = Services.Art.Store.Load<Sprite>(id);
            var halfWidth = 0f;
            if (sprite == null)
            {
                Log.Warning("Flat background sprite not found for: " + id);
                missing = true;
            }
            else
            {
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingOrder = -100;
                halfWidth = sprite.Width / sprite.PixelsPerUnit * 0.5f;
            }

            _backgrounds.Add((o, halfWidth));
        }

        // A width still unknown leaves the row where it was made.
        if (missing)
        {
            return;
        }

        var s = 0f;
        foreach (var (owner, halfWidth) in _backgrounds)
        {
            if (s > 0)
            {
                s += halfWidth;
            }

            owner.Transform.LocalPosition = new Vector3(s, 0, 0);
            s += halfWidth;
        }
    }
}
