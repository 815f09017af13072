/*
 * Builds the scene tree of the boss popup under a given root and hands the parts that change to
 * EventBossEnterFightBehaviour. Build adds the behaviour first, then fills its properties as it
 * creates the window, and calls Row for each skill line. The name, level and skill texts stay
 * empty here; the behaviour's OnActivateStarted fills them each time the popup opens with an
 * event.
 */
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>The boss enter-fight popup's template: the boss's figure on the left, its skills as rows on the right.</summary>
public static class EventBossEnterFightLayout
{
    /// <summary>Skill rows the popup holds; every boss row shows at most this many skills.</summary>
    public const int SkillRows = 6;

    /// <summary>
    /// Distance from one row's top to the next: a row is 70 high with a gap of 6. Six rows take 456
    /// of the 460 units their container has, so a taller row or a seventh would overflow it.
    /// </summary>
    private const float RowHeight = 76;

    public static EventBossEnterFightBehaviour Build(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<EventBossEnterFightBehaviour>();
        popup.Assets = s.Assets;
        root.AddComponent<Tooltips>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1160, 820));
        window.Centre(new Vector2(1160, 820));
        animator.Content = window;
        popup.BossName = kit.Header(window, string.Empty);
        // The click is handled by the binding, so the callback passed to the button is empty.
        kit.CloseButton(window, () => { }).Bind<EventBossEnterFightBehaviour>(p => p.OnCloseButtonClicked());

        // The boss stands on its card's floor over its level.
        var boss = new SceneObject("Boss", window, rect: true).At(new Vector2(0, 0.5f), new Vector2(440, 560), new Vector2(50, 20));
        kit.Picture(boss, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var figure = new SceneObject("HeroUiContainer", boss, rect: true).At(new Vector2(0.5f, 0), new Vector2(360, 340), new Vector2(0, 110));
        // The pivot at the bottom centre keeps the figure's base in place when this rect is
        // scaled.
        figure.Rect!.Pivot = new Vector2(0.5f, 0);
        popup.HeroUiContainer = figure.AddComponent<HeroUIContainer>();
        popup.HeroUiContainer.Art = s.Art;
        // ShowFigure applies this scale again each time it shows a boss.
        popup.HeroUiContainer.DefaultScale = 1.25f;
        popup.BossLevel = kit.Title(new SceneObject("BossLevel", boss, rect: true).Bottom(new Vector2(400, 70), up: 24), string.Empty, 36, ScreenKit.TextGold);

        var side = new SceneObject("Skills", window, rect: true).At(new Vector2(1, 0.5f), new Vector2(560, 560), new Vector2(-50, 20));
        kit.Picture(side, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        kit.Title(new SceneObject("Caption", side, rect: true).Top(new Vector2(520, 60), down: 12), popup.Translate("EVT071") ?? "Skills", 34, ScreenKit.TextGold);
        // The 80 units left free hold the caption, which ends 72 down.
        var rows = new SceneObject("HeroSkillsContainer", side, rect: true).Fill(20, 20, 20, 80);
        for (var i = 0; i < SkillRows; i++)
        {
            // The behaviour fills this list by index, lowest required level first, so rows must be
            // added from top to bottom.
            popup.HeroSkillRows.Add(Row(rows, s, i));
        }

        popup.SelectSquadButton = kit.Button(window, "SelectSquadButton", popup.Translate("EVT068") ?? "Enter fight", ScreenKit.ButtonColour.Green, new Vector2(420, 100));
        popup.SelectSquadButton.Owner.Bottom(new Vector2(420, 100), up: 30);
        popup.SelectSquadButton.Bind<EventBossEnterFightBehaviour>(p => p.OnSelectSquad());
        return popup;
    }

    // A tappable skill picture (its tap opens the skill's tooltip) with the skill's name beside it.
    private static SkillRowBehaviour Row(SceneObject rows, HeroScreenServices s, int index)
    {
        var kit = s.Kit;
        var o = new SceneObject("SkillRow" + index, rows, rect: true).Top(new Vector2(520, RowHeight - 6), down: index * RowHeight);
        var row = o.AddComponent<SkillRowBehaviour>();
        row.SkillIcon = Squads.EnemySquadLayout.SkillIcon(o, s, "Icon", RowHeight - 8);
        row.SkillIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(RowHeight - 8, RowHeight - 8), new Vector2(10, 0));
        // The name starts at 92, clear of the icon, which spans 10 to 78.
        row.DescriptionText = kit.Title(new SceneObject("Name", o, rect: true).Fill(RowHeight + 16, 0, 10, 0), string.Empty, 30, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        o.SetActive(false);
        return row;
    }
}
