/*
 * Sets the scaler's match on creation and on each call of Match, from the screen aspect, the
 * reference aspect and the match value the scaler already holds.
 */
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Picks the canvas scaler's width-or-height match by whether the screen is narrower than the reference.</summary>
public sealed class CanvasAspectMatcher : Component
{
    public float MatchValueHeight { get; set; } = 1;

    public float MatchValueWidth { get; set; }

    protected override void OnCreated() => Match();

    public void Match()
    {
        var scaler = Owner.GetComponent<CanvasScaler>();
        if (scaler == null || scaler.ReferenceResolution.Y == 0)
        {
            return;
        }

        var wide = Host.Screen.Aspect >= scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y;
        // From 0, a wide screen takes MatchValueHeight and a narrow one stays at 0; from another
        // value, wide takes MatchValueWidth and narrow takes 1.
        scaler.MatchWidthOrHeight = scaler.MatchWidthOrHeight == 0 ? (wide ? MatchValueHeight : 0) : (wide ? MatchValueWidth : 1);
    }
}
