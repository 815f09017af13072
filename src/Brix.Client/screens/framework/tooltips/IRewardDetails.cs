using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>Opens the read-only detail popup of a reward kind that a feature owns (heroes, weapons, items, shards, player icons).</summary>
public interface IRewardDetails
{
    /// <summary>Opens the detail above the given camera depth; false when the kind has no detail (a random weapon).</summary>
    bool Open(PresentationContext context, Reward reward, float cameraDepth);
}
