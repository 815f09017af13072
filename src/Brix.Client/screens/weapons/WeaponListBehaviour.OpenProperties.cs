/*
 * Hands the weapon list popup the weapons to show, an empty list until set.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

public sealed partial class WeaponListBehaviour
{
    public sealed class OpenProperties : ScreenProperties
    {
        public IReadOnlyList<WeaponData> Weapons { get; set; } = [];
    }
}
