/*
 * Exposes the rate prompt's state for reading, plus the check that settles a lost acceptance.
 */
namespace QuillMoor.Game;

public interface IRateBoxModel
{
    int ShowedCount { get; }

    int State { get; }

    DateTime? NextShowTime { get; }

    void ValidateRateBox(IRateBoxPreference preference);
}
