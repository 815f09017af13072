using Brix.Client.Screens.Framework;
using Brix.Engine.Hosting;

namespace Brix.Client.Screens.Weapons;

/// <summary>Registers the weapon, item and blacksmith screens by their loop and popup ids, so any screen can open them.</summary>
public static class GearScreens
{
    public static void Register(EngineHost host)
    {
        var kit = new ScreenKit(host);
        WeaponTemplates.Register(host, kit);
        Items.ItemTemplates.Register(host, kit);
        StorageLoopBuilder.Register(host, kit);
        Blacksmith.BlacksmithBuilder.Register(host, kit);
    }
}
