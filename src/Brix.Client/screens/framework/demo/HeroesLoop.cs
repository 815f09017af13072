/*
 * Builds the hero roster as a full-screen loop and names the currencies shown with it. Build
 * creates the window and makes one card per name in DemoIds.Heroes; a card's click opens the
 * detail popup with that name.
 */
using System.Numerics;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>The demo's core loop: a full-screen roster of heroes; each card opens the hero's detail popup.</summary>
public sealed class HeroesLoop : LoopBehaviour<ScreenProperties>, IScreenWithCurrencies
{
    public override CoreLoop LoopId => DemoIds.Loop;

    /// <summary>
    /// Does nothing while there is no presentation context.
    /// </summary>
    public void ReDrawCurrencies() =>
        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, [GameCurrencyId.Gold, GameCurrencyId.Gem, GameCurrencyId.HeroStone]);

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "HeroesCanvas", 10, canvas => Build(canvas, kit));

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        var loop = canvas.AddComponent<HeroesLoop>();
        var animator = canvas.AddComponent<LoopAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Roster", new Vector2(1560, 860), "Panel");
        window.Centre(new Vector2(1560, 860), new Vector2(0, -40));
        animator.Content = window;
        kit.Header(window, "Heroes");
        loop.CloseButton = kit.CloseButton(window, loop.OnCloseButtonClicked);
        // Eight heroes in four columns make two rows: 4 x 300 + 3 x 28 = 1284 wide and 2 x 330 +
        // 28 = 688 high. A third row would need 1046, more than the window's 860.
        var grid = kit.Grid(kit.Body(window, top: 110), "Cards", new Vector2(300, 330), columns: 4, spacing: 28);
        foreach (var hero in DemoIds.Heroes)
        {
            HeroCard(kit, grid, hero);
        }
    }

    private static void HeroCard(ScreenKit kit, SceneObject grid, string hero)
    {
        var card = new SceneObject(hero, grid, rect: true);
        kit.Picture(card, kit.Widget("HeroFrameRare"), Brix.Engine.Mathematics.Rgba.White, sliced: true);
        // Uses the same "Portrait" + name rule as the detail popup, so one sprite serves both.
        kit.Icon(card, "Portrait", kit.Sprite("icons/portraits", "Portrait" + hero), new Vector2(220, 220)).Owner.Centre(new Vector2(220, 220), new Vector2(0, 30));
        kit.Title(new SceneObject("Name", card, rect: true).BottomBand(64, up: 18), hero, 32);
        var button = card.AddComponent<ButtonElement>();
        // The lambda captures this card's own hero, and the context is read only at the click.
        button.OnClickEvent.AddListener(() => button.PresentationContext?.PopupModel.OpenPopup(DemoIds.HeroDetail, new HeroDetailPopup.Properties { Hero = hero }));
    }
}
