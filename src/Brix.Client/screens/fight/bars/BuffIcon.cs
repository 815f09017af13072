using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>One buff key on a unit bar: the buff's icon and its stacks, as up to four marks and from five on a full mark with the number.</summary>
public sealed class BuffIcon : Component
{
    public const float Size = 26;

    private readonly Image[] _stacks = new Image[5];
    private ArtLibrary _art = null!;
    private Image _icon = null!;
    private Label _count = null!;
    private bool _isPositive;

    public int StackCount { get; private set; }

    public static BuffIcon Create(SceneObject parent, ArtLibrary art)
    {
        var o = FightUi.At("BuffIcon", parent, 0, 0, Size, Size + 8);
        var icon = o.AddComponent<BuffIcon>();
        icon._art = art;
        FightUi.Picture(FightUi.At("Bg", o, 0, 0, Size, Size), art.Sprite("ui/widgets", "PanelDark"), Rgba.White, ImageType.Sliced);
        icon._icon = FightUi.Picture(FightUi.At("Icon", o, 2, 2, Size - 4, Size - 4), null, Rgba.White);
        for (var i = 0; i < 5; i++)
        {
            icon._stacks[i] = FightUi.Picture(FightUi.At("Stack", o, 1 + (i * 6), Size, 5, 6), null, Rgba.White);
        }

        icon._count = FightUi.Text(FightUi.At("Count", o, 8, Size - 4, 20, 14), "", 12, FightUi.Cream, TextAlignment.MiddleCentre);
        return icon;
    }

    /// <summary>Shows a buff's icon (its definition's; the first icon of the art when the definition names none) and counts one stack.</summary>
    public void SetBuff(string iconName, bool isPositive, string buffId)
    {
        _isPositive = isPositive;
        var sprite = _art.Atlas("icons/buffs").GetSprite(iconName);
        if (sprite == null)
        {
            Log.Warning("Missing icon for buff: " + buffId + ", icon in definition: " + iconName + ", using another instead.");
            sprite = _art.Atlas("icons/buffs").GetSprite("BuffMark");
        }

        _icon.Sprite = sprite;
        _icon.Colour = isPositive ? Rgba.White : new Rgba(1, 0.75f, 0.75f);
        StackCount = 0;
        IncrementStackCount();
    }

    public void IncrementStackCount()
    {
        StackCount++;
        Redraw();
    }

    public void DecrementStackCount()
    {
        StackCount--;
        Redraw();
    }

    private void Redraw()
    {
        var n = StackCount;
        var mark = _art.Sprite("ui/widgets", _isPositive ? "StackPositive" : "StackNegative");
        var full = _art.Sprite("ui/widgets", _isPositive ? "StackPositiveFull" : "StackNegativeFull");
        for (var i = 0; i < 4; i++)
        {
            _stacks[i].Owner.SetActive(n > 1 && n < 5 && i < n);
            _stacks[i].Sprite = mark;
        }

        _stacks[4].Owner.SetActive(n >= 5);
        _stacks[4].Sprite = full;
        _count.Text = n >= 5 ? n.ToString(CultureInfo.InvariantCulture) : "";
    }
}
