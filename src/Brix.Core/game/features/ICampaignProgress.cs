namespace QuillMoor.Game;

/// <summary>What the game state calls in the campaign feature.</summary>
public interface ICampaignProgress
{
    /// <summary>One entry per campaign slot; an empty slot is (0, 0).</summary>
    void ApplySquad(IReadOnlyList<(int SlotDefId, int HeroInstId)> slots);

    IReadOnlyList<(int SlotDefId, int HeroInstId)> GetSquad();

    void SetStage(int stage);

    int GetStage();

    int GetMaxStageIdEver();

    void Reset();
}
