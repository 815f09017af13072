/*
 * Output of a completed item upgrade; it adds no data.
 */
namespace QuillMoor.Game;

public sealed class HeroUpgradeItemCommandOutputData : CommandOutputData
{
}
