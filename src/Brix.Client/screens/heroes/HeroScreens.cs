using Brix.Client.Screens.Framework.Scroll;

namespace Brix.Client.Screens.Heroes;

/// <summary>Values and steps shared by the hero screens.</summary>
public static class HeroScreens
{
    /// <summary>The local y a hidden tab page's grid is moved to, out of sight.</summary>
    public const float HiddenY = 5000;

    /// <summary>Moves a page's grid to a local height (x and z kept): pages hide their grids this way instead of disabling them.</summary>
    public static void MoveGrid(ScrollRectWidget? grid, float y)
    {
        if (grid?.Owner is { } o)
        {
            var p = o.Transform.LocalPosition;
            o.Transform.LocalPosition = p with { Y = y };
        }
    }
}
