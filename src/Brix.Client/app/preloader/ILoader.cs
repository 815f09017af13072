using QuillMoor.BrixApplication;

namespace Brix.Client.App.Preloader;

/// <summary>One loader of a start-up loader group.</summary>
public interface ILoader : ITickable, IDisposable
{
    void Load();

    bool IsWorking { get; }
}
