using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class BackgroundComponentTests
{
    private readonly FightSceneHost _fight = new();

    private BackgroundComponent Layered => _fight.Root.Parts.OfType<BackgroundComponent>().Single();

    private FlatBackgroundComponent Flat => _fight.Root.Parts.OfType<FlatBackgroundComponent>().Single();

    private void Show(string id) => _fight.Events.Trigger(new ShowFightBackgroundRequestedEvent(_fight.Root.FightLoop, id));

    [Fact]
    public void An_id_without_layered_art_falls_back_to_a_flat_background_without_failing()
    {
        var flatRequests = new List<ShowFlatFightBackgroundRequestedEvent>();
        _fight.Events.Register<ShowFlatFightBackgroundRequestedEvent>(flatRequests.Add);
        Show("BgNowhere");
        Assert.Equal(["BgNowhere"], Assert.Single(flatRequests).BackgroundIds);
        Assert.Equal("BgNowhere", Layered.ShownBackgroundId);
        Assert.Equal(1, Flat.Count);

        // The same id again in the stage is already served.
        Show("BgNowhere");
        Assert.Single(flatRequests);
    }

    [Fact]
    public void Flat_sprites_lie_side_by_side_from_the_centre()
    {
        var forest = _fight.Services.Art.Image("backgrounds/BgForest/sky");
        var w = forest.Width / forest.PixelsPerUnit;
        _fight.Events.Trigger(new ShowFlatFightBackgroundRequestedEvent(_fight.Root.FightLoop, ["backgrounds/BgForest/sky", "backgrounds/BgForest/sky", "backgrounds/BgForest/sky"]));
        Assert.Equal([0, w, 2 * w], Flat.Positions);
    }

    [Fact]
    public void The_dispose_request_and_the_stage_end_put_the_background_away_and_the_next_request_shows_it_again()
    {
        Show("BgForest");
        var shown = _fight.Root.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Rendering.SpriteRenderer>()).Count();
        _fight.Events.Trigger(new DisposeFightBackgroundRequestedEvent(_fight.Root.FightLoop));
        Assert.Equal("", Layered.ShownBackgroundId);
        Assert.True(_fight.Root.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Rendering.SpriteRenderer>()).Count() < shown);

        Show("BgForest");
        Assert.Equal("BgForest", Layered.ShownBackgroundId);
        Assert.Equal(shown, _fight.Root.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Rendering.SpriteRenderer>()).Count());

        _fight.Events.Trigger(new StageEndedEvent(_fight.Root.FightLoop));
        Assert.Equal("", Layered.ShownBackgroundId);

        // Another loop's requests are not ours.
        _fight.Events.Trigger(new ShowFightBackgroundRequestedEvent(FightLoop.Arena, "BgForest"));
        Assert.Equal("", Layered.ShownBackgroundId);
    }
}
