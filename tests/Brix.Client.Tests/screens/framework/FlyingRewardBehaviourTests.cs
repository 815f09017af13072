/*
 * Follows one flying reward icon through its life: it scatters, waits, homes in on a target,
 * reports completion and is destroyed. The constructor builds a canvas with a layer and a target,
 * Launch creates an icon on that layer and starts its flight, and the tests then advance the
 * testbed's time and read the icon's state. Completed icons collect in a list shared by the helper
 * and the test, so a double completion can be seen.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class FlyingRewardBehaviourTests : IDisposable
{
    private readonly ScreensTestbed _bed = new();
    private readonly SceneObject _layer;
    private readonly SceneObject _target;
    private readonly List<FlyingRewardBehaviour> _completed = [];

    public FlyingRewardBehaviourTests()
    {
        var canvas = new SceneObject("Loot Canvas", rect: true);
        canvas.AddComponent<Canvas>().SortingOrder = 500;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        canvas.Rect!.SizeDelta = new Vector2(1920, 1080);
        _layer = new SceneObject("Layer", canvas, rect: true).Fill();
        _target = new SceneObject("Target", _layer, rect: true);
        // The target lies 700 left of and 350 below the centre in canvas units. The landing is
        // later compared with (-7, -3.5), so 100 canvas units make one unit of position.
        _target.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-700, -350), new Vector2(100, 100));
    }

    public void Dispose() => _bed.Dispose();

    private FlyingRewardBehaviour Launch(bool canAdd)
    {
        var o = new SceneObject("Icon", _layer, rect: true);
        o.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        o.AddComponent<Image>().RaycastTarget = true;
        var icon = o.AddComponent<FlyingRewardBehaviour>();
        icon.Button = o.AddComponent<Button>();
        icon.MinimumDistance = 1;
        icon.NearDistance = 1.5f;
        icon.NormalDistance = 2;
        icon.FarDistance = 2.5f;
        icon.Speed = 10;
        // This curve is zero at both ends and peaks at 0.25 when t is 0.5.
        icon.AnimationCurvesNear.Add(t => t * (1 - t));
        icon.AnimationCurvesNormal.Add(t => t * (1 - t));
        icon.AnimationCurvesFar.Add(t => t * (1 - t));
        icon.SetReward(new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 5), canAdd, null);
        // The handler is attached before FlyTo, so no completion can be missed.
        icon.FlyingCompleteEvent += _completed.Add;
        icon.FlyTo(Vector3.Zero, _target.Transform);
        return icon;
    }

    /// <summary>
    /// Running time at the checks: waiting at 0.3 s and still at 4.1 s, moving at 4.4 s, completed
    /// by 5.4 s and destroyed by 6 s.
    /// </summary>
    [Fact]
    public void It_scatters_within_its_distances_waits_up_to_four_seconds_and_then_homes_in_on_the_target()
    {
        var icon = Launch(true);
        // The flight starts at zero, so the length of the end position is the distance scattered;
        // it must lie between the minimum of 1 and the far limit of 2.5.
        var distance = icon.EndPosition.Length();
        Assert.InRange(distance, 1, 2.5f);
        Assert.False(icon.Button!.Interactable);
        _bed.Seconds(0.3f);
        Assert.True(icon.IsWaiting);
        Assert.True(icon.Button.Interactable);
        Assert.Equal(icon.EndPosition.X, icon.Position.X, 2);
        _bed.Seconds(3.8f);
        Assert.True(icon.IsWaiting);
        _bed.Seconds(0.3f);
        Assert.True(icon.IsMovingTowardsTarget);
        Assert.False(icon.Button.Interactable);
        _bed.Seconds(1);
        Assert.Equal([icon], _completed);
        Assert.True(Vector3.Distance(icon.Position, new Vector3(-7, -3.5f, 0)) < 1, "landed at " + icon.Position);
        _bed.Seconds(0.6f);
        Assert.True(icon.IsDestroyed);
    }

    [Fact]
    public void A_tap_while_waiting_sends_it_home_at_once_and_a_tap_while_scattering_does_nothing()
    {
        var icon = Launch(true);
        // The handler is called directly, past the button that is disabled while scattering, so
        // the icon itself has to ignore the call.
        icon.OnClick();
        _bed.Frames(1);
        Assert.False(icon.IsMovingTowardsTarget);
        _bed.Seconds(0.3f);
        Assert.True(icon.IsWaiting);
        _bed.Click(icon.Owner);
        Assert.True(icon.IsMovingTowardsTarget);
        Assert.False(icon.IsWaiting);
        // Completion is forced while the icon is already flying home; the flight must not report a
        // second one.
        icon.ForceCompleted();
        _bed.Seconds(1);
        Assert.Single(_completed);
    }

    [Fact]
    public void A_reward_that_cannot_be_added_still_completes_then_bounces_one_unit_left_and_up()
    {
        // The bounce's height is drawn at random; a fixed draw keeps the measured heights the same every run.
        using var seeded = Brix.Engine.Platform.EngineRandom.SeedThisThread(11);
        var icon = Launch(false);
        _bed.Seconds(0.3f);
        icon.ForceCompleted();
        // Frames run one by one so that the loop stops on the frame of landing and the bounce is
        // timed from there. The limit of 60 ends the loop if no completion comes.
        for (var i = 0; i < 60 && _completed.Count == 0; i++)
        {
            _bed.Frames(1);
        }

        Assert.Single(_completed);
        var landed = icon.Position;
        _bed.Seconds(0.45f);
        // 0.45 s of the 0.5 s bounce: nine tenths of the way.
        Assert.InRange(landed.X - icon.Position.X, 0.8f, 1);
        Assert.InRange(icon.Position.Y - landed.Y, 0.4f, 2.2f);
        _bed.Seconds(0.1f);
        // With 0.55 s gone since landing, the 0.5 s bounce is over and the icon is removed.
        Assert.True(icon.IsDestroyed);
    }
}
