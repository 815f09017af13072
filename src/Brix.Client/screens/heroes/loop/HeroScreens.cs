namespace Brix.Client.Screens.Heroes;

/// <summary>Values shared by the hero screens.</summary>
public static class HeroScreens
{
    /// <summary>The local y a hidden tab page's grid is moved to, out of sight.</summary>
    public const float HiddenY = 5000;
}
