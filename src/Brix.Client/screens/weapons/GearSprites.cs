using Brix.Client.Screens.Framework;
using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>The atlases weapon and item widgets draw from, looked up by sprite name; null when the art is missing.</summary>
public sealed class GearSprites(ScreenKit kit)
{
    public Sprite? Widget(string name) => kit.Widget(name);

    /// <summary>A frame or fill: the widget atlas's, else the item atlas's (the empty slot frame lives there).</summary>
    public Sprite? Frame(string name) => kit.Widget(name) ?? kit.Sprite("icons/items", name);

    public Sprite? Weapon(string icon) => kit.Sprite("icons/weapons", icon);

    public Sprite? Profession(string icon) => kit.Sprite("icons/professions", icon);

    /// <summary>A stat's icon: the buff icons name the stats.</summary>
    public Sprite? Stat(string icon) => kit.Sprite("icons/buffs", icon) ?? kit.Sprite("icons/skills", icon);

    public Sprite? Skill(string icon) => kit.Sprite("icons/skills", icon);

    public Sprite? Badge(string name) => kit.Sprite("icons/badges", name);

    /// <summary>An item's picture: its row names the atlas under icons/ ("items" when it names none).</summary>
    public Sprite? Item(SpriteSourceData source) =>
        string.IsNullOrEmpty(source.Id) ? null : kit.Sprite("icons/" + (string.IsNullOrEmpty(source.SpriteAtlas) ? "items" : source.SpriteAtlas), source.Id);
}
