using System.Numerics;
using System.Runtime.CompilerServices;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Pools;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Events;

/// <summary>
/// The chests of ranking rows, one pool per host: a scrolled list hands its chests on instead of building new
/// ones. A pooled chest sits outside every canvas, so it is not drawn until a row takes it.
/// </summary>
public static class EventChestAnimators
{
    public const string IdSuffix = "ChestUI";
    public const float Size = 84;

    private static readonly ConditionalWeakTable<EngineHost, Pools> ByHost = new();

    /// <summary>The id a row asks for: the band's chest type followed by "ChestUI".</summary>
    public static string IdOf(string chest) => chest + IdSuffix;

    /// <summary>A chest for the id, dressed as its chest type (the id without its suffix), from the host's pool.</summary>
    public static ChestAnimator? Acquire(EngineHost host, ScreenKit kit, string id)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(id);
        var animator = ByHost.GetValue(host, h => Create(h, kit)).Acquire<ChestAnimator>(null, false);
        if (animator?.Picture is { } picture)
        {
            var type = id.EndsWith(IdSuffix, StringComparison.Ordinal) ? id[..^IdSuffix.Length] : id;
            picture.Colour = ChestType.Tint(type);
            animator.Owner.Name = id;
        }

        return animator;
    }

    public static void Return(EngineHost host, ChestAnimator? animator)
    {
        if (animator != null && !animator.IsDestroyed && ByHost.TryGetValue(host, out var pools))
        {
            pools.Return(animator, true);
        }
    }

    private static Pools Create(EngineHost host, ScreenKit kit)
    {
        // Built inactive so that the pool initialises with its template already set.
        var holder = new SceneObject("EventChestPools", host.Scenes.PersistentScene);
        holder.SetActive(false);
        var behaviour = holder.AddComponent<PoolsBehaviour>();
        var template = new SceneObject("EventChest", holder, rect: true).Sized(new Vector2(Size, Size));
        var animator = template.AddComponent<ChestAnimator>();
        animator.Picture = kit.Picture(template, kit.CurrencyIcon("Chest"), Rgba.White);
        animator.Picture.RaycastTarget = false;
        animator.ClosedSprite = kit.CurrencyIcon("Chest");
        animator.OpenSprite = kit.CurrencyIcon("ChestOpen");
        behaviour.Templates.Add(animator);
        holder.SetActive(true);
        return new Pools(behaviour);
    }
}
