/*
 * Each Tick polls the current group, and loaders inside a group run side by side. Load starts
 * group 0; Tick starts the next group only after a pass in which no loader reported work.
 */
namespace Brix.Client.App.Preloader;

/// <summary>Runs groups of loaders in turn: a group ends when none of its loaders works after a tick.</summary>
public sealed class Loaders
{
    private List<List<ILoader>>? _loaders;
    private bool _loading;
    private int _currentLoadGroup;

    public event Action? AllLoadedEvent;

    public event Action<int>? GroupLoadedEvent;

    public void Load(List<List<ILoader>>? groups)
    {
        _loaders = groups;
        if (groups == null || groups.Count == 0)
        {
            AllLoadedEvent?.Invoke();
            return;
        }

        _loading = true;
        StartGroup(0);
    }

    public void Tick()
    {
        if (!_loading || _loaders == null)
        {
            return;
        }

        var group = _loaders[_currentLoadGroup];
        var working = false;
        // The whole group is ticked and polled even once one loader works: |= does not
        // short-circuit, and TimedLoader stops its count when IsWorking is read.
        foreach (var loader in group)
        {
            loader.Tick();
            working |= loader.IsWorking;
        }

        if (working)
        {
            return;
        }

        if (_currentLoadGroup == _loaders.Count - 1)
        {
            _loading = false;
            _loaders.Clear();
            AllLoadedEvent?.Invoke();
            return;
        }

        // Raised before the next group starts, so a handler can still prepare that group's input.
        // The last group raises only AllLoadedEvent.
        GroupLoadedEvent?.Invoke(_currentLoadGroup);
        StartGroup(_currentLoadGroup + 1);
    }

    private void StartGroup(int group)
    {
        _currentLoadGroup = group;
        foreach (var loader in _loaders![group])
        {
            loader.Load();
        }
    }
}
