namespace Brix.Core.Framework;

using Brix.Engine.Core;
using Brix.Engine.Ui;

/// <summary>The template component of one line of the on-device console.</summary>
public sealed class DeviceLogUI : Component
{
    public Label? Text;
}
