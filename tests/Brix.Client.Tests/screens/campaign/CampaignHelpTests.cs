/*
 * Checks the campaign help popup and its legend of buffs and debuffs on a demo campaign that runs
 * headless in a test host. One test drives the popup by clicks: open, change tab, close, open
 * again. The other compares the legend's rows with the definition sheet, index by index, so row
 * order matters. Both find the popup through the scene tree and share nothing but the demo host
 * made for the test.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Tests.Screens.Fight;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>
/// xUnit runs the test classes of one collection one after another, so these tests do not overlap
/// with others that use the same fight scene collection.
/// </summary>
[Collection(FightSceneCollection.Name)]
public sealed class CampaignHelpTests
{
    private readonly CampaignDemoHost _demo = new();

    /// <summary>
    /// The popup starts hidden, so the search has to include inactive objects. It is repeated on
    /// each access, and First throws when no root holds the popup.
    /// </summary>
    private CampaignHelpBehaviour View => _demo.Root.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<CampaignHelpBehaviour>(includeInactive: true)).First(v => v != null)!;

    [Fact]
    public void TheHudHelpButtonOpensTheHelpOnItsFirstPageEveryTime()
    {
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == Brix.Client.Screens.FightView.FightState.Fight);
        var view = View;
        var rowsBefore = view.Rows.Count;
        Assert.False(view.IsShown);

        _demo.Click(_demo.Host.FindObject("Help")!);
        Assert.True(view.IsShown);
        Assert.Equal(0, view.CurrentTab);
        Assert.False(view.RowsContainer.ActiveInHierarchy);

        _demo.Click(view.TabButtons[1].Owner);
        Assert.Equal(1, view.CurrentTab);
        Assert.True(view.RowsContainer.ActiveInHierarchy);

        _demo.Click(view.CloseButton.Owner);
        Assert.False(view.IsShown);
        _demo.Click(_demo.Host.FindObject("Help")!);
        Assert.True(view.IsShown);
        Assert.Equal(0, view.CurrentTab);
        // Opening a second time must reuse the legend rows; a count above rowsBefore would mean
        // they were built again.
        Assert.Equal(rowsBefore, view.Rows.Count);
    }

    [Fact]
    public void TheLegendHoldsEverySheetRowOnceInOrderAndLeavesAnAbsentSideBlank()
    {
        var sheet = FightSceneHost.Definitions.CampaignHelpDefModel.GetDefinitions();
        // Makes sure the sheet has a debuff-only row. Without one the blank-side checks would
        // prove nothing, and FindIndex below would return -1 and break the indexing.
        Assert.Contains(sheet, r => r.buff_name.Length == 0 && r.debuff_name.Length > 0);
        var rows = View.Rows;
        Assert.Equal(sheet.Count, rows.Count);
        for (var i = 0; i < sheet.Count; i++)
        {
            Assert.Equal(sheet[i].buff_name.Length > 0, rows[i].BuffIconContainer.ActiveSelf);
            Assert.Equal(sheet[i].debuff_name.Length > 0, rows[i].DebuffIconContainer.ActiveSelf);
            Assert.Equal(sheet[i].buff_name.Length == 0, rows[i].BuffNameText.Text.Length == 0);
            // The label must differ from the raw sheet name, so a legend that prints debuff_name
            // itself fails here.
            Assert.NotEqual(sheet[i].debuff_name, rows[i].DeBuffNameText.Text);
            if (sheet[i].debuff_name.Length > 0)
            {
                Assert.Equal(sheet[i].icon_debuff, rows[i].IconImageDeBuff.Sprite!.Name);
            }
        }

        Assert.Equal(["Attack up", "Attack down"], new[] { rows[0].BuffNameText.Text, rows[0].DeBuffNameText.Text });
        var debuffOnly = rows[sheet.FindIndex(r => r.buff_name.Length == 0)];
        Assert.Equal("Fear", debuffOnly.DeBuffNameText.Text);
        Assert.Equal(string.Empty, debuffOnly.BuffNameText.Text);
    }
}
