/*
 * Builds role icons and role names for the member screens. RoleIcon assembles a square object with
 * a filling picture and hands its behaviour a sprite lookup; no sprite is chosen until the
 * behaviour's Draw asks that lookup with a role's sprite name.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Guild;

/// <summary>Pieces the member screens share.</summary>
public static class GuildMembersKit
{
    /// <summary>The game has no drawn role icons yet: each role shows a distinct badge of the icon atlases.</summary>
    private static readonly Dictionary<string, (string Atlas, string Sprite)> RoleSprites = new(StringComparer.Ordinal)
    {
        ["GuildMemberIcon"] = ("icons/badges", "HeroStarEmpty"),
        ["GuildVeteranIcon"] = ("icons/badges", "HeroStarYellow"),
        ["GuildOfficierIcon"] = ("icons/badges", "Medal3rd"),
        ["GuildCoLeaderIcon"] = ("icons/badges", "Medal2nd"),
        ["GuildLeaderIcon"] = ("icons/badges", "Medal1st"),
    };

    public static GuildRoleIconBehaviour RoleIcon(ScreenKit kit, SceneObject parent, float size)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var o = new SceneObject("GuildRoleIcon", parent, rect: true).Sized(new Vector2(size, size));
        var icon = o.AddComponent<GuildRoleIconBehaviour>();
        var image = new SceneObject("IconImage", o, rect: true).Fill();
        icon.IconImage = kit.Picture(image, null, Rgba.White);
        icon.IconImage.RaycastTarget = false;
        // An unknown name yields null, on which Draw hides the picture instead of leaving an old
        // one.
        icon.SpriteLookup = name => RoleSprites.TryGetValue(name, out var s) ? kit.Sprite(s.Atlas, s.Sprite) : null;
        return icon;
    }

    /// <summary>The role's display name, from its text.</summary>
    public static string RoleName(Behaviour texts, int role)
    {
        ArgumentNullException.ThrowIfNull(texts);
        // Roles 1 to 5 map to GLD101 to GLD105, so role 3 reads GLD103; other numbers and a null
        // translation give an empty string, not null.
        return role is >= 1 and <= 5 ? texts.Translate("GLD10" + role.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? "" : "";
    }
}
