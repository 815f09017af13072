using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>The animated figure a result popup shows beside its window, built from the art's rig.</summary>
public static class ResultPopupCharacter
{
    /// <summary>Rig units to canvas units.</summary>
    public const float Scale = 100f;

    /// <summary>
    /// Builds the rig under <paramref name="holder"/>, drawn just above the popup's canvas so it stays over the popups
    /// below; none when the art lacks the rig.
    /// </summary>
    public static RigView? Build(ArtLibrary art, string rigId, SceneObject holder, Component popup)
    {
        try
        {
            var sorting = (popup.Owner.GetComponentInParent<Canvas>()?.SortingOrder ?? 0) + 1;
            var rig = RigView.Build(art, rigId, holder, sorting);

            // Even the parts drawn behind the body (its shadow) stay above the popup.
            rig.SetSortingBase(sorting - Math.Min(0, rig.LowestOrder));
            rig.Transform.LocalScale = new System.Numerics.Vector3(Scale, Scale, 1);
            return rig;
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or System.Text.Json.JsonException)
        {
            // A popup whose figure the art lacks still shows its results.
            Log.Warning(popup.GetType().Name + ": no figure " + rigId + ": " + e.Message);
            return null;
        }
    }
}
