using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Weapons;

/// <summary>Stands in for the heroes' empty-storage popup: it only records what it was opened with.</summary>
internal sealed class StorageEmptyProbe : PopupBehaviour<StorageEmptyBehaviour.OpenProperties>
{
    [field: NotCopied]
    public List<StorageEmptyBehaviour.OpenProperties> Opened { get; } = [];

    public override PopupId PopupId => Popup.StorageEmpty;

    protected override bool IsFromPrefab => true;

    /// <summary>Registers the probe as the popup's template (once per host).</summary>
    public static void Register(GearTestbed bed)
    {
        var name = Popup.StorageEmpty.Id + "Popup";
        if (!bed.Host.Templates.Contains(name))
        {
            bed.Host.Templates.Register(name, root => root.AddComponent<StorageEmptyProbe>(), rect: true);
        }
    }

    protected override void OnActivateStarted(StorageEmptyBehaviour.OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (properties != null)
        {
            Opened.Add(properties);
        }
    }
}
