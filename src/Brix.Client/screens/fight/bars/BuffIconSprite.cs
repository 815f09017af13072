using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// One icon slot of a world-space unit bar: the buff's art with its stacks above it as a column of up to four marks,
/// and from five on the full mark with the count in the sprite font ("5x" up to nine, the number alone from ten).
/// A slot belongs to its bar for the bar's whole life and is parked out of sight when free.
/// </summary>
public sealed class BuffIconSprite : Behaviour
{
    public const int FullMark = 4;
    public const float Size = 0.26f;
    public const float ParkedY = -100000;

    /// <summary>The art of every buff icon; a sprite's name is the icon name the buff definitions use.</summary>
    public List<Sprite> Icons { get; set; } = [];

    public SpriteRenderer Bg { get; set; } = null!;

    public SpriteRenderer Icon { get; set; } = null!;

    /// <summary>The four single marks, then the full mark.</summary>
    public List<SpriteRenderer> StackImages { get; set; } = [];

    public BitmapTextSprites CountText { get; set; } = null!;

    public Sprite? StackSpritePositive { get; set; }

    public Sprite? StackSpriteNegative { get; set; }

    public Sprite? StackSpriteFullPositive { get; set; }

    public Sprite? StackSpriteFullNegative { get; set; }

    /// <summary>The vertical step of one mark in the column.</summary>
    public float StackRowHeight { get; set; }

    /// <summary>Where a top-aligned icon with four marks sits, less one step.</summary>
    public float StackRowOffet { get; set; }

    /// <summary>Negative buffs hang from the top of their row, so their mark columns end on one line.</summary>
    public bool AlignTop { get; set; }

    public bool IsUsed { get; set; }

    [field: NotCopied]
    public int StackCount { get; private set; }

    [NotCopied] private QuillMoor.FightCore.Buff? _buff;
    [NotCopied] private SceneObject? _countObject;
    [NotCopied] private Transform? _iconTransform;

    public QuillMoor.FightCore.Buff? GetBuff() => _buff;

    /// <summary>Builds the slot's pieces under <paramref name="o"/>; the slot then waits for a buff.</summary>
    public static BuffIconSprite Build(SceneObject o, ArtLibrary art, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(o);
        ArgumentNullException.ThrowIfNull(art);
        var slot = o.AddComponent<BuffIconSprite>();
        var buffs = art.Atlas("icons/buffs");
        slot.Icons = [.. buffs.SpriteNames.Order(StringComparer.Ordinal).Select(n => buffs.GetSprite(n)!)];
        slot.StackSpritePositive = art.Sprite("ui/widgets", "StackPositive");
        slot.StackSpriteNegative = art.Sprite("ui/widgets", "StackNegative");
        slot.StackSpriteFullPositive = art.Sprite("ui/widgets", "StackPositiveFull");
        slot.StackSpriteFullNegative = art.Sprite("ui/widgets", "StackNegativeFull");
        slot.StackRowHeight = 0.05f;
        slot.StackRowOffet = -slot.StackRowHeight;
        slot.Bg = UnitBarSprite.Piece("Bg", o, art.Sprite("ui/widgets", "PanelDark"), Vector2.Zero, new Vector2(Size, Size), sortingOrder);
        slot.Icon = UnitBarSprite.Piece("Icon", o, null, Vector2.Zero, null, sortingOrder + 1);
        var mark = slot.StackSpritePositive;
        for (var i = 0; i < FullMark; i++)
        {
            var y = (Size / 2) + (slot.StackRowHeight * (i + 0.5f));
            var pip = UnitBarSprite.Piece("Stack", o, mark, new Vector2(0, y), null, sortingOrder + 1);
            var pipScale = 0.045f / (mark.Height / mark.PixelsPerUnit);
            pip.Transform.LocalScale = new Vector3(pipScale, pipScale, 1);
            slot.StackImages.Add(pip);
        }

        var full = slot.StackSpriteFullPositive;
        var fullMark = UnitBarSprite.Piece("StackFull", o, full, new Vector2(0, (Size / 2) + (slot.StackRowHeight * 2)), null, sortingOrder + 1);
        var fullScale = (slot.StackRowHeight * 3.5f) / (full.Height / full.PixelsPerUnit);
        fullMark.Transform.LocalScale = new Vector3(fullScale, fullScale, 1);
        slot.StackImages.Add(fullMark);
        slot.CountText = FightUi.WorldDigits("CountText", o, art, new Vector2(0, -0.075f), 0.14f, FightUi.Cream, sortingOrder + 2, center: true);
        return slot;
    }

    /// <summary>Shows a buff: its definition's art (another icon, with a warning, when the art has none by that name) and one stack.</summary>
    public void SetBuff(QuillMoor.FightCore.Buff buff, string iconName)
    {
        ArgumentNullException.ThrowIfNull(buff);
        _buff = buff;
        SetBuff(iconName, buff.IsPositive, buff.Id);
    }

    /// <summary>Shows the icon named <paramref name="iconName"/> of a buff of that sign and counts one stack.</summary>
    public void SetBuff(string iconName, bool isPositive, string buffId)
    {
        Icon.Sprite = null;
        var sprite = Icons.Find(s => s.Name == iconName);
        if (sprite == null && Icons.Count > 0)
        {
            Log.Warning("Missing icon for buff: " + buffId + ", icon in definition: " + iconName + ", using random instead.");
            sprite = Icons.Random();
        }

        Icon.Sprite = sprite;
        if (sprite != null)
        {
            var scale = (Size - 0.04f) / Math.Max(sprite.Width, sprite.Height) * sprite.PixelsPerUnit;
            Icon.Transform.LocalScale = new Vector3(scale, scale, 1);
        }

        Icon.Colour = isPositive ? Rgba.White : new Rgba(1, 0.75f, 0.75f);
        for (var i = 0; i < FullMark; i++)
        {
            StackImages[i].Sprite = isPositive ? StackSpritePositive : StackSpriteNegative;
        }

        StackImages[FullMark].Sprite = isPositive ? StackSpriteFullPositive : StackSpriteFullNegative;
        IncrementStackCount();
    }

    public void IncrementStackCount()
    {
        StackCount++;
        OnStackCountChanged();
    }

    public void DecrementStackCount()
    {
        StackCount--;
        OnStackCountChanged();
    }

    /// <summary>Frees the slot: out of sight (and not drawn at all), no stacks.</summary>
    public void ReturnToPool()
    {
        IsUsed = false;
        Transform.LocalPosition = new Vector3(0, ParkedY, 0);
        StackCount = 0;
        Owner.SetActive(false);
    }

    /// <summary>Takes the free slot for a buff, at its row's origin.</summary>
    public void Acquire()
    {
        IsUsed = true;
        Transform.LocalPosition = Vector3.Zero;
        Owner.SetActive(true);
    }

    protected override void Init()
    {
        base.Init();
        _countObject = CountText?.Owner;
        _iconTransform = Transform;
    }

    private void OnStackCountChanged()
    {
        var n = StackCount;
        if (n < 1)
        {
            ReturnToPool();
            return;
        }

        var many = n > FullMark;
        for (var i = 0; i < FullMark; i++)
        {
            StackImages[i].Owner.SetActive(!many && i < n);
        }

        StackImages[FullMark].Owner.SetActive(many);
        var count = _countObject ?? CountText.Owner;
        count.SetActive(many);
        if (many)
        {
            CountText.text = n.ToString(CultureInfo.InvariantCulture) + (n < 10 ? "x" : "");
        }

        var icon = _iconTransform ?? Transform;
        var y = AlignTop && !many ? StackRowOffet + (StackRowHeight * (5 - n)) : 0;
        icon.LocalPosition = new Vector3(icon.LocalPosition.X, y, 0);
    }
}
