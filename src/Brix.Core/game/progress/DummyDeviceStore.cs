namespace QuillMoor.Game;

/// <summary>With a backend the server keeps the progress: nothing is saved on the device.</summary>
public sealed class DummyDeviceStore : IModelsDeviceStore
{
    public void SaveToLocalStore()
    {
    }
}
