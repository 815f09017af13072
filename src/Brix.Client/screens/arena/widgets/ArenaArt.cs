using Brix.Client.Screens.Framework;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>The arena's league, chest and division-number pictures, all in the badges atlas.</summary>
public static class ArenaArt
{
    public const string Atlas = "icons/badges";

    /// <summary>Shows the named sprite; an unknown name keeps the picture hidden rather than drawing a blank box.</summary>
    public static void Put(ScreenKit? kit, Image? image, string name)
    {
        if (image == null)
        {
            return;
        }

        var sprite = kit?.Sprite(Atlas, name);
        if (sprite != null)
        {
            image.Sprite = sprite;
        }

        image.Owner.SetActive(sprite != null || kit == null);
    }

    /// <summary>The league row of a division's league id; a missing row is a definitions error.</summary>
    public static ArenaLeagueDefData League(DefinitionsModel definitions, string leagueId) =>
        definitions.ArenaLeaguesDefModel.GetDefinition(leagueId, false, true)!;

    /// <summary>The league of a division as the enumeration (Bronze 1 to Challenger 5); 0 for an unknown name.</summary>
    public static ArenaLeague LeagueOf(ArenaDivisionDefData division) =>
        Enum.TryParse<ArenaLeague>(division.league_id, false, out var league) && Enum.IsDefined(league) ? league : 0;

    public static Rgba Colour(string hex) => Rgba.TryParseHex("#" + hex, out var c) ? c : Rgba.White;
}
