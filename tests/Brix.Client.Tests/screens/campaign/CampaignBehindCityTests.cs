using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Tweens;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>The campaign fights on behind the city, where nobody sees it: its figures and bars animate nothing there.</summary>
[Collection(ScreensCollection.Name)]
public sealed class CampaignBehindCityTests
{
    private const int Minute = 30 * 60;

    [Fact]
    public void Behind_the_city_hits_land_without_flashes_or_easing_and_in_front_of_it_they_flash_again()
    {
        using var bed = new CityTestbed();
        bed.Seconds(1);
        var campaign = bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(o => o.GetComponentsInChildren<CampaignFightBehaviour>(true)).Single();
        var tweens = bed.Host.Tweens;

        // Behind the city the fight goes on: hits land, the bars take them, and nothing eases or flashes.
        var animated = new List<string>();
        var hurt = false;
        for (var frame = 0; frame < Minute && !hurt; frame++)
        {
            bed.Host.Tick(1f / 30f);
            foreach (var view in campaign.UnitsComponent!.ViewsInCurrentFight)
            {
                if (Animated(tweens, view) is { } what)
                {
                    animated.Add(what);
                }

                hurt |= view.UnitBar is UnitBarSprite { Drawn: var drawn } && drawn.Hp < drawn.HpMax;
            }
        }

        Assert.True(hurt, "no hit landed in a minute behind the city");
        Assert.Empty(animated);
        foreach (var bar in campaign.UnitsComponent!.ViewsInCurrentFight.Select(v => v.UnitBar).OfType<UnitBarSprite>())
        {
            // The trail behind the gauge stands where the gauge does: the bar shows the hit points it took, not an easing.
            Assert.Equal(bar.HpImage.Transform.LocalPosition.X, bar.HpFlashImage.Transform.LocalPosition.X);
        }

        // In front of the city, the next hits flash the figures and ease the bars again.
        bed.Click(bed.Location(CoreLoop.Campaign).Owner.FindDeep("Picture")!);
        Assert.True(campaign.IsViewShown);
        var flashed = false;
        for (var frame = 0; frame < Minute && !flashed; frame++)
        {
            bed.Host.Tick(1f / 30f);
            flashed = campaign.UnitsComponent!.ViewsInCurrentFight.Any(v => Animated(tweens, v) != null);
        }

        Assert.True(flashed, "no hit flashed or eased in a minute of the shown fight");
    }

    private static string? Animated(TweenRunner tweens, UnitView view)
    {
        if (view.UnitAnimator is { } rig && rig.Rig.Renderers.Values.Concat(rig.Rig.WeaponRenderers).Any(tweens.IsTweening))
        {
            return view.Owner.Name + "'s tint";
        }

        if (view.UnitBar is UnitBarSprite bar
            && (tweens.IsTweening(bar.HpImage.Transform) || tweens.IsTweening(bar.HpFlashImage.Transform) || tweens.IsTweening(bar.SpecialSkillImage.Transform)))
        {
            return view.Owner.Name + "'s bar";
        }

        return null;
    }
}
