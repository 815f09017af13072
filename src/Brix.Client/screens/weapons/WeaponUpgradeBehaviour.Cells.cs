using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

public sealed partial class WeaponUpgradeBehaviour
{
    public sealed class OpenProperties : ScreenProperties
    {
        public WeaponData? WeaponData { get; set; }
    }

    /// <summary>One cell of the list; a merged weapon leaves a used placeholder until the list is rebuilt.</summary>
    public sealed class ScrollCellData
    {
        public WeaponData? WeaponData { get; set; }

        public bool Used { get; set; }
    }

    public bool IsSelected(int instId) => _selectedWeapons.GetValueOrDefault(instId);

    /// <summary>Stores the flag and keeps the count of selected ids right.</summary>
    public void Selected(int instId, bool selected)
    {
        if (_selectedWeapons.TryGetValue(instId, out var was))
        {
            if (was != selected)
            {
                _selectedCount += selected ? 1 : -1;
            }
        }
        else if (selected)
        {
            _selectedCount++;
        }

        _selectedWeapons[instId] = selected;
    }

    public void ClearSelected()
    {
        _selectedWeapons.Clear();
        _selectedCount = 0;
    }
}
