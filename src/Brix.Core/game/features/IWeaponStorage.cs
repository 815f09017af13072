namespace QuillMoor.Game;

/// <summary>What the game state calls in the weapon feature.</summary>
public interface IWeaponStorage
{
    bool IsEnoughStorageCapacity(int count);

    int AddNewWeapon(int defId, int level);

    void SetWeaponsStorageLevel(int level);

    void Reset();
}
