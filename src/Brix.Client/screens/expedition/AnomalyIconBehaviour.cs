using Brix.Client.Screens.Heroes;

namespace Brix.Client.Screens.Expedition;

/// <summary>
/// The picture of an anomaly's or a blessing's skill, with a lock while the player has not started enough runs
/// for the row; a tap opens the skill's tooltip. Everything else is the skill icon's.
/// </summary>
public sealed class AnomalyIconBehaviour : SkillIconBehaviour
{
}
