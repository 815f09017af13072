namespace Brix.Engine.Core;

/// <summary>A background scene load or unload: progress 0..1, done flag and a completion callback run on the main thread.</summary>
public sealed class SceneOperation
{
    private Action<SceneOperation>? _completed;

    internal SceneOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>The loaded scene once done (null for unloads and failed loads).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Runs when done; added after completion it runs at once.</summary>
    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }
        remove => _completed -= value;
    }

    internal void Finish()
    {
        Progress = 1;
        IsDone = true;
        var callbacks = _completed;
        _completed = null;
        callbacks?.Invoke(this);
    }
}
