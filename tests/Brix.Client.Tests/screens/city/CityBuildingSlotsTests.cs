/*
 * Checks how buildings come into the city's slots and what happens to locks that are asked for
 * before they arrive. A slot takes Lock and Unlock calls while it is still empty, and the city
 * passes on lock events that are sent during loading. The tests look at a finished city, at a lone
 * slot with no building, and at a city interrupted in the middle of its build.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection(ScreensCollection.Name)]
public sealed class CityBuildingSlotsTests
{
    [Fact]
    public void Every_building_arrives_in_its_slot_under_its_loops_name()
    {
        using var bed = new CityTestbed();
        var city = bed.City;
        Assert.True(city.AreBuildingsLoaded);
        // Sequences are compared, so the slots must follow the layout's order as well as hold the
        // same loops.
        Assert.Equal(CityScene.Layout.Select(l => l.Loop), city.Slots.Select(s => s.CoreLoop));
        foreach (var slot in city.Slots)
        {
            // The building fills its slot and answers to its loop's name, which the tutorial's arrows look for.
            Assert.Same(slot.Owner, slot.CityLocation!.Owner.Parent);
            Assert.Equal(slot.CoreLoop.ToString(), slot.CityLocation.Owner.Name);
            Assert.Same(slot.CityLocation, ButtonElement.Get(slot.Owner.Scene.Name, slot.CoreLoop.ToString()));
        }

        Assert.Equal(CityScene.Layout.Length, city.Locations.Count);
    }

    [Fact]
    public void Locks_asked_for_before_a_building_arrives_are_kept_once_per_type_until_unlocked()
    {
        _ = new EngineHost();
        var slot = new SceneObject("Arena").AddComponent<CityAddressableElement>();
        slot.CoreLoop = CoreLoop.Arena;
        slot.Lock(LockType.Tutorial, "first", false, null);
        slot.Lock(LockType.Tutorial, "second", false, null);
        slot.Lock(LockType.Default, "rule", false, null);
        Assert.True(slot.IsLockedBy(LockType.Tutorial));

        // One unlock clears the type although it was locked twice, so locks are not counted per
        // call; the Default lock is untouched.
        slot.Unlock(LockType.Tutorial);
        Assert.False(slot.IsLockedBy(LockType.Tutorial));
        Assert.True(slot.IsLockedBy(LockType.Default));
        Assert.False(slot.IsLoaded);
    }

    [Fact]
    public void A_tutorial_lock_sent_while_the_buildings_load_reaches_every_building()
    {
        using var bed = new CityTestbed(build: scene =>
        {
            var app = CityDemo.Build(scene, Tests.Art.ArtFiles.Root, null);
            scene.Host.Tick(1 / 30f);
            // Guards the test itself: if the buildings were already there after this single tick,
            // the events below would not exercise the early path.
            Assert.False(CityDemo.City(app.Presentation)!.AreBuildingsLoaded);
            app.Presentation.EventAggregator.Trigger(new CityBehaviour.LockAllLocationsEvent(LockType.Tutorial, "Not yet"));
            // Sent after the lock for all, so the later event has to win for the campaign alone
            // once the buildings are in.
            app.Presentation.EventAggregator.Trigger(new CityBehaviour.UnlockLocationEvent(CoreLoop.Campaign, LockType.Tutorial));
            return app;
        });

        Assert.True(bed.City.AreBuildingsLoaded);
        Assert.False(bed.Location(CoreLoop.Campaign).IsLockedBy(LockType.Tutorial));
        Assert.All(bed.City.Locations.Where(l => l.DefId != CoreLoop.Campaign), l => Assert.True(l.IsLockedBy(LockType.Tutorial)));
    }
}
