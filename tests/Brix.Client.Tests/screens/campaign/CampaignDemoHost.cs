using System.Numerics;
using Brix.Client.Screens.Campaign;
using Brix.Client.Tests.Screens.Fight;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>A headless engine running the campaign developer scene: a fresh player over the built-in definitions.</summary>
internal sealed class CampaignDemoHost
{
    public const string SceneName = "CampaignTest";

    /// <summary>With a data folder the progress is saved there; <paramref name="startTime"/> sets the game's clock.</summary>
    public CampaignDemoHost(string? dataFolder = null, DateTime? startTime = null, Func<long>? offlineClock = null)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        // The scene runs without a presentation: one an earlier test left behind must not take its texts.
        QuillMoor.Common.QuillEngineBehavior<Brix.Client.Screens.Framework.PresentationContext>.Inject(null!);
        Host.Scenes.Register(SceneName, scene => Root = CampaignScene.BuildDemo(scene, Tests.Art.ArtFiles.Root, FightSceneHost.Definitions, dataFolder, startTime, offlineClock));
        Host.Scenes.Load(SceneName);
    }

    public EngineHost Host { get; }

    public CampaignFightBehaviour Root { get; private set; } = null!;

    public CampaignModel Model => Root.Game.CampaignModel;

    public CampaignBehaviour Screen => Root.Owner.GetComponent<CampaignBehaviour>()!;

    /// <summary>Closes the game: the scene goes, and with it the game's hold on its data folder.</summary>
    public void Close() => Host.Scenes.Unload(SceneName);

    public void Tick() => Host.Tick(FightSceneHost.Frame);

    public void TickUntil(Func<bool> done, int maxFrames = 20000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Tick();
        }

        Assert.True(done(), "not reached; state " + Root.StateMachine.GetCurrentState() + ", stage " + Model.CurrentStage);
    }

    /// <summary>Presses and releases the pointer over a drawn object; a hidden one is not clicked.</summary>
    public void Click(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var at = CentreOf(o);
        Host.Input.PointerMove(at);
        Tick();
        Host.Input.PointerDown(at);
        Tick();
        Host.Input.PointerUp(at);
        Tick();
    }

    private Vector2 CentreOf(SceneObject o)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (ref readonly var item in Host.DrawList.Items)
        {
            if (item.Source.Owner == o)
            {
                item.GetScreenCorners(corners);
                return (corners[0] + corners[2]) / 2;
            }
        }

        throw new InvalidOperationException(o.Name + " is not drawn");
    }
}
