using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

public sealed partial class WeaponDetailBehaviour
{
    /// <summary>Where the detail popup was opened from; it decides the buttons offered.</summary>
    public enum State
    {
        Equipped = 0,
        Unequipped = 1,
        FromStorage = 2,
        FromShard = 3,
    }

    public sealed class OpenProperties : ScreenProperties, IOverrideCameraDepth
    {
        public WeaponData? WeaponData { get; set; }

        public State State { get; set; }

        /// <summary>Hides every action button.</summary>
        public bool ReadOnly { get; set; }

        /// <summary>A camera depth some openers fill in; the popup does not read it.</summary>
        public float OverrideCameraDepth { get; set; }
    }
}
