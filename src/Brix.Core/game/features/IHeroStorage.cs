namespace QuillMoor.Game;

/// <summary>What the game state calls in the hero feature (its model replaces the stand-in).</summary>
public interface IHeroStorage
{
    bool IsEnoughStorageCapacity(int count);

    /// <summary>Creates a hero and returns its instance id.</summary>
    int AddNewHero(int defId, int level, int stars);

    /// <summary>The owned heroes in storage order, as (instance id, definition id).</summary>
    IReadOnlyList<(int InstId, int DefId)> GetHeroes();

    void SetHeroesStorageLevel(int level);

    void Reset();
}
