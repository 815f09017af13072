/*
 * Assembles the market popup's object tree and hands its labels, close button and cells to a
 * DungeonMarketBehaviour, which fills them once it has a market. The behaviour is added first
 * because the close button binds to its handler.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Markets;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Dungeon;

/// <summary>Builds the dungeon market popup: the dungeon's name and clock over a grid of the market's item cells.</summary>
public static class DungeonMarketLayout
{
    public const int Columns = 4;
    public const int Rows = 2;

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<DungeonMarketBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var size = new Vector2(1240, 900);
        var window = kit.Window(root, "Window", size).Centre(size, new Vector2(0, -60));
        animator.Content = window;
        popup.TitleText = kit.Header(window, string.Empty, 620);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var clock = new SceneObject("Clock", window, rect: true).TopBand(64, down: 92, sides: 80);
        kit.Picture(clock, kit.Widget("PanelInset"), Rgba.White, sliced: true).RaycastTarget = false;
        // Starts empty; SetMarketId writes the first text and UpdateOneSecond refreshes it until
        // the dungeon expires.
        popup.RemainingTime = kit.Title(new SceneObject("RemainingTime", clock, rect: true).Fill(20, 4, 20, 4), string.Empty, 32, ScreenKit.TextDark);
        var grid = kit.Grid(new SceneObject("Grid", window, rect: true).Fill(50, 40, 50, 180), "Cells", MarketScreen.CellSize, Columns, spacing: 22);
        // Makes all eight cells up front, with indices 0 to 7; the grid's column count wraps them
        // after every fourth.
        for (var i = 0; i < Columns * Rows; i++)
        {
            popup.Cells.Add(MarketScreen.Cell(grid, kit, i));
        }
    }
}
