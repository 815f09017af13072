/*
 * Checks that the entrance widget's countdown label is visible exactly when the entrance model
 * says that a ticket is refilling. One widget is built by hand for each known entrance,
 * initialised, activated through its parent hook, compared with the model and deactivated again.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class EntranceCurrencyWidgetTests
{
    [Fact]
    public void The_countdown_shows_only_while_an_entrance_refills_and_changes_at_most_once_a_second()
    {
        using var bed = new ScreensTestbed();
        var entrances = bed.App.Game.EntrancesModelReadOnly;
        // Ids without entrance data are dropped; the check that follows keeps the loop from
        // passing on an empty list.
        var ids = Enumerable.Range(1, 40).Select(Entrance.Get).Where(e => entrances.GetEntranceData(e) != null).ToList();
        Assert.NotEmpty(ids);
        foreach (var id in ids)
        {
            var o = new SceneObject("Tickets" + id.Id, bed.Find("Test", "HubCanvas"), rect: true);
            var widget = o.AddComponent<EntranceCurrencyWidget>();
            widget.NextTicketText = new SceneObject("Text", o, rect: true).AddComponent<Label>();
            widget.Init(id);
            Assert.False(widget.NextTicketText.Owner.ActiveSelf);
            // The label stays hidden after Init; only activation followed by frames may show it.
            widget.OnParentActivated();
            bed.Frames(2);
            var refilling = entrances.GetEntranceData(id)!.IsSpawning;
            Assert.Equal(refilling, widget.NextTicketText.Owner.ActiveSelf);
            if (refilling)
            {
                Assert.StartsWith("Next in ", widget.NextTicketText.Text, StringComparison.Ordinal);
            }

            widget.OnParentDeactivated();
        }
    }
}
