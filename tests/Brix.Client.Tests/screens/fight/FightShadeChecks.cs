using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>Reads a frame's draw order: the fight's flying texts and unit bars come before a popup over it.</summary>
internal static class FightShadeChecks
{
    /// <summary>Fails when a number in the air or a unit bar draws after the first piece of <paramref name="popup"/>; tells whether a number was drawn.</summary>
    public static bool AssertDrawnUnder(DrawList list, SceneObject popup, FlyingTextsBehaviour texts, string frame = "")
    {
        var items = list.Items.ToArray();
        var firstOfPopup = Array.FindIndex(items, i => IsWithin(i.Source.Owner, popup));
        Assert.True(firstOfPopup >= 0, frame + "the popup is not drawn");
        var numbers = texts.FlyingTexts.Select(t => t.Owner).ToList();
        var lastNumber = Array.FindLastIndex(items, i => numbers.Any(n => IsWithin(i.Source.Owner, n)));
        Assert.True(lastNumber < firstOfPopup, frame + "the number " + (lastNumber >= 0 ? items[lastNumber].Source.Owner.Name : "") + " draws over the popup");
        var lastBar = Array.FindLastIndex(items, i => i.Source is WorldRenderer && i.Source.Owner.GetComponentInParent<UnitBarSprite>() != null);
        Assert.True(lastBar < firstOfPopup, frame + "a unit bar draws over the popup");
        return lastNumber >= 0;
    }

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }
}
