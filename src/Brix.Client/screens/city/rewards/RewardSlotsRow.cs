using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>A row of reward slots: rewards of one kind, row and level summed into one slot, in the order kinds first came.</summary>
public sealed class RewardSlotsRow
{
    /// <summary>Frames (of 1/60 s) the first slot waits for the popup's own opening before it pops in.</summary>
    public const int PopInStartFrame = 30;

    private readonly List<SceneObject> _slots = new();

    public RewardSlotsRow(SceneObject container, ScreenKit kit)
    {
        Container = container;
        Kit = kit;
    }

    public SceneObject Container { get; }

    public ScreenKit Kit { get; }

    public IReadOnlyList<SceneObject> Slots => _slots;

    public static List<Reward> Combine(IEnumerable<Reward> rewards)
    {
        var dictionary = new RewardsDictionary();
        dictionary.AddRewards(rewards);
        return dictionary.ToList();
    }

    /// <summary>
    /// One slot per combined reward: the reward kind's own slot, filled for the popup that holds the row, so a tap
    /// opens its detail there; a kind without a slot of its own (a random weapon) is drawn as a picture.
    /// </summary>
    /// <param name="popIn">The slots pop in one after another, as the reward popups show what was just granted.</param>
    public void Show(IGameContext game, IEnumerable<Reward> rewards, bool popIn = false)
    {
        Clear();
        var icons = QuillMoor.Common.QuillEngineBehavior<PresentationContext>.Context?.RewardIconModel;
        var popup = Container.GetComponentInParent<IPopupBehaviour>(includeInactive: true)?.GetPopupId() ?? Popup.None;
        var frame = PopInStartFrame;
        foreach (var reward in Combine(rewards))
        {
            if (icons?.CreateRewardSlot(Container, reward, popup, false) is { } tappable)
            {
                _slots.Add(tappable.GameObject);
                if (popIn && tappable.IconTransform is { } tappableIcon)
                {
                    frame = RewardSlots.PopIn(tappableIcon, frame);
                }

                continue;
            }

            var slot = new SceneObject("Slot" + _slots.Count, Container, rect: true).Sized(new Vector2(170, 170));
            Kit.Picture(slot, Kit.Widget(reward.Type == nameof(RewardType.Heroes) ? "HeroFrameEpic" : "ItemIconFrameEpic"), Rgba.White, sliced: true);
            var icon = Kit.Icon(slot, "Icon", CityGame.RewardIcon(Kit, game, reward), new Vector2(120, 120));
            if (popIn)
            {
                frame = RewardSlots.PopIn(icon.Transform, frame);
            }

            var amount = reward.Type == nameof(RewardType.Heroes) ? string.Empty : Brix.Core.Framework.NumberFormatter.ToFormattedString(reward.Amount);
            Kit.Title(new SceneObject("Amount", slot, rect: true).BottomBand(44, up: 4), amount, 30);
            _slots.Add(slot);
        }
    }

    public void Clear()
    {
        foreach (var slot in _slots)
        {
            slot.Destroy(now: true);
        }

        _slots.Clear();
    }
}
