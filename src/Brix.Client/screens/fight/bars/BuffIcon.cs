using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// One buff key on a unit bar: the buff's icon and its stacks, as up to four marks, and from five on the full mark
/// with the count in the fight's sprite font ("5x" up to nine, the number alone from ten).
/// </summary>
public sealed class BuffIcon : Component
{
    public const float Size = 26;
    public const int FullMark = 4;

    private readonly Image[] _stacks = new Image[FullMark + 1];
    private ArtLibrary _art = null!;
    private Image _icon = null!;
    private BitmapText _count = null!;
    private bool _isPositive;

    public int StackCount { get; private set; }

    /// <summary>The count drawn from five stacks on; hidden below.</summary>
    public BitmapText CountText => _count;

    /// <summary>The four single marks, then the full mark.</summary>
    public IReadOnlyList<Image> StackImages => _stacks;

    public static BuffIcon Create(SceneObject parent, ArtLibrary art)
    {
        var o = FightUi.At("BuffIcon", parent, 0, 0, Size, Size + 8);
        var icon = o.AddComponent<BuffIcon>();
        icon._art = art;
        FightUi.Picture(FightUi.At("Bg", o, 0, 0, Size, Size), art.Sprite("ui/widgets", "PanelDark"), Rgba.White, ImageType.Sliced);
        icon._icon = FightUi.Picture(FightUi.At("Icon", o, 2, 2, Size - 4, Size - 4), null, Rgba.White);
        for (var i = 0; i < FullMark; i++)
        {
            icon._stacks[i] = FightUi.Picture(FightUi.At("Stack", o, 1 + (i * 6), Size, 5, 6), null, Rgba.White);
        }

        icon._stacks[FullMark] = FightUi.Picture(FightUi.At("StackFull", o, (Size - 8) / 2, Size - 1, 8, 8), null, Rgba.White);
        icon._count = FightUi.Digits("CountText", o, art, 0, Size - 8, Size, 14, FightUi.Cream);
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
        OnStackCountChanged();
    }

    public void DecrementStackCount()
    {
        StackCount--;
        OnStackCountChanged();
    }

    private void OnStackCountChanged()
    {
        var n = StackCount;
        if (n < 1)
        {
            return;
        }

        var mark = _art.Sprite("ui/widgets", _isPositive ? "StackPositive" : "StackNegative");
        var full = _art.Sprite("ui/widgets", _isPositive ? "StackPositiveFull" : "StackNegativeFull");
        for (var i = 0; i < FullMark; i++)
        {
            _stacks[i].Owner.SetActive(n <= FullMark && i < n);
            _stacks[i].Sprite = mark;
        }

        var many = n > FullMark;
        _stacks[FullMark].Owner.SetActive(many);
        _stacks[FullMark].Sprite = full;
        _count.Owner.Parent!.SetActive(many);
        if (many)
        {
            _count.text = n.ToString(CultureInfo.InvariantCulture) + (n < 10 ? "x" : "");
        }
    }
}
