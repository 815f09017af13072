using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Squads;

/// <summary>The common base of the equipment and weapon slots of the hero equipment tab.</summary>
public class SlotBehaviour : Behaviour
{
}
