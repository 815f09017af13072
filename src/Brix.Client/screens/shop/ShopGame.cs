using QuillMoor.Game;

namespace Brix.Client.Screens.Shop;

/// <summary>The shop models the shop screens read, which the shared game view does not offer.</summary>
internal static class ShopGame
{
    public static GameContext Of(IGameContext game) => (GameContext)game;
}
