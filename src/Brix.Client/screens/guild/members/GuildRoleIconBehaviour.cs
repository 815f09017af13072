using Brix.Client.Screens.Framework;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>A guild role's icon; any number that is no role hides it.</summary>
public sealed class GuildRoleIconBehaviour : Behaviour
{
    public Image? IconImage { get; set; }

    /// <summary>Finds a sprite by its name; the screen's kit supplies it.</summary>
    public Func<string, Sprite?>? SpriteLookup { get; set; }

    public static string? SpriteName(int role) => role switch
    {
        1 => "GuildMemberIcon",
        2 => "GuildVeteranIcon",
        3 => "GuildOfficierIcon",
        4 => "GuildCoLeaderIcon",
        5 => "GuildLeaderIcon",
        _ => null,
    };

    public void Draw(int role)
    {
        if (IconImage == null)
        {
            return;
        }

        var name = SpriteName(role);
        var sprite = name == null ? null : SpriteLookup?.Invoke(name);
        IconImage.Owner.SetActive(sprite != null);
        if (sprite != null)
        {
            IconImage.Sprite = sprite;
        }
    }
}
