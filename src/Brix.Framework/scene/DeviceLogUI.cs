
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Core.Framework;
/// <summary>The template component of one line of the on-device console.</summary>
public sealed class DeviceLogUI : Component
{
    public Label? Text;
}
