using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>Registers the shard popups' templates and builds the shards page.</summary>
public static class ShardScreens
{
    public const int Columns = 6;
    public const int Rows = 2;

    public static void Register(EngineHost host, ScreenKit kit) => Register(host, () => kit);

    /// <summary>The shard popups' templates, with the kit made at the first build.</summary>
    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        void Add(string id, Action<SceneObject> build)
        {
            if (!host.Templates.Contains(id + "Popup"))
            {
                host.Templates.Register(id + "Popup", build, rect: true);
            }
        }

        Add(Popup.ShardDetail.Id, root => ShardDetailBehaviour.Build(root, kit()));
        Add(Popup.ShardSummon.Id, root => ShardSummonBehaviour.Build(root, kit()));
        Add(Popup.ShardSell.Id, root => ShardSellBehaviour.Build(root, kit()));
    }

    /// <summary>A window with the hero shards in a grid, over the given canvas.</summary>
    public static HeroesShardsTabBehaviour BuildPanel(SceneObject canvas, ScreenKit kit)
    {
        var window = kit.Window(canvas, "Shards", new Vector2(1400, 720), "PanelDark");
        var tab = HeroShardsTab(kit, kit.Body(window, top: 120));
        kit.Header(window, tab.Translate("SUM013") ?? "Shards", 520, code: "SUM013");
        return tab;
    }

    /// <summary>The hero shards page: a grid of stacks and the message shown while the player holds none.</summary>
    public static HeroesShardsTabBehaviour HeroShardsTab(ScreenKit kit, SceneObject parent)
    {
        var page = new SceneObject("HeroShardsTab", parent, rect: true).Fill();
        var tab = page.AddComponent<HeroesShardsTabBehaviour>();
        var grid = kit.Grid(page, "Grid", ShardWidgets.SlotSize, Columns, spacing: 30);
        for (var i = 0; i < Columns * Rows; i++)
        {
            tab.Cells.Add(ShardWidgets.Slot(kit, grid, "Cell" + i));
        }

        // Outlined like the other storage pages' messages: the page sits on the light storage window as well as on the dark shards one.
        tab.ShardsInfoText = kit.Title(new SceneObject("ShardsInfoText", page, rect: true).Centre(new Vector2(1000, 120)), tab.Translate("SUM014") ?? "No shards yet.", 36).Owner;
        return tab;
    }
}
