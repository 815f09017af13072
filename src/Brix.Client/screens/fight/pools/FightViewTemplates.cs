using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The templates of the fight views by asset id: every rig, weapon, effect and parallax background of the art is an
/// asset whose address is its id, built once on first load among the host's templates (never updated or drawn).
/// The template's object is named like its address, so returned instances are pooled under the id they came by.
/// </summary>
public static class FightViewTemplates
{
    public const string DummyHero = "DummyHero";
    public const string DummyWeapon = "DummyWeapon";
    public const string DummyBg = "DummyBg";
    public const string DummyFightEffect = "DummyFightEffect";

    private const string Prefix = "FightView/";

    /// <summary>
    /// Adds the addresses the art has to the host's asset store (an address already there is left alone) and gives
    /// the ids of the views.
    /// </summary>
    public static IReadOnlySet<string> Register(EngineHost host, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(art);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        void Add(string id, Func<SceneObject, SceneObject> build)
        {
            if (AddTemplate(host, id, build))
            {
                ids.Add(id);
            }
        }

        foreach (var address in host.Assets.AddressesIn("units"))
        {
            var parts = address.Split('/');
            if (parts.Length == 3 && parts[2] == "rig")
            {
                Add(parts[1], parent => UnitAnimator.Create(art, parts[1], parent).Owner);
            }
        }

        foreach (var id in art.Ids("weapons/index", "weapons"))
        {
            Add(id, parent => WeaponView.Build(art, id, parent).Owner);
        }

        foreach (var id in art.Ids("effects/index", "effects"))
        {
            Add(id, parent => FightEffect.Create(art, id, parent, null)!.Owner);
        }

        foreach (var id in art.Ids("backgrounds/index", "backgrounds"))
        {
            Add(id, parent => ParallaxBackground.Build(art, id, parent).Owner);
        }

        // The art has no empty effect: an effect id that was not loaded shows nothing.
        Add(DummyFightEffect, parent => FightEffect.CreateEmpty(DummyFightEffect, parent).Owner);
        return ids;
    }

    private static bool AddTemplate(EngineHost host, string id, Func<SceneObject, SceneObject> build)
    {
        var name = Prefix + id;
        if (host.Assets.Contains(id))
        {
            return host.Templates.Contains(name);
        }

        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, root => build(root));
        }

        host.Assets.Register(id, () => host.Templates.Get(name)!.Children[0]);
        return true;
    }
}
