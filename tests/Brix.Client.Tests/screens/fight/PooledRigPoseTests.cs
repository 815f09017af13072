using Brix.Client.Screens.Campaign.Map;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>A rig that died in one place and comes out of the pools in another stands as a fresh one does.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class PooledRigPoseTests
{
    [Theory]
    [InlineData("EnemyOrc")]
    [InlineData("HeroKnight")]
    public void A_figure_taken_again_after_its_death_animation_stands_in_its_rest_pose(string rigId)
    {
        var host = new EngineHost();
        host.MakeCurrent();
        var pool = new MapFigurePool(new ArtLibrary(host, Tests.Art.ArtFiles.Root));
        var holder = new SceneObject("Holder");
        var rig = pool.Acquire(rigId, holder, 0)!;
        var rest = Pose(rig);

        rig.Trigger("dead");
        host.TickFrames(60, 1f / 30f);
        Assert.NotEqual(rest, Pose(rig));
        pool.Return(rig);

        var again = pool.Acquire(rigId, holder, 0)!;
        Assert.Same(rig, again);
        Assert.Equal(rest, Pose(again));
    }

    // Every part's rotation and scale, rounded so the idle's first frame compares equal.
    private static List<string> Pose(RigView rig) =>
        Parts(rig.Owner).Select(o => FormattableString.Invariant($"{o.Name}:{o.Transform.LocalRotation:F1}:{o.Transform.LocalScale.X:F2}:{o.Transform.LocalScale.Y:F2}")).ToList();

    private static IEnumerable<SceneObject> Parts(SceneObject root) => root.Children.SelectMany(c => Parts(c).Prepend(c));
}
