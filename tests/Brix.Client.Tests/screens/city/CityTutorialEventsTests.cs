/*
 * Checks the events a tutorial sends to the city: locking one building or all, unlocking one, and
 * focusing the camera on one. The events go through the presentation context's aggregator, and the
 * results are read from the buildings, the loop model and the camera. Locks are kept per lock
 * type, so a building is open only when no type holds it.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection(ScreensCollection.Name)]
public sealed class CityTutorialEventsTests
{
    [Fact]
    public void The_tutorial_locks_one_building_or_all_and_unlocks_one_without_touching_other_locks()
    {
        using var bed = new CityTestbed();
        var events = bed.Context.EventAggregator;
        var summon = bed.Location(CoreLoop.Summon);
        Assert.False(summon.IsLockedBy(LockType.Tutorial));

        events.Trigger(new CityBehaviour.LockLocationEvent(CoreLoop.Summon, LockType.Tutorial, "CTY013"));
        Assert.True(summon.IsLockedBy(LockType.Tutorial));
        Assert.True(bed.Context.CoreLoopModel.IsLoopLocked("Summon"));
        Assert.False(bed.Location(CoreLoop.Campaign).IsLockedBy(LockType.Tutorial));

        events.Trigger(new CityBehaviour.UnlockLocationEvent(CoreLoop.Summon, LockType.Tutorial));
        Assert.False(summon.IsLockedBy(LockType.Tutorial));

        events.Trigger(new CityBehaviour.LockAllLocationsEvent(LockType.Tutorial, "Not yet"));
        Assert.All(bed.City.Locations, l => Assert.True(l.IsLockedBy(LockType.Tutorial)));
        events.Trigger(new CityBehaviour.UnlockLocationEvent(CoreLoop.Campaign, LockType.Tutorial));
        // IsLocked covers every lock type, so the campaign is fully open again although the other
        // buildings keep their tutorial lock.
        Assert.False(bed.Location(CoreLoop.Campaign).IsLocked);

        // The heroes' building keeps its own lock when the tutorial's goes.
        events.Trigger(new CityBehaviour.UnlockLocationEvent(CoreLoop.Heroes, LockType.Tutorial));
        Assert.True(bed.Location(CoreLoop.Heroes).IsLockedBy(LockType.Default));
    }

    [Theory]
    [InlineData(CoreLoop.Arena, 0f)]
    [InlineData(CoreLoop.Dungeon, -200f)]
    public void Focusing_a_building_brings_it_to_the_middle_of_the_view(CoreLoop loop, float offset)
    {
        using var bed = new CityTestbed();
        var x = CityScene.Layout.Single(l => l.Loop == loop).X;

        bed.Context.EventAggregator.Trigger(new CityBehaviour.FocusLocationRequestedEvent(true, loop, offset));
        bed.Seconds(0.2f);

        var view = bed.Camera.Content!.Owner.Parent!.Rect!.Size.X;
        // The offset is the view's left edge, so half the view is taken off: a building at 3000
        // with an offset of -200 in a 1920 wide view gives 1840.
        Assert.Equal(x + offset - (view / 2), bed.Camera.Offset, 1);
    }
}
