/*
 * Triggers camera move requests on the fight's events, ticks the host and checks where the camera
 * ends and which completion signals fired. Both signals write into one list, so a missing, doubled
 * or unwanted report shows up there.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Tweens;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class CameraComponentTests
{
    [Fact]
    public void A_requested_glide_arrives_and_reports_once_and_a_newer_one_replaces_it_unreported()
    {
        var fight = new FightSceneHost();
        var camera = fight.Root.Parts.OfType<CameraComponent>().Single().Camera!;
        var first = new Signal();
        var second = new Signal();
        var arrived = new List<string>();
        first.AddOnce(() => arrived.Add("first"));
        second.AddOnce(() => arrived.Add("second"));

        fight.Events.Trigger(new CameraMoveRequestedEvent(FightLoop.Campaign, 9, 0.5f, Ease.Linear, null));
        fight.Events.Trigger(new CameraMoveRequestedEvent(FightLoop.Dungeon, 12, 1f, Ease.Linear, first));
        fight.Host.Tick(FightSceneHost.Frame);
        // Sent one frame into the one-second glide to 12. The older glide must give way without
        // firing its signal, and the twelve frames below have to cover this half-second one.
        fight.Events.Trigger(new CameraMoveRequestedEvent(FightLoop.Dungeon, -4, 0.5f, Ease.OutQuad, second));
        for (var i = 0; i < 12; i++)
        {
            fight.Host.Tick(FightSceneHost.Frame);
        }

        Assert.Equal(["second"], arrived);
        Assert.Equal(-4, camera.Transform.LocalPosition.X, 3);
    }
}
