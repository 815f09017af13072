/*
 * Builds the heroes screen: a dimmed canvas, a window, a tab bar and two pages that share the
 * window's body. Build asks the kit for the canvas and Fill populates it, first the pages, then
 * the buttons that switch between them. The hero list page has a capacity display, an element
 * filter and a sort menu over its grid, while the gallery page has just the filter and the grid.
 * Events are wired to behaviour methods here; the lists themselves are filled by the behaviours.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Heroes;

/// <summary>Builds the scene of the heroes loop ("Heroes"): the window with its tab bar, the hero list page and the gallery page.</summary>
public static class HeroesLoopLayout
{
    public const int SortingOrder = 10;

    public static HeroesBehaviour Build(Scene scene, HeroScreenServices s)
    {
        // The result is assigned inside the callback, so this relies on Screen running it before
        // it returns; a callback that ran later would make Build return null in spite of the
        // return type.
        HeroesBehaviour? loop = null;
        s.Kit.Screen(scene, "HeroesCanvas", SortingOrder, canvas => loop = Fill(canvas, s));
        return loop!;
    }

    private static HeroesBehaviour Fill(SceneObject canvas, HeroScreenServices s)
    {
        var kit = s.Kit;
        // Created ahead of the window because the close button below binds to a method of this
        // instance.
        var loop = canvas.AddComponent<HeroesBehaviour>();
        var animator = canvas.AddComponent<LoopAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        // Below the currency strip with room for the ribbon over the top edge, as the storage window stands.
        var window = kit.Window(canvas, "Window", new Vector2(1840, 920), "Panel");
        window.Centre(new Vector2(1840, 920), new Vector2(0, -60));
        ScreenKit.GrowsTaller(window);
        animator.Content = window;
        kit.Header(window, s.Text("HRO001"), code: "HRO001");
        loop.CloseButton = kit.CloseButton(window, loop.OnCloseButtonClicked);
        var body = kit.Body(window, top: 150, inset: 40);
        var pages = new SceneObject("Pages", body, rect: true).Fill();
        var tabs = canvas.AddComponent<TabsElement>();
        tabs.UseSibling = true;
        var list = HeroListPage(pages, s);
        var gallery = GalleryPage(pages, s);
        // Position links a page to its button: index 0 is the hero list and index 1 the gallery,
        // and the click handlers below pass the same numbers. Reordering one array means changing
        // the other and the handlers.
        tabs.Tabs = [list, gallery];
        // The bar belongs to the window, not the body, and fits above it: it starts at 76 and is
        // 72 high, so it ends at 148, just before the body at 150. Its two buttons need 230 + 12 +
        // 230 = 472 of the 700 available.
        var bar = new SceneObject("TabBar", window, rect: true).TopLeft(new Vector2(700, 72), new Vector2(60, 76));
        var row = bar.AddComponent<Brix.Engine.Layout.HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = TextAlignment.LowerLeft;
        tabs.Buttons = [HeroListParts.TabButton(kit, bar, "HeroesTab", s.Text("HRO002"), 30, () => tabs.OnTabClicked(0)), HeroListParts.TabButton(kit, bar, "GalleryTab", s.Text("HRO003"), 30, () => tabs.OnTabClicked(1))];
        loop.TabsElement = tabs;
        return loop;
    }

    private static HeroesTabBehaviour HeroListPage(SceneObject pages, HeroScreenServices s)
    {
        var kit = s.Kit;
        var page = new SceneObject("HeroesTab", pages, rect: true).Fill();
        var tab = page.AddComponent<HeroesTabBehaviour>();
        // Settings may be null, in which case the tab has no folder to keep the sort choice in.
        tab.LocalStore = s.Settings;
        var top = new SceneObject("TopBar", page, rect: true).TopBand(90);
        tab.CapacityElement = Capacity(kit, top, s);
        // Five buttons of 72 with four gaps of 10 come to 400, which fits the 440 wide area; a
        // sixth would need 482.
        tab.ElementFilterWidget = HeroListParts.ElementFilter(s, new SceneObject("FilterArea", top, rect: true).Centre(new Vector2(440, 80)));
        // The filter builder gives its bar no position or size, so the bar is stretched over the
        // area here.
        tab.ElementFilterWidget.Owner.Fill();
        // The inset of 100 at the top clears the 90 high bar and leaves 10 between.
        var area = new SceneObject("GridArea", page, rect: true).Fill(0, 0, 0, 100);
        tab.ScrollWidget = HeroListParts.Grid(s, area, columns: 9);

        // After the grid, so that the open options lie above it.
        tab.SortElement = Sort(s, top, page);
        return tab;
    }

    private static GalleryTabBehaviour GalleryPage(SceneObject pages, HeroScreenServices s)
    {
        var page = new SceneObject("GalleryTab", pages, rect: true).Fill();
        var tab = page.AddComponent<GalleryTabBehaviour>();
        var top = new SceneObject("TopBar", page, rect: true).TopBand(90);
        // This filter is separate from the one on the hero list page, so a choice made on one page
        // does not switch the toggles of the other.
        tab.ElementFilterWidget = HeroListParts.ElementFilter(s, new SceneObject("FilterArea", top, rect: true).Centre(new Vector2(440, 80)));
        tab.ElementFilterWidget.Owner.Fill();
        var area = new SceneObject("GridArea", page, rect: true).Fill(0, 0, 0, 100);
        tab.ScrollWidget = HeroListParts.Grid(s, area, columns: 9);
        return tab;
    }

    private static CapacityElement Capacity(ScreenKit kit, SceneObject top, HeroScreenServices s)
    {
        var o = new SceneObject("Capacity", top, rect: true).At(new Vector2(0, 0.5f), new Vector2(330, 72), new Vector2(170, 0));
        kit.Picture(o, kit.Widget("CurrencyBar"), Rgba.White, sliced: true);
        var capacity = o.AddComponent<CapacityElement>();
        kit.Icon(o, "Icon", s.Assets.GetSprite("PortraitKnight"), new Vector2(62, 62)).Owner.At(new Vector2(0, 0.5f), new Vector2(62, 62), new Vector2(38, 0));
        // The amount ends at 330 - 160 = 170 and is aligned right; the slash takes 172 to 190 and
        // the capacity starts at 190, aligned left. Both numbers therefore stay close to the slash
        // however many digits they have.
        capacity.CurrentAmountText = kit.Title(new SceneObject("Amount", o, rect: true).Fill(72, 0, 160, 0), "0", 30, alignment: TextAlignment.MiddleRight);
        kit.Title(new SceneObject("Slash", o, rect: true).Fill(172, 0, 140, 0), "/", 30);
        capacity.CapacityText = kit.Title(new SceneObject("Capacity", o, rect: true).Fill(190, 0, 62, 0), "0", 30, alignment: TextAlignment.MiddleLeft);
        var plus = kit.IconButton(o, "PlusButton", "ButtonPlus", 60);
        plus.Owner.At(new Vector2(1, 0.5f), new Vector2(60, 60), new Vector2(-34, 0));
        plus.OnClickEvent.AddListener(capacity.OnPlusClicked);
        return capacity;
    }

    private static SortElement Sort(HeroScreenServices s, SceneObject top, SceneObject page)
    {
        var kit = s.Kit;
        var button = kit.Button(top, "SortButton", s.Text("HRO004"), ScreenKit.ButtonColour.Blue, new Vector2(240, 76), "ButtonSearch");
        button.Owner.At(new Vector2(1, 0.5f), new Vector2(240, 76), new Vector2(-120, 0));
        var sort = button.Owner.AddComponent<SortElement>();
        // Catches clicks outside the open menu. It reaches 2000 beyond the page on every side, so
        // clicks well outside the page close the menu too, and it is created before the options so
        // that they lie above it and get their own clicks.
        var cancel = new SceneObject("SortCancel", page, rect: true).Fill(-2000);
        // Almost transparent, yet still a graphic, which gives the cancel button something for the
        // pointer to hit.
        kit.Picture(cancel, null, new Rgba(0, 0, 0, 0.01f));
        cancel.AddComponent<Button>().OnClick.AddListener(sort.HideOptions);
        var options = new SceneObject("SortOptions", page, rect: true).TopRight(new Vector2(300, 270), new Vector2(0, 92));
        kit.Picture(options, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        // The inset of 18 leaves 234 of the panel's 270, and three options of 66 with two gaps of
        // 10 take 218. A fourth option needs a taller panel.
        var column = kit.Column(new SceneObject("Column", options, rect: true).Fill(18), "Options", spacing: 10);
        var group = options.AddComponent<ToggleGroup>();
        var toggles = new List<SortToggle>();
        foreach (var id in new[] { HeroSortOption.Level, HeroSortOption.Power, HeroSortOption.Stars })
        {
            var o = new SceneObject("SortOption" + id, column, rect: true).Sized(new Vector2(260, 66));
            var back = kit.Picture(o, kit.Widget("ButtonGrey"), Rgba.White, sliced: true);
            var selected = new SceneObject("Selected", o, rect: true).Fill();
            kit.Picture(selected, kit.Widget("ButtonGreen"), Rgba.White, sliced: true).RaycastTarget = false;
            var toggle = o.AddComponent<SortToggle>();
            toggle.TargetGraphic = back;
            toggle.OptionId = id;
            toggle.SelectedPanel = selected;
            toggle.Text = kit.Title(new SceneObject("Text", o, rect: true).Fill(8), "", 28);
            // The shared group ties the options together as one choice.
            toggle.Group = group;
            // The new value is dropped, so the sort element is called when a toggle goes off as
            // well as on and has to read the state from the toggle it receives.
            toggle.OnValueChanged.AddListener(_ => sort.OnToggleClicked(toggle));
            toggles.Add(toggle);
        }

        // The handlers above are already bound to this element, but they run on later input, by
        // which time the toggles and both panels are in place.
        sort.SortToggles = toggles;
        sort.OptionsPanel = options;
        sort.CancelPanel = cancel;
        button.OnClickEvent.AddListener(sort.OnButtonClicked);
        return sort;
    }
}
