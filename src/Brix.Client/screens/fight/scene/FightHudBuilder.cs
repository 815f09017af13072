using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Lays out the fight HUD on the fight canvas: stage panel with wave markers, clock, speed and skip buttons,
/// loading panel, seed read-out (shown only by the debug switch), player names, help button and the tutorial's full-screen tap.
/// </summary>
public static class FightHudBuilder
{
    /// <summary>Markers the stage panel holds; a stage with more waves leaves them as they are.</summary>
    public const int WaveMarkers = 6;

    public static void Build(SceneObject canvas, SceneObject parts, ArtLibrary art, QuillMoor.Game.FightLoop loop, bool showSeed, Func<string, string> text)
    {
        var top = FightUi.Pinned("Stage Panel", canvas, 24, 20, 420, 120);
        FightUi.Picture(top, art.Sprite("ui/widgets", "PanelDark"), Rgba.White, ImageType.Sliced);
        var stage = parts.AddComponent<StageInfoComponent>();
        stage.Top = top;
        // One panel for every stage: the stage's title already carries the "Stage" word.
        var panel = FightUi.Fill("Normal Panel", top).AddComponent<StagePanelBehaviour>();
        panel.StageValue = FightUi.Text(FightUi.At("Stage Name", panel.Owner, 28, 12, 260, 44), "", 28, FightUi.Cream, TextAlignment.MiddleLeft);
        panel.WaveValue = FightUi.Text(FightUi.At("Wave", panel.Owner, 300, 12, 100, 44), "", 26, FightUi.Cream, TextAlignment.MiddleRight);
        stage.NormalPanel = panel;
        var markers = FightUi.At("Waves", top, 30, 66, 380, 40);
        var bar = markers.AddComponent<WavesBarBehaviour>();
        bar.WavesBehaviour = Enumerable.Range(0, WaveMarkers).Select(i => WaveBehaviour.Create(markers, art, i * 62)).ToArray();
        stage.WavesBar = bar;

        var clock = FightUi.Pinned("Clock", canvas, 1560, 30, 200, 70);
        FightUi.Picture(clock, art.Sprite("ui/widgets", "PricePill"), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        FightUi.Picture(FightUi.At("Clock Icon", clock, 4, 3, 64, 64), art.Sprite("icons/badges", "BadgeTimer"), Rgba.White);
        var timeLeft = parts.AddComponent<TimeLeftComponent>();
        timeLeft.TimeLeftText = FightUi.Text(FightUi.At("Clock Text", clock, 70, 0, 120, 70), "01:30", 30, FightUi.Cream, TextAlignment.MiddleLeft);

        // Tapping the clock explains it in a bubble that goes by itself: below the clock, between the boss slider and
        // the button back to the city that every screen shows under the clock's right end. A boss attack scored by
        // its damage is not lost when the time runs out, so its clock has no such bubble.
        if (!QuillMoor.Game.FightLoopScoring.IsScoredByDamage(loop))
        {
            var bubble = FightUi.At("Clock Tooltip", clock, -250, 80, 340, 110);
            FightUi.Picture(bubble, art.Sprite("ui/widgets", "PanelDark"), Rgba.White, ImageType.Sliced);
            FightUi.Text(FightUi.At("Text", bubble, 16, 8, 308, 94), text("FGT054"), 26, FightUi.Cream).Wrap = true;
            timeLeft.TooltipBubble = bubble.AddComponent<TooltipBubble>();
            clock.AddComponent<Button>().OnClick.AddListener(timeLeft.OnClick);
        }

        var speed = FightUi.Pinned("Speed", canvas, 1780, 26, 110, 78);
        var speedImage = FightUi.Picture(speed, art.Sprite("ui/widgets", "SpeedX1"), Rgba.White, ImageType.Sliced);
        speedImage.RaycastTarget = true;
        var fast = parts.AddComponent<FastForwardComponent>();
        fast.DoubleSpeedIcon = Label(speed, "x2 Icon", "x2");
        fast.NormalSpeedIcon = Label(speed, "x1 Icon", "x1");
        fast.NormalSpeedIcon.SetActive(false);
        speed.AddComponent<Button>().OnClick.AddListener(fast.OnClicked);

        var skip = FightUi.Pinned("Skip", canvas, 1780, 960, 110, 96);
        var skipPart = parts.GetComponent<SkipFightComponent>()!;
        skipPart.Border = FightUi.Picture(skip, art.Sprite("ui/widgets", "ButtonYellow"), Rgba.White, ImageType.Sliced);
        skipPart.Border.RaycastTarget = true;
        skipPart.Icon = FightUi.Picture(FightUi.At("Skip Icon", skip, 19, 12, 72, 72), art.Sprite("icons/buttons", "ButtonSkip"), Rgba.White);
        skip.AddComponent<Button>().OnClick.AddListener(skipPart.OnClicked);

        var team = FightUi.Pinned("Team Bar", canvas, 660, 34, 600, 34);
        FightUi.Picture(team, art.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
        var teamBar = team.AddComponent<TeamHpBarComponent>();
        teamBar.LeftBar = FightUi.Picture(FightUi.At("Left", team, 3, 3, 297, 28), art.Sprite("ui/widgets", "BarFillGreen"), Rgba.White, ImageType.Sliced).Rect;
        var right = FightUi.At("Right", team, 3, 3, 297, 28);
        right.Rect!.Place(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-3, -3), new System.Numerics.Vector2(297, 28));
        teamBar.RightBar = FightUi.Picture(right, art.Sprite("ui/widgets", "BarFillRed"), Rgba.White, ImageType.Sliced).Rect;
        teamBar.LeftHighlight = FightUi.Picture(FightUi.At("Left Glow", team, 3, 5, 148, 8), art.Sprite("ui/widgets", "BarFillWhite"), new Rgba(1, 1, 1, 0.35f), ImageType.Sliced).Rect;
        var rightGlow = FightUi.At("Right Glow", team, 3, 5, 148, 8);
        rightGlow.Rect!.Place(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-3, -5), new System.Numerics.Vector2(148, 8));
        teamBar.RightHighlight = FightUi.Picture(rightGlow, art.Sprite("ui/widgets", "BarFillWhite"), new Rgba(1, 1, 1, 0.35f), ImageType.Sliced).Rect;
        var centre = FightUi.At("Centre", team, 300, -6, 8, 46);
        centre.Rect!.Pivot = new System.Numerics.Vector2(0.5f, 1);
        teamBar.CenterBar = FightUi.Picture(centre, art.Sprite("ui/widgets", "BarFillYellow"), Rgba.White, ImageType.Sliced).Rect;

        var bosses = FightUi.Pinned("Boss Bars", canvas, 620, 80, 680, 200);
        bosses.AddComponent<BossHpBarComponent>().Sliders = [BossHpSlider.Create(bosses, art, 0)];

        // Under the boss slider: a boss event's boss wears both.
        var eventBoss = FightUi.Pinned("Event Boss Bar", canvas, 660, 190, 600, 80);
        var slider = FightUi.Fill("Slider", eventBoss).AddComponent<EventBossSliderBehaviour>();
        var gauge = slider.UnitBar = slider.Owner.AddComponent<BossEventUnitBar>();
        FightUi.Picture(FightUi.At("Back", slider.Owner, 0, 0, BossEventUnitBar.FullBarWidth + 40, 44), art.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
        gauge.HpSprite = art.Sprite("ui/widgets", "BarFillRed");
        gauge.DamageSprite = art.Sprite("ui/widgets", "BarFillYellow");
        gauge.HpImage = FightUi.Picture(FightUi.At("Gauge", slider.Owner, 20, 6, BossEventUnitBar.FullBarWidth, 32), gauge.HpSprite, Rgba.White, ImageType.Sliced);
        gauge.SliderValue = FightUi.Text(FightUi.At("Value", slider.Owner, 20, 4, BossEventUnitBar.FullBarWidth, 36), "", 24, FightUi.Cream);
        // A boss event's gauge counts damage toward the next reward: named in the bar, the rewards reached in a badge at its end.
        gauge.DamageCaption = FightUi.Text(FightUi.At("Caption", slider.Owner, 36, 4, BossEventUnitBar.FullBarWidth - 32, 36), text("FGT055"), 24, FightUi.Cream, TextAlignment.MiddleLeft);
        gauge.DamageCaption.Owner.SetActive(false);
        gauge.RewardsBadge = FightUi.At("Rewards Badge", slider.Owner, BossEventUnitBar.FullBarWidth + 52, -4, 52, 52);
        FightUi.Picture(gauge.RewardsBadge, art.Sprite("ui/widgets", "PanelDark"), Rgba.White, ImageType.Sliced);
        gauge.RewardsCount = FightUi.Text(FightUi.Fill("Rewards", gauge.RewardsBadge), "", 28, FightUi.Cream);
        gauge.RewardsBadge.SetActive(false);
        eventBoss.AddComponent<EventBossBarComponent>().EventBossSliderBehaviour = slider;

        // Fight texts rising under the top of the HUD end their rise below it; stacked bars rise no higher than it.
        parts.GetComponent<FlyingTextsBehaviour>()?.TopCovers.AddRange([top, clock, speed, team, bosses, eventBoss]);
        parts.GetComponentInChildren<UnitsComponent>()?.TopCovers.AddRange([top, clock, speed, team, bosses, eventBoss]);

        var loading = FightUi.Pinned("Loading", canvas, 760, 480, 400, 120);
        FightUi.Picture(loading, art.Sprite("ui/widgets", "LoadingPanel"), Rgba.White, ImageType.Sliced);
        FightUi.Text(FightUi.Fill("Loading Text", loading), text("FGT053"), 34, FightUi.Cream);
        parts.AddComponent<LoadingPanelComponent>().Panel = loading;

        var seed = parts.AddComponent<FightSeedComponent>();
        seed.Text = FightUi.Text(FightUi.Pinned("Seed", canvas, 1390, 1000, 370, 60), "", 18, new Rgba(1, 1, 1, 0.55f), TextAlignment.LowerRight, new Brix.Engine.Rendering.Material("Plain"));
        seed.Text.Owner.SetActive(showSeed);

        var names = FightUi.Fill("Player Names", canvas).AddComponent<PlayerNamesComponent>();
        names.LeftPlayerName = FightUi.Text(FightUi.Pinned("Left Player", names.Owner, 200, 150, 560, 50), "", 32, FightUi.Cream, TextAlignment.MiddleLeft);
        names.RightPlayerName = FightUi.Text(FightUi.Pinned("Right Player", names.Owner, 1160, 150, 560, 50), "", 32, FightUi.Cream, TextAlignment.MiddleRight);
        names.LeftPlayerIconHolder = FightUi.Pinned("Left Player Icon", names.Owner, 90, 138, 100, 100);
        names.RightPlayerIconHolder = FightUi.Pinned("Right Player Icon", names.Owner, 1730, 138, 100, 100);

        // The help is the campaign's, so only the campaign's scene shows its button.
        var help = FightUi.Pinned("Help", canvas, 1456, 26, 80, 80);
        FightUi.Picture(help, art.Sprite("icons/buttons", "ButtonInfo"), Rgba.White).RaycastTarget = true;
        var helpPart = parts.AddComponent<HelpComponent>();
        help.AddComponent<Button>().OnClick.AddListener(helpPart.Open);
        help.SetActive(loop == QuillMoor.Game.FightLoop.Campaign);
        parts.AddComponent<FightScreenClickComponent>();
    }

    private static SceneObject Label(SceneObject parent, string name, string text)
    {
        var o = FightUi.Fill(name, parent);
        FightUi.Text(o, text, 36, FightUi.Cream);
        return o;
    }
}
