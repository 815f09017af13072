using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>
/// The bands across the shop window's top: the VIP bar, the tabs, then the grid down to the window's foot. The VIP
/// bar shows only with some sections; without it the tabs and the grid move up into its place, so no empty band is
/// left between the title and the tabs.
/// </summary>
public static class CurrencyShopBands
{
    public const float VipDown = 94;
    public const float VipHeight = 80;
    public const float TabsHeight = 84;
    public const float GridFoot = 50;
    private const float Gap = 10;
    private const float GapUnderTabs = 22;

    /// <summary>How far the tabs sit below the window's top edge.</summary>
    public static float TabsDown(bool vipShown) => vipShown ? VipDown + VipHeight + Gap : VipDown;

    /// <summary>How far the grid's top sits below the window's top edge.</summary>
    public static float GridDown(bool vipShown) => TabsDown(vipShown) + TabsHeight + GapUnderTabs;

    /// <summary>Stretches the grid from under the tabs to its foot; the grid's width stays.</summary>
    public static void PlaceGrid(SceneObject grid, bool vipShown)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var rect = grid.Rect ?? throw new InvalidOperationException(grid.Name + " has no rect transform.");
        rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, GridFoot), new Vector2(CurrencyShopScreen.GridSize.X, -(GridDown(vipShown) + GridFoot)));
    }

    /// <summary>Moves the tabs and the grid to fit whether the VIP bar shows; true when they moved.</summary>
    public static bool Fit(SceneObject tabs, SceneObject grid, bool vipShown)
    {
        ArgumentNullException.ThrowIfNull(tabs);
        var rect = tabs.Rect ?? throw new InvalidOperationException(tabs.Name + " has no rect transform.");
        var down = TabsDown(vipShown);
        if (Math.Abs(rect.AnchoredPosition.Y + down) < 0.01f)
        {
            return false;
        }

        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -down);
        PlaceGrid(grid, vipShown);
        return true;
    }
}
