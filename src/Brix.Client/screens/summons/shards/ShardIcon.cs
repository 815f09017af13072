/*
 * Draws one shard stack into the labels and images assigned to it, skipping those left unset.
 * SetShardData does the full drawing, while RefreshAmount repeats only the count and progress for
 * the stored stack. SpriteLookup has to be assigned before SetShardData, or no picture is found
 * and the icon stays hidden. A tap sends the icon and its stack as an event, and listeners can
 * read ParentPopup to tell where the icon lies.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>
/// A shard stack's icon: its picture (the target hero's portrait for a hero shard with a target), progress
/// towards one summon, stars and element; a tap raises <see cref="OnClickedEvent"/>.
/// </summary>
public sealed class ShardIcon : Behaviour
{
    private IShardDataReadOnly? _shardData;

    public Label? Amount { get; set; }

    public Image? Icon { get; set; }

    public Image? ProgressImage { get; set; }

    public Image? ElementImage { get; set; }

    public SceneObject? StarsRow { get; set; }

    public SceneObject? Selected { get; set; }

    public SceneObject? Disabled { get; set; }

    public Image? NotificationIcon { get; set; }

    /// <summary>Finds a sprite by atlas and name (the screen kit's lookup).</summary>
    public Func<string, string, Sprite?>? SpriteLookup { get; set; }

    public PopupId ParentPopup { get; set; } = Popup.None;

    public IShardDataReadOnly? ShardData => _shardData;

    /// <summary>The picture's atlas and name as last drawn.</summary>
    public (string Atlas, string Name) Picture { get; private set; }

    /// <summary>
    /// Counts the children now switched on, so it reports what SetStars really lit and not the
    /// number it was given.
    /// </summary>
    public int ShownStars => StarsRow?.Children.Count(c => c.ActiveSelf) ?? 0;

    public void SetShardData(IShardDataReadOnly? shard, PopupId parentPopup)
    {
        _shardData = shard;
        ParentPopup = parentPopup;
        // Stack and parent are already stored, so a tap on an empty icon still raises the event,
        // carrying the null or empty stack.
        if (shard == null || shard.IsEmpty)
        {
            if (Amount != null)
            {
                Amount.Text = string.Empty;
            }

            SetPicture(string.Empty, string.Empty);
            return;
        }

        RefreshAmount();
        // Each full draw clears the badge; a caller that wants it must call ShowNotification
        // afterwards.
        HideNotification();
        SetStars(shard.PresentationStars);
        var element = shard.PresentationElement;
        var picture = ("icons/items", shard.Sprite);
        // A hero shard with a target takes both portrait and element from the hero's definition;
        // any other keeps its own sprite and element.
        if (shard.ShardType == ShardType.Hero && shard.PresentationTargetId.Length > 0)
        {
            // An unknown hero id and a missing definitions model both give null here, and so end
            // in the exception.
            var hero = DefinitionsModel?.HeroDefModel.GetDefinition(shard.PresentationTargetId)
                ?? throw new InvalidOperationException("Shard " + shard.DefId + " names no hero " + shard.PresentationTargetId);
            picture = ("icons/portraits", hero.icon);
            element = hero.element;
        }

        SetPicture(picture.Item1, picture.Item2);
        if (ElementImage != null)
        {
            ElementImage.Owner.SetActive(element.Length > 0);
            ElementImage.Sprite = element.Length > 0 ? SpriteLookup?.Invoke("ui/widgets", "ElementBackground" + element) : null;
        }
    }

    public void RefreshAmount()
    {
        if (_shardData == null)
        {
            return;
        }

        var held = _shardData.GetAmount();
        if (Amount != null)
        {
            Amount.Text = held.ToString(CultureInfo.InvariantCulture) + "/" + _shardData.SummonAmount.ToString(CultureInfo.InvariantCulture);
        }

        if (ProgressImage != null)
        {
            // The bar stops at full while the text keeps the true count: 12 of 30 fills 0.4, and
            // 45 of 30 reads "45/30" with a fill of 1.
            ProgressImage.FillAmount = Progress(held, _shardData.SummonAmount);
        }
    }

    /// <summary>Held over needed, at most 1 (a stack needing nothing is full).</summary>
    public static float Progress(long held, long needed) => needed <= 0 ? 1f : Math.Min((float)held / needed, 1f);

    public void SetStars(int stars)
    {
        if (StarsRow == null)
        {
            return;
        }

        var i = 0;
        foreach (var star in StarsRow.Children)
        {
            // The index is compared before it grows, so 3 stars light children 0, 1 and 2. Zero
            // lights none, and more stars than children light them all.
            star.SetActive(i++ < stars);
        }
    }

    public void ShowNotification() => NotificationIcon?.Owner.SetActive(true);

    public void HideNotification() => NotificationIcon?.Owner.SetActive(false);

    public void OnClicked() => EventAggregator?.Trigger(new OnClickedEvent(this, _shardData));

    private void SetPicture(string atlas, string name)
    {
        // Recorded even when no image is assigned or the sprite is not found, so it tells what was
        // asked for.
        Picture = (atlas, name);
        if (Icon != null)
        {
            Icon.Sprite = name.Length == 0 ? null : SpriteLookup?.Invoke(atlas, name);
            // An empty name, a missing lookup or an unknown sprite hides the image instead of
            // leaving a blank one.
            Icon.Owner.SetActive(Icon.Sprite != null);
        }
    }

    public sealed record OnClickedEvent(ShardIcon ShardIcon, IShardDataReadOnly? ShardData) : IEvent;
}
