using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>The storage loop's scene with its weapons and items tab pages.</summary>
public static class StorageLoopBuilder
{
    public const int SortingOrder = 20;
    public static readonly Vector2 PageSize = new(1560, 780);

    public static void Register(EngineHost host, ScreenKit kit)
    {
        kit.RegisterSharedTemplates();
        CurrencyDetailBehaviour.Register(host, kit);
        WeaponPopupsBuilder.Register(host, kit);
        Items.ItemScreensBuilder.Register(host, kit);
        Summons.Shards.ShardScreens.Register(host, kit);
        if (!host.Scenes.IsRegistered(CoreLoop.Storage.ToString()))
        {
            host.Scenes.Register(CoreLoop.Storage.ToString(), scene => kit.Screen(scene, "StorageCanvas", SortingOrder, canvas => Build(canvas, kit)));
        }
    }

    /// <summary>The weapons page: filter bar, storage counter, grid and the empty-storage text.</summary>
    public static WeaponsTabBehaviour WeaponsTab(ScreenKit kit, SceneObject parent)
    {
        var page = new SceneObject("WeaponsTab", parent, rect: true).Fill();
        var tab = page.AddComponent<WeaponsTabBehaviour>();
        var top = new SceneObject("Top", page, rect: true).TopBand(96);
        tab.FilterWidget = WeaponUpgradeBuilder.FilterBar(kit, top, new Vector2(420, 84));
        tab.FilterWidget.Owner.At(new Vector2(0, 0.5f), new Vector2(420, 84), new Vector2(220, 0));
        tab.CapacityElement = Capacity(kit, top);
        var cell = parent.Host.Templates.Get(WeaponIcon.Template)!.GetComponent<WeaponIcon>()!;
        tab.ScrollWidget = ScrollList.Grid(kit, page, "Weapons", new Vector2(PageSize.X, PageSize.Y - 110), WeaponTemplates.IconSize, 8, cell, 24);
        tab.ScrollWidget.Owner.Fill(0, 0, 0, 110);
        tab.WeaponsInfoText = GearText.Of(kit.Title(new SceneObject("InfoText", page, rect: true).Centre(new Vector2(900, 120)), "", 36), "WPT016");
        return tab;
    }

    /// <summary>The weapon shards page: the shard slots in a grid.</summary>
    public static WeaponsShardsTabBehaviour ShardsTab(ScreenKit kit, SceneObject parent)
    {
        var page = new SceneObject("ShardsTab", parent, rect: true).Fill();
        var tab = page.AddComponent<WeaponsShardsTabBehaviour>();
        tab.Kit = kit;
        tab.Container = kit.Grid(page, "Shards", Summons.Shards.ShardWidgets.SlotSize, 8, 20);
        tab.EmptyText = GearText.Of(kit.Title(new SceneObject("InfoText", page, rect: true).Centre(new Vector2(1000, 120)), "", 36), "SUM014");
        return tab;
    }

    /// <summary>The currencies page: every storage currency the player holds, in a grid.</summary>
    public static Summons.Storage.CurrencyTabBehaviour CurrenciesTab(ScreenKit kit, SceneObject parent)
    {
        var page = new SceneObject("CurrenciesTab", parent, rect: true).Fill();
        var tab = page.AddComponent<Summons.Storage.CurrencyTabBehaviour>();
        tab.Container = kit.Grid(page, "Currencies", new Vector2(150, 150), 8, 24);
        return tab;
    }

    /// <summary>The storage counter "amount / capacity" with its plus button.</summary>
    public static CapacityElement Capacity(ScreenKit kit, SceneObject parent)
    {
        var chip = new SceneObject("Capacity", parent, rect: true).At(new Vector2(1, 0.5f), new Vector2(300, 70), new Vector2(-160, 0));
        kit.Picture(chip, kit.Widget("CurrencyBar"), Rgba.White, sliced: true);
        var capacity = chip.AddComponent<CapacityElement>();
        var row = kit.Row(new SceneObject("Texts", chip, rect: true).Fill(20, 0, 70, 0), "Row", spacing: 6);
        capacity.CurrentAmountText = kit.Title(new SceneObject("Amount", row, rect: true).Sized(new Vector2(80, 60)), "0", 32, alignment: TextAlignment.MiddleRight);
        kit.Title(new SceneObject("Slash", row, rect: true).Sized(new Vector2(20, 60)), "/", 32);
        capacity.CapacityText = kit.Title(new SceneObject("Capacity", row, rect: true).Sized(new Vector2(80, 60)), "0", 32, alignment: TextAlignment.MiddleLeft);
        var plus = kit.IconButton(chip, "PlusButton", "ButtonPlus", 62);
        plus.Owner.At(new Vector2(1, 0.5f), new Vector2(62, 62), new Vector2(-8, 0));
        plus.OnClickEvent.AddListener(capacity.OnPlusClicked);
        return capacity;
    }

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        var loop = canvas.AddComponent<StorageLoopBehaviour>();
        var animator = canvas.AddComponent<LoopAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        // Below the currency strip with room for the ribbon over the top edge, as high as the rest allows.
        var window = kit.Window(canvas, "Storage", new Vector2(1680, 920), "Panel");
        window.Centre(new Vector2(1680, 920), new Vector2(0, -60));
        ScreenKit.GrowsTaller(window);
        animator.Content = window;
        GearText.Of(kit.Header(window, "", 560), "WPT017");
        loop.CloseButton = kit.CloseButton(window, loop.OnCloseButtonClicked);
        var tabs = window.AddComponent<TabsElement>();
        loop.Tabs = tabs;
        var bar = kit.Row(new SceneObject("TabBar", window, rect: true).TopBand(80, down: 74), "Buttons", spacing: 16);
        var pages = new SceneObject("Pages", window, rect: true).Fill(60, 40, 60, 164);
        var all = new (string Code, Func<ScreenKit, SceneObject, TabBehaviour> Build)[] { ("WPT015", WeaponsTab), ("ITM004", Items.ItemScreensBuilder.ItemsTab), ("WPT021", ShardsTab), ("WPT022", CurrenciesTab), ("NLT017", Summons.Shards.ShardScreens.HeroShardsTab) };
        for (var i = 0; i < all.Length; i++)
        {
            var index = i;
            var button = kit.Button(bar, "Tab" + i, "", ScreenKit.ButtonColour.Blue, new Vector2(300, 76));
            GearText.Of(button.Text!, all[i].Code);
            // One line, clear of the badge in the tab's corner: a long name (weapon shards) shrinks instead of
            // breaking onto the tab's edges, and none runs under a lit badge.
            ScreenKit.OneLine(button.Text!, 24);
            button.Text!.Owner.Fill(20, 6, TabBadgeRoom, 0);
            button.OnClickEvent.AddListener(() => tabs.OnTabClicked(index));
            var page = all[i].Build(kit, pages);
            page.Owner.SetActive(false);
            if (page is Items.ItemsTabBehaviour items)
            {
                // The items tab lights its button's badge while new items are unseen.
                items.NotificationIcon = WeaponTemplates.Badge(kit, new GearSprites(kit), button.Owner);
            }
            else if (page is Summons.Storage.CurrencyTabBehaviour currencies)
            {
                // Lit while a currency's badge is unseen; each icon wears its own.
                currencies.NotificationIcon = WeaponTemplates.Badge(kit, new GearSprites(kit), button.Owner);
                currencies.MakeBadge = icon => WeaponTemplates.Badge(kit, new GearSprites(kit), icon);
            }
            else if (page is Summons.Shards.HeroesShardsTabBehaviour heroShards)
            {
                // Lit while a hero stack that reached its summon amount is unseen.
                heroShards.NotificationIcon = WeaponTemplates.Badge(kit, new GearSprites(kit), button.Owner);
            }

            tabs.Tabs.Add(page);
            tabs.Buttons.Add(TabButton(button.Owner, kit));
        }
    }

    private const float TabBadgeRoom = 48;

    /// <summary>The selected look of a tab button, kept on a child so the button itself stays the only one clicked.</summary>
    private static GearTabButton TabButton(SceneObject o, ScreenKit kit)
    {
        var tab = new SceneObject("Look", o, rect: true).Fill().AddComponent<GearTabButton>();
        tab.Background = o.GetComponent<Brix.Engine.Ui.Image>();
        tab.On = kit.Widget("ButtonYellow");
        tab.Off = kit.Widget("ButtonBlue");
        return tab;
    }
}
