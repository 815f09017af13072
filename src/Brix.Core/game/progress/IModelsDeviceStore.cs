namespace QuillMoor.Game;

/// <summary>Saves the progress on the device after every command when the game runs without a backend.</summary>
public interface IModelsDeviceStore
{
    void SaveToLocalStore();
}
