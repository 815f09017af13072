using QuillMoor.Game;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>The demo's screens: one core loop, a popup of its own scene and two popups made from templates.</summary>
public static class DemoIds
{
    public static readonly PopupId HeroDetail = Popup.Register("DemoHeroDetail");
    public static readonly PopupId Confirm = Popup.Register("DemoConfirm");
    public static readonly PopupId Rewards = Popup.Register("DemoRewards");

    public const CoreLoop Loop = CoreLoop.Heroes;

    public static readonly string[] Heroes =
        ["Knight", "Archer", "FrostMage", "Priestess", "Ninja", "Paladin", "Druid", "Gunner"];
}
