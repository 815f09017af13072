using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// The selected, deselected and used looks of a weapon icon as short tween timelines on the icon's own images,
/// measured in frames of 1/30 s; every running tween can be killed at once so a new state starts clean.
/// </summary>
public sealed class WeaponIconAnimator : Component
{
    public const float SecondsPerFrame = 1f / 30f;

    [NotCopied] private List<Tween> _tweeners = [];

    /// <summary>Holds the picture, level and frame; shrinks away when the weapon is used.</summary>
    public SceneObject? ContentContainer { get; set; }

    public Image? SelectedBluredImage { get; set; }

    public Image? SelectedImage { get; set; }

    public SceneObject? SelectedContainer { get; set; }

    public Image? UsedImage { get; set; }

    public Image? SelectedImageCopy { get; set; }

    /// <summary>The tweens still running; empty once a timeline has finished.</summary>
    public IReadOnlyList<Tween> Tweeners => _tweeners;

    public void SetUnUsed()
    {
        Show(UsedImage, false);
        Show(SelectedImageCopy, false);
        ContentContainer?.SetActive(true);
        Scale(UsedImage, Vector3.One);
        Scale(SelectedImageCopy, Vector3.One);
        ContentContainer?.Transform.LocalScale = Vector3.One;
    }

    public void SetUsed()
    {
        KillTweens();
        ContentContainer?.SetActive(false);
        Show(UsedImage, true);
    }

    public void SetSelected()
    {
        SelectedContainer?.SetActive(true);
        Show(SelectedBluredImage, false);
        Scale(SelectedImage, Vector3.One);
        Alpha(SelectedImage, 1);
    }

    public void SetUnSelected() => SelectedContainer?.SetActive(false);

    public void Reset()
    {
        SetUnUsed();
        SetUnSelected();
        KillTweens();
    }

    public void KillTweens()
    {
        foreach (var tween in _tweeners)
        {
            tween.Kill(false);
        }

        _tweeners.Clear();
    }

    /// <summary>The selection mark flashes in, its blurred copy bursts out, and the mark settles back to size.</summary>
    public void PlaySelect()
    {
        KillTweens();
        SelectedContainer?.SetActive(true);
        Show(SelectedBluredImage, false);
        Show(SelectedImage, true);
        Scale(SelectedImage, Vector3.One);
        Alpha(SelectedImage, 0);
        if (SelectedImage == null || SelectedBluredImage == null)
        {
            return;
        }

        var selected = SelectedImage;
        var blured = SelectedBluredImage;
        Add(selected.FadeTo(1, Frames(1)));
        Add(selected.Transform.ScaleTo(Flat(1.3f), Frames(1))).OnComplete(() =>
        {
            _tweeners.Clear();
            Show(blured, true);
            Scale(blured, Flat(1.6f));
            Alpha(blured, 0);
            Add(blured.FadeTo(1, Frames(1)));
            Add(blured.Transform.ScaleTo(Flat(2), Frames(1))).OnComplete(() =>
            {
                _tweeners.Clear();
                Add(blured.FadeTo(0, Frames(6.5f)));
                Add(blured.Transform.ScaleTo(Flat(1.2f), Frames(6.5f)));
                Add(selected.Transform.ScaleTo(Flat(1), Frames(9.5f))).OnComplete(_tweeners.Clear);
            });
        });
    }

    /// <summary>The mark and its blurred copy swell, then both shrink to nothing and the mark is hidden.</summary>
    public void PlayUnSelect()
    {
        KillTweens();
        SelectedContainer?.SetActive(true);
        Show(SelectedBluredImage, true);
        Scale(SelectedBluredImage, Vector3.Zero);
        Alpha(SelectedBluredImage, 1);
        Scale(SelectedImage, Vector3.One);
        if (SelectedImage == null || SelectedBluredImage == null)
        {
            return;
        }

        var selected = SelectedImage;
        var blured = SelectedBluredImage;
        Add(blured.Transform.ScaleTo(Flat(2.3f), Frames(4)));
        Add(selected.Transform.ScaleTo(Flat(1.4f), Frames(4))).OnComplete(() =>
        {
            _tweeners.Clear();
            Add(blured.Transform.ScaleTo(Vector3.Zero, Frames(3)));
            Add(selected.Transform.ScaleTo(Vector3.Zero, Frames(3))).OnComplete(() => SelectedContainer?.SetActive(false));
        });
    }

    /// <summary>The content pops and shrinks away, then the used mark pops up with a small overshoot.</summary>
    public void PlayUse()
    {
        KillTweens();
        Show(UsedImage, false);
        Show(SelectedImage, false);
        Show(SelectedImageCopy, true);
        if (ContentContainer == null || UsedImage == null || SelectedImageCopy == null)
        {
            return;
        }

        var content = ContentContainer.Transform;
        var used = UsedImage;
        var copy = SelectedImageCopy;
        Add(content.ScaleTo(Even(1.2f), 0.033333335f));
        Add(content.ScaleTo(Vector3.Zero, 0.23333335f).SetDelay(0.033333335f)).OnComplete(() =>
        {
            ContentContainer.SetActive(true);
            Show(used, true);
            Scale(used, Vector3.Zero);
        });
        Add(used.Transform.ScaleTo(Vector3.One, 0.10000001f).SetDelay(0.26666668f));
        Add(copy.Transform.ScaleTo(Even(1.5f), 0.033333335f).SetDelay(0.33333334f));
        Add(used.Transform.ScaleTo(Even(1.33f), 0.033333335f).SetDelay(0.36666667f));
        Add(copy.Transform.ScaleTo(Even(2), 0.033333335f).SetDelay(0.36666667f));
        Add(copy.FadeTo(0, 0.06666667f).SetDelay(0.36666667f));
        Add(used.Transform.ScaleTo(Vector3.One, 0.033333335f).SetDelay(0.40000004f));
    }

    protected override void OnDestroyed() => KillTweens();

    private static float Frames(float frames) => frames * SecondsPerFrame;

    private static Vector3 Flat(float s) => new(s, s, 0);

    private static Vector3 Even(float s) => new(s, s, s);

    private static void Show(Image? image, bool on) => image?.Owner.SetActive(on);

    private static void Scale(Image? image, Vector3 scale) => image?.Transform.LocalScale = scale;

    private static void Alpha(Image? image, float alpha) => image?.Colour = image.Colour with { A = alpha };

    private Tween Add(Tween tween)
    {
        _tweeners.Add(tween);
        return tween;
    }
}
