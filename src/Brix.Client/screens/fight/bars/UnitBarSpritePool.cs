using Brix.Client.Screens.Framework.Pools;
using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>The type pool of a fight scene with the sprite bar's template registered, so every unit view takes its bar from it.</summary>
public static class UnitBarSpritePool
{
    public const string Template = "UnitBarSprite";

    /// <summary>A pools object under <paramref name="holder"/> that serves <see cref="UnitBarSprite"/> copies.</summary>
    public static Pools Create(SceneObject holder, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(art);
        var templates = holder.Host.Templates;
        if (!templates.Contains(Template))
        {
            templates.Register(Template, root => UnitBarSprite.Build(root, art));
        }

        var bar = templates.Get(Template)!.GetComponent<UnitBarSprite>()!;

        // Built inactive so that the pools initialise with the template already listed.
        var o = new SceneObject("Type Pools", holder);
        o.SetActive(false);
        var behaviour = o.AddComponent<PoolsBehaviour>();
        behaviour.Templates.Add(bar);
        o.SetActive(true);
        return new Pools(behaviour);
    }
}
