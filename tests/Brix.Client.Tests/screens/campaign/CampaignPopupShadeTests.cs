using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>A popup over the running fight shades all of it: nothing of the fight draws over the popup.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class CampaignPopupShadeTests
{
    private readonly CampaignDemoHost _demo = new();

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void The_fights_numbers_and_bars_draw_under_the_time_travel_popup()
    {
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == FightState.Fight);
        var hud = _demo.Root.Owner.GetComponent<CampaignHud>()!;
        hud.ResetScreen.Open();
        var texts = _demo.Root.Owner.GetComponent<FlyingTextsBehaviour>()!;
        _demo.TickUntil(() => texts.FlyingTexts.Count > 0, 3000);
        _demo.Tick();

        var items = _demo.Host.DrawList.Items.ToArray();
        var popup = hud.ResetScreen.Owner;
        var firstOfPopup = Array.FindIndex(items, i => IsWithin(i.Source.Owner, popup));
        Assert.True(firstOfPopup >= 0, "the popup is not drawn");
        var numbers = texts.FlyingTexts.Select(t => t.Owner).ToList();
        var lastNumber = Array.FindLastIndex(items, i => numbers.Any(n => IsWithin(i.Source.Owner, n)));
        Assert.True(lastNumber >= 0, "no number is drawn");
        Assert.True(lastNumber < firstOfPopup, "a number draws over the popup");
        var lastBar = Array.FindLastIndex(items, i => i.Source is Brix.Engine.Rendering.WorldRenderer && i.Source.Owner.GetComponentInParent<UnitBarSprite>() != null);
        Assert.True(lastBar < firstOfPopup, "a bar draws over the popup");
    }
}
