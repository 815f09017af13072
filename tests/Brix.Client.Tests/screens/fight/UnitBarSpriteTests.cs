/*
 * Checks the sprite bars above fighters against the units they show: binding, level plate, hit
 * point gauge, buff icons and return to the type pool. Most tests start from Fight, which brings a
 * campaign stage to its first running fight with a strong team, and then read bars through the
 * unit views. Bars are redrawn by the scene's frames, so a test that changes a unit ticks the host
 * before it compares widths or icons. Expected values are computed from the unit, its buffs and
 * the bar's own sizes.
 */
using System.Globalization;
using Brix.Client.Screens.FightView;
using QuillMoor.FightCore;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>The bars over the fighters: world sprites from the scene's type pool, with the level and the stack counts in the sprite font.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class UnitBarSpriteTests
{
    /// <summary>
    /// Returns only once the first fight has started, since the tests read units and bars from the
    /// views straight away. The strong squad lets tests play on into the second wave.
    /// </summary>
    private static FightSceneHost Fight(int stage)
    {
        var fight = new FightSceneHost();
        var strong = QuillMoor.Game.GameFightUtils.GetFightTeam(FightSceneHost.Definitions, CampaignDemoStage.StartSquad(FightSceneHost.Definitions), 30, 3, null, 1);
        fight.StartCampaignStage(stage, 21, strong);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        return fight;
    }

    /// <summary>
    /// Views can be inactive or hold no unit, so both are filtered out before a test reads a bar or
    /// hero data.
    /// </summary>
    private static List<UnitView> Views(FightSceneHost fight) =>
        [.. fight.Data.UnitViewsLeft.Values.Concat(fight.Data.UnitViewsRight.Values).Where(v => v.Owner.ActiveInHierarchy && v.Unit != null)];

    /// <summary>
    /// Reads the text from what is drawn rather than from the text property: the sprite names of
    /// the active letters, joined in order. Level 12 must come out as the sprites "1" and "2";
    /// inactive renderers are skipped, as they are not shown.
    /// </summary>
    private static string Drawn(Brix.Engine.Text.BitmapTextSprites text) =>
        string.Concat(text.Renderers.Where(r => r.Owner.ActiveSelf).Select(r => r.Sprite!.Name));

    [Fact]
    public void Every_fighter_takes_its_own_sprite_bar_from_the_pool_with_its_level_in_the_sprite_font()
    {
        var fight = Fight(10);
        var views = Views(fight);
        Assert.NotEmpty(views);
        var bars = views.Select(v => Assert.IsType<UnitBarSprite>(v.UnitBar)).ToList();
        // Equal counts with and without duplicates prove that no two fighters share one pooled
        // bar.
        Assert.Equal(bars.Count, bars.Distinct().Count());
        foreach (var view in views)
        {
            var bar = (UnitBarSprite)view.UnitBar!;
            Assert.Same(fight.Root.UnitBarSpriteContainer, bar.Owner.Parent);
            Assert.Same(view, bar.UnitView);
            Assert.Same(view.Unit, bar.BoundUnit);
            // The invariant culture keeps the expected digits the same on each machine. A
            // two-letter level gives a plate of 1.4 plus one LetterWidth, a one-letter level
            // exactly 1.4.
            var level = view.GetHeroData()!.GetLevel().ToString(CultureInfo.InvariantCulture);
            Assert.Equal(level, bar.LevelText!.text);
            Assert.Equal(level, Drawn(bar.LevelText));

            // A level wider than one letter widens the plate by the difference.
            Assert.Equal(1.4f + ((level.Length - 1) * bar.LevelText.LetterWidth), bar.Bg.SlicedSize!.Value.X, 4);
            Assert.Equal(view.IsLeftTeam ? bar.PlayerHpSprite : bar.EnemyHpSprite, bar.HpImage.Sprite);
        }

        fight.Host.Tick(0.5f);
        foreach (var bar in bars.Where(b => b.IsVisible))
        {
            var head = bar.UnitView!.HeadTopTransform.Position;
            // Only the horizontal place is matched exactly. The height just has to be above the
            // head, because bars may be lifted to clear their neighbours.
            Assert.Equal(head.X, bar.Transform.Position.X, 3);
            Assert.True(bar.Transform.Position.Y > head.Y);
        }
    }

    [Fact]
    public void Bars_follow_hits_with_the_gauge_and_keep_the_trail_a_moment_longer()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var bar = (UnitBarSprite)fight.Data.UnitViewsRight.Values.First().UnitBar!;
        Assert.Equal(bar.FullHpWidth, bar.HpImage.SlicedSize!.Value.X, 3);
        // Waits for a real hit from the running fight instead of dealing one, so the amount lost
        // is unknown and the expected width comes from the drawn values: 75 of 100 hit points
        // would give three quarters of FullHpWidth.
        fight.TickUntil(() => bar.Drawn.Hp < bar.Drawn.HpMax, 3000);
        // 0.2 seconds is enough for the gauge to reach its new width but still within the trail's
        // wait; a much longer tick would let the trail catch up and fail the last check.
        fight.Host.Tick(0.2f);
        var hp = bar.HpImage.SlicedSize!.Value.X;
        Assert.Equal(bar.FullHpWidth * (float)(bar.Drawn.Hp / bar.Drawn.HpMax), hp, 2);
        Assert.True(hp < bar.FullHpWidth);
        Assert.True(bar.HpFlashImage.SlicedSize!.Value.X > hp, "the trail still shows the lost hit points");
    }

    [Fact]
    public void Buffs_show_as_icons_whose_marks_count_their_stacks()
    {
        var fight = Fight(10);
        var shown = new List<(UnitBarSprite Bar, BuffIconSprite Icon)>();
        fight.TickUntil(
            () =>
            {
                // The list is rebuilt on each poll because icons come and go with their buffs, so
                // the final list holds just the icons present when the wait ends.
                shown = [.. Views(fight).Select(v => (UnitBarSprite)v.UnitBar!).SelectMany(b => b.BuffIcons.Values.Select(i => (b, i)))];
                return shown.Count >= 2;
            },
            3000);
        foreach (var (bar, icon) in shown)
        {
            var buff = icon.GetBuff()!;
            // Buffs with the same hash share one icon, so the expected stack count is the number
            // of the unit's buffs whose hash equals this icon's.
            var key = fight.Root.BuffHashTable.GetBuffHash(buff)!;
            var stacks = new List<Buff>();
            // Positive and negative buffs are gathered in one list, which makes the count
            // independent of the side the icon sits on.
            bar.BoundUnit!.BuffManager.GetPositiveBuffs(false, null, stacks);
            bar.BoundUnit.BuffManager.GetNegativeBuffs(false, null, stacks);
            Assert.Equal(stacks.Count(b => fight.Root.BuffHashTable.GetBuffHash(b) == key), icon.StackCount);
            Assert.Equal(FightSceneHost.Definitions.BuffsDefModel.GetDefinition(buff.Id, true, false)!.icon, icon.Icon.Sprite!.Name);
            Assert.Contains(icon, buff.IsPositive ? bar.PositiveBuffs : bar.NegativeBuffs);
            var marks = icon.StackImages.Take(BuffIconSprite.FullMark).Count(m => m.Owner.ActiveSelf);
            // Up to FullMark stacks, each stack lights one mark. From FullMark + 1 on, the marks
            // counted here are off and the number text takes over, so the two are not shown
            // together.
            Assert.Equal(icon.StackCount > BuffIconSprite.FullMark ? 0 : icon.StackCount, marks);
            Assert.Equal(icon.StackCount > BuffIconSprite.FullMark, icon.CountText.Owner.ActiveSelf);
        }

        // Used slots of a row stand side by side, one padding apart.
        foreach (var bar in shown.Select(s => s.Bar).Distinct())
        {
            foreach (var row in new[] { bar.PositiveBuffs, bar.NegativeBuffs })
            {
                // Unused slots keep a position too and must be left out. Three used slots are
                // expected at 0, one padding and two paddings.
                var xs = row.Where(s => s.IsUsed).Select(s => s.Transform.LocalPosition.X).ToList();
                Assert.Equal(Enumerable.Range(0, xs.Count).Select(i => i * bar.BuffIconsPadding), xs);
            }
        }
    }

    [Fact]
    public void An_attack_speed_buff_shows_its_own_icon_and_nothing_for_its_hidden_damage_companion()
    {
        var fight = Fight(10);
        var view = Views(fight).First(v => v.IsLeftTeam && v.Unit!.Status.Alive);
        var unit = view.Unit!;
        var bar = (UnitBarSprite)view.UnitBar!;
        var haste = new BuffSkillData
        {
            Id = "Haste",
            Value = 0.25,
            DurationMin = -1,
            DurationMax = -1,
            Additive = true,
            ValueIsPercentage = true,
            Chance = 1,
            BuffValueSource = BuffValueSource.BuffValue,
            Target = Target.Self,
        };
        // The buff goes through the unit's own first skill onto itself, the path that also creates
        // the companion buff checked below.
        Assert.True(unit.SkillManager.List[0].AddNewBuffToUnit(haste, unit));
        fight.Host.Tick(0.1f);

        // Proves the companion really is on the unit; without this, its absence from the icons
        // would prove nothing.
        Assert.True(unit.BuffManager.HasBuff("SilentDpsBuff", null));
        var shown = bar.BuffIcons.Values.Select(i => i.GetBuff()!.Id).ToList();
        Assert.Contains("Haste", shown);
        Assert.DoesNotContain("SilentDpsBuff", shown);
    }

    [Fact]
    public void A_heros_bar_stays_with_it_across_waves_and_the_fallen_enemies_bars_serve_the_next_wave()
    {
        var fight = Fight(10);
        // Remembers which bar each hero had in the first wave, so that the same object can be
        // demanded after the change of wave.
        var heroes = fight.Data.UnitViewsLeft.Values.Where(v => v.Unit != null).ToDictionary(v => v, v => v.UnitBar);
        var firstWave = fight.Data.UnitViewsRight.Values.Select(v => (UnitBarSprite)v.UnitBar!).ToHashSet();
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 2, 20000);
        // Heroes who fell on the way are left out, as the rule covers survivors only.
        foreach (var (view, bar) in heroes.Where(h => h.Key.Unit is { Status.Alive: true }))
        {
            Assert.Same(bar, view.UnitBar);
            Assert.Same(view.Unit, ((UnitBarSprite)bar!).BoundUnit);
        }

        var secondWave = fight.Data.UnitViewsRight.Values.Where(v => v.Unit != null).Select(v => (UnitBarSprite)v.UnitBar!).ToList();
        Assert.NotEmpty(secondWave);
        // One reused bar is enough, since the waves may differ in size and the pool may hand out
        // others.
        Assert.Contains(secondWave, firstWave.Contains);
        // A bar reused from a fallen enemy must be bound to its new view's unit and not still show
        // the old one.
        Assert.All(secondWave, b => Assert.Same(b.UnitView!.Unit, b.BoundUnit));
    }

    [Fact]
    public void A_fighter_that_changes_sides_gives_its_bar_back_and_takes_a_new_one_for_the_other_side()
    {
        var fight = Fight(10);
        var view = fight.Data.UnitViewsRight.Values.First(v => v.Unit is { Status.Alive: true });
        var old = (UnitBarSprite)view.UnitBar!;

        // What a mind-control skill does when the controlled unit crosses its controller.
        view.Unit!.Fight.SwitchUnitsTeam(view.Unit);
        // Counted after the switch, when the new bar has already left the pool and the old one is
        // still shrinking. The later rise by exactly one is therefore the old bar's return.
        var pooled = fight.Services.Pools.Types!.GetCount<UnitBarSprite>();
        var taken = Assert.IsType<UnitBarSprite>(view.UnitBar);
        Assert.NotSame(old, taken);
        Assert.True(view.IsLeftTeam);
        // The view now counts as left, so the new bar must carry the player sprite although the
        // fighter began as an enemy.
        Assert.Same(taken.PlayerHpSprite, taken.HpImage.Sprite);
        Assert.Same(view.Unit, taken.BoundUnit);

        // The old bar shrinks away, then waits in the pool unbound.
        fight.Host.Tick(0.2f);
        fight.Host.Tick(0.2f);
        Assert.Equal(pooled + 1, fight.Services.Pools.Types.GetCount<UnitBarSprite>());
        Assert.Null(old.UnitView);
        Assert.Null(old.BoundUnit);
        Assert.False(old.IsVisible);
    }
}
