using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The city's slot for one building: the building is loaded by address after the city starts, and locks asked for
/// before it arrives are remembered and handed to it, in the order they were asked for, once it is there.
/// </summary>
public sealed class CityAddressableElement : AddressableElement
{
    [NotCopied] private List<(LockType Type, string? Reason, bool IsLockIconVisible, string? Text)> _lockData = [];

    /// <summary>The loop of the building this slot loads.</summary>
    public CoreLoop CoreLoop { get; set; }

    /// <summary>The loaded building; none until it is loaded.</summary>
    public CityLocation? CityLocation { get; private set; }

    public void Lock(LockType lockType, string? reason, bool isLockIconVisible, string? text)
    {
        if (CityLocation != null)
        {
            CityLocation.Lock(lockType, reason, isLockIconVisible, text);
        }
        else if (!IsLockedBy(lockType))
        {
            _lockData.Add((lockType, reason, isLockIconVisible, text));
        }
    }

    public void Unlock(LockType lockType)
    {
        if (CityLocation != null)
        {
            CityLocation.Unlock(lockType);
            return;
        }

        var index = _lockData.FindIndex(l => l.Type == lockType);
        if (index >= 0)
        {
            _lockData.RemoveAt(index);
        }
    }

    /// <summary>Whether a lock of that type waits for the building.</summary>
    public bool IsLockedBy(LockType lockType) => _lockData.Exists(l => l.Type == lockType);

    protected override void StartInternal()
    {
        base.StartInternal();
        CityLocation = Instance?.GetComponent<CityLocation>();
        _lockData = [];
    }

    public override void Loaded(SceneObject template)
    {
        base.Loaded(template);
        CityLocation = Instance?.GetComponent<CityLocation>();
        if (CityLocation == null)
        {
            return;
        }

        // Registered under its loop's name, which the tutorial's arrows look for.
        CityLocation.Rename(CoreLoop.ToString());
        foreach (var (type, reason, icon, text) in _lockData)
        {
            CityLocation.Lock(type, reason, icon, text);
        }

        _lockData.Clear();
    }
}
