/*
 * Simulates a finger on the fight background with pointer events and host ticks, then reads the
 * offset of the swipe transform. The view must follow within its limits while the finger is down
 * and return to zero after it lifts.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class CameraSwipeTests
{
    /// <summary>
    /// The first case is a short drag, the other two go thousands of pixels far to press against
    /// the X and the Y limit.
    /// </summary>
    [Theory]
    [InlineData(-60f, 0f)]
    [InlineData(-4000f, 0f)]
    [InlineData(0f, 3000f)]
    public void Dragging_the_background_moves_the_view_against_the_finger_within_its_limits_and_lifting_eases_it_back(float dx, float dy)
    {
        var fight = new FightSceneHost();
        fight.Host.Screen.Set(1920, 1080, 160);
        var swipe = fight.Root.Parts.OfType<CameraSwipeComponent>().Single();
        var from = new Vector2(960, 640);
        var input = fight.Host.Input;
        fight.Root.ActivateView();
        fight.Host.Refresh();

        input.PointerDown(from);
        fight.Host.Tick(FightSceneHost.Frame);
        input.PointerMove(from + new Vector2(dx, dy));
        fight.Host.Tick(FightSceneHost.Frame);
        fight.Host.Tick(FightSceneHost.Frame);

        Assert.True(swipe.IsDragging);
        var offset = swipe.SwipeTransform!.LocalPosition;
        // The camera size is half the visible height, so twice that size spans the 1080 pixels set
        // above.
        var unitsPerPixel = 2 * FightSceneBuilder.CameraSize / 1080f;
        Assert.Equal(Math.Clamp(-dx * unitsPerPixel, -swipe.MaxOffsetX, swipe.MaxOffsetX), offset.X, 3);
        Assert.Equal(Math.Clamp(dy * unitsPerPixel, -swipe.MaxOffsetY, swipe.MaxOffsetY), offset.Y, 3);

        input.PointerUp(from + new Vector2(dx, dy));
        for (var i = 0; i < 20; i++)
        {
            fight.Host.Tick(FightSceneHost.Frame);
        }

        Assert.False(swipe.IsDragging);
        // Compared without tolerance: the easing has to end on zero itself, not merely near it.
        Assert.Equal(Vector3.Zero, swipe.SwipeTransform.LocalPosition);
    }
}
