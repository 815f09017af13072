using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>The portrait the art draws for a rig (units/index names one per unit).</summary>
public static class UnitPortraits
{
    /// <summary>The portrait sprite of <paramref name="rigId"/>, or null when the art has none.</summary>
    public static Sprite? Find(ArtLibrary art, string rigId)
    {
        foreach (var unit in art.Json("units/index").GetProperty("units").EnumerateArray())
        {
            if (unit.GetProperty("id").GetString() == rigId && unit.TryGetProperty("portrait", out var portrait))
            {
                return art.Atlas("icons/portraits").GetSprite(portrait.GetString()!);
            }
        }

        return null;
    }
}
