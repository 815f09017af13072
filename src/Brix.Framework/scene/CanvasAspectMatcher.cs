
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Core.Framework;
/// <summary>When created, makes its canvas scaler match the height on windows wider than the reference, else the width.</summary>
public sealed class CanvasAspectMatcher : Component
{
    protected override void OnCreated()
    {
        var scaler = Owner.GetComponent<CanvasScaler>();
        if (scaler == null)
        {
            return;
        }

        var reference = scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y;
        scaler.MatchWidthOrHeight = Host.Screen.Aspect > reference ? 1f : 0f;
    }
}
