using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Social;

/// <summary>Puts the two players' avatars beside their names on a fight scene that plays one player against another.</summary>
public static class FightPlayerIcons
{
    public const float Size = 100;

    /// <summary>Once per fight scene: later stages on the same scene reuse the avatars it made.</summary>
    public static void Attach(FightBaseBehaviour fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        var names = fight.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<PlayerNamesComponent>(true)).FirstOrDefault(n => n != null);
        if (names == null)
        {
            return;
        }

        var kit = new ScreenKit(fight.Owner.Host);
        names.LeftPlayerIcon ??= Avatar(kit, names.LeftPlayerIconHolder);
        names.RightPlayerIcon ??= Avatar(kit, names.RightPlayerIconHolder);
    }

    private static PlayerIcon? Avatar(ScreenKit kit, Brix.Engine.Core.SceneObject? holder)
    {
        if (holder == null)
        {
            return null;
        }

        var icon = SocialKit.Avatar(kit, holder, Size);
        icon.Owner.Rect!.FitParent();
        return icon;
    }
}
