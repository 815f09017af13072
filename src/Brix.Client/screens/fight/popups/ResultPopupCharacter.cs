using Brix.Client.App.Assets;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>The animated figure a result popup shows beside its window: a copy of the rig template the asset model keeps by id.</summary>
public static class ResultPopupCharacter
{
    /// <summary>Rig units to canvas units.</summary>
    public const float Scale = 100f;

    /// <summary>
    /// Copies the rig template <paramref name="rigId"/> under <paramref name="holder"/>, drawn just above the popup's
    /// canvas so it stays over the popups below; none when there is no such rig.
    /// </summary>
    public static RigView? Build(SimpleAssetModel? assets, string rigId, SceneObject holder, Component popup)
    {
        if (assets?.GetAnimatorBlocking(rigId)?.Owner is not { } template || template.GetComponent<RigView>() == null)
        {
            // A popup whose figure the art lacks still shows its results.
            Log.Warning(popup.GetType().Name + ": no figure " + rigId);
            return null;
        }

        var rig = Instantiator.Instantiate(template, holder).GetComponent<RigView>()!;
        var sorting = (popup.Owner.GetComponentInParent<Canvas>()?.SortingOrder ?? 0) + 1;

        // Even the parts drawn behind the body (its shadow) stay above the popup.
        rig.SetSortingBase(sorting - Math.Min(0, rig.LowestOrder));
        rig.Transform.LocalScale = new System.Numerics.Vector3(Scale, Scale, 1);
        return rig;
    }
}
