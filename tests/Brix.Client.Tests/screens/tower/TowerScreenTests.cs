using Brix.Client.Screens.Squads;
using Brix.Client.Screens.Tower;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Heroes;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Tower;

[Collection(ScreensCollection.Name)]
public sealed class TowerScreenTests
{
    private sealed class Records : ITrackingModel
    {
        public List<(string Name, object Data)> Seen { get; } = new();

        public void TrackEvent(string eventName, object eventData) => Seen.Add((eventName, eventData));
    }

    private static TowerBehaviour OpenTower(HeroesTestbed bed)
    {
        bed.Context.CoreLoopModel.OpenLoop(CoreLoop.Tower, null);
        bed.Frames(40);
        return (TowerBehaviour)bed.Context.CoreLoopModel.GetLoopBehaviour(CoreLoop.Tower);
    }

    private static TowerButton Cell(TowerBehaviour tower, Func<TowerFloorData, bool> which) =>
        tower.ScrollWidget!.Owner.GetComponentsInChildren<TowerButton>(false).First(b => b.Data != null && which(b.Data));

    [Fact]
    public void The_tower_opens_on_its_floors_and_the_current_floor_offers_its_enemies_for_a_ticket()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var tower = OpenTower(bed);
        var list = tower.ListDataModel!;

        Assert.True(tower.IsActive);
        Assert.Equal(bed.Game.TowerModel.GetCurrentFloor(0, 0), list.GetCurrentFloor());
        var current = Cell(tower, d => d == list.CurrentFloor);
        Assert.Equal("Floor " + list.GetCurrentFloor(), current.StageText!.Text);

        var clicks = bed.Record<TowerButton.TowerButtonClickedEvent>();
        bed.Click(current.Owner);

        // A second tap inside the click lock reaches the screen and is absorbed there.
        current.OnClicked();
        Assert.Equal(2, clicks.Count);
        bed.Frames(20);
        var popups = bed.Canvas.GetComponentsInChildren<EnemySquadPopup>(false);
        var popup = Assert.Single(popups);
        var p = popup.Properties!;
        Assert.False(p.ReadOnly);
        Assert.Equal((FightLoop.Tower, ButtonsType.FightWithCost, GameCurrencyId.TowerTicket.Id, 1L), (p.FightLoop, p.ShowFightButtons, p.Price!.Value.Id, p.Price.Value.Amount));
        Assert.Same(bed.Game.TowerModel.Squad, p.Squad);
        Assert.True(p.SquadBoostParams!.IsBoostAvailable);
        Assert.Contains(popup.SquadSlots, s => s.HeroData != null);
    }
}
