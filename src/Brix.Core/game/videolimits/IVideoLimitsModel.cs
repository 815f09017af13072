/*
 * Read-only view of the daily video limits, without the counting call.
 */
namespace QuillMoor.Game;

public interface IVideoLimitsModel
{
    bool HasDailyLimit(VideoLimitsModel.PlacementType placement);

    int GetRemainingLimit(VideoLimitsModel.PlacementType placement);

    int GetMaxLimit(VideoLimitsModel.PlacementType placement);
}
