/*
 * Builds a developer scene for looking at unit rigs, weapons and animations, and a demo variant
 * that fills it by calling the same methods the buttons call. Build creates one SlotSelector,
 * which holds the selected slot, the rigs and the scales, and hands it to the animation and scale
 * panels so that they act on the same selection. Buttons only change that shared state. The status
 * line, scale text and slot tints are not touched by the click handlers: a component on the canvas
 * reads the state again on every update.
 */
using System.Numerics;
using Brix.Client.Gallery;
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.AnimationViewer;

/// <summary>
/// The developer scene "AnimationViewer": a button per unit rig and per weapon view of the art, three display slots, the animation
/// buttons and a scale control for the selected slot.
/// </summary>
public static class AnimationViewerScene
{
    public const string Name = "AnimationViewer";
    public const string DemoName = "AnimationViewerDemo";
    /// <summary>
    /// With steps of 0.1 the scale panel counts from 0 to 50, and a slot's starting scale of 1 is
    /// value 10.
    /// </summary>
    private const float StepSize = 0.1f;
    /// <summary>
    /// Scene positions of the rigs. The length of this array sets the number of slots, and Build
    /// also derives each slot button's horizontal place from it.
    /// </summary>
    private static readonly Vector2[] Places = [new(-2.4f, -2.6f), new(0.9f, -2.6f), new(4.2f, -2.6f)];

    /// <summary>The viewer's parts, returned so tests can drive them as the buttons do.</summary>
    public sealed record Viewer(SlotSelector Slots, AnimationPanel Animations, ScalePanel Scale, IReadOnlyList<string> Heroes, IReadOnlyList<Button> HeroButtons, IReadOnlyList<string> Weapons, IReadOnlyList<Button> WeaponButtons);

    /// <summary>The empty viewer, and one with a rig in every slot and the middle one walking.</summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Build(scene, new ArtLibrary(scene.Host, assetsRoot()))),
        (DemoName, (scene, _) => BuildDemo(scene, new ArtLibrary(scene.Host, assetsRoot()))),
    ];

    public static Viewer BuildDemo(Scene scene, ArtLibrary art)
    {
        var viewer = Build(scene, art);
        foreach (var (slot, id) in new[] { (0, "HeroKnight"), (1, "HeroSorceress"), (2, "BossOgreKing") })
        {
            // Selecting comes first because ShowHero fills whichever slot is selected at that
            // moment.
            viewer.Slots.OnSlotClicked(slot);
            viewer.Slots.ShowHero(id);
        }

        // The loop ends with the last slot selected, so the middle one is selected again; walking
        // and the staff then go to HeroSorceress.
        viewer.Slots.OnSlotClicked(1);
        viewer.Animations.PlayWalking();
        viewer.Slots.EquipWeapon("WeaponStaffIce");
        return viewer;
    }

    public static Viewer Build(Scene scene, ArtLibrary art)
    {
        GalleryKit.Camera(scene, "#20263A");
        var canvas = GalleryKit.Canvas(scene);
        var slots = new SlotSelector(art, scene, Places);
        var animations = new AnimationPanel(slots, new FakeShots(art, new SceneObject("Shots", scene)));
        var scale = new ScalePanel(slots, StepSize);
        // Sorted by the current culture, so the button order can differ between machines with
        // different language settings. The button list is filled in the same order, so equal
        // indexes belong together.
        var heroes = art.Ids("units/index", "units").Order(StringComparer.CurrentCulture).ToArray();
        var heroButtons = new List<Button>();
        for (var i = 0; i < heroes.Length; i++)
        {
            var id = heroes[i];
            // Fills columns of 14 from top to bottom; the integer division picks the column. Index
            // 15 lands at x = 10 + 1 * 196 = 206 and y = 20 + 1 * 74 = 94.
            heroButtons.Add(TextButton(canvas, art, id, id, "ButtonBlue", 10 + i / 14 * 196, 20 + i % 14 * 74, 188, 66, 16, () => slots.ShowHero(id)));
        }

        var weapons = art.Ids("weapons/index", "weapons").Order(StringComparer.CurrentCulture).ToArray();
        var weaponButtons = new List<Button>();
        for (var i = 0; i < weapons.Length; i++)
        {
            var id = weapons[i];
            // Fills rows of six from left to right: index 8 lands at x = 615 + 2 * 162 = 939 and y
            // = 140 + 1 * 42 = 182.
            weaponButtons.Add(TextButton(canvas, art, id, id, "ButtonPurple", 615 + i % 6 * 162, 140 + i / 6 * 42, 156, 38, 13, () => slots.EquipWeapon(id)));
        }

        Ui.Text(Ui.At("Title", canvas, 620, 20, 880, 60), "Animation viewer", 44, GalleryKit.Cream, TextAlignment.MiddleCentre, GalleryKit.Title);
        var status = GalleryKit.Outlined(Ui.At("Status", canvas, 620, 84, 880, 44), string.Empty, 26, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
        var slotButtons = new List<Image>();
        for (var s = 0; s < slots.Count; s++)
        {
            // The click handler needs its own copy, since the loop counter is shared by all passes
            // and ends at the slot count, which is no valid slot.
            var slot = s;
            var at = GalleryKit.ToCanvas(Places[s]);
            // Half the button's width of 220 is taken off, which centres it under its rig.
            var button = TextButton(canvas, art, "Slot" + (s + 1), "Slot " + (s + 1), "ButtonYellow", at.X - 110, 980, 220, 70, 28, () => slots.OnSlotClicked(slot));
            slotButtons.Add(button.Owner.GetComponent<Image>()!);
        }

        var actions = new (string Caption, Action Act)[]
        {
            ("Got hit", animations.PlayGotHit),
            ("Basic attack", animations.PlayBasicAttackWithFakeProjectile),
            ("Special attack", animations.PlaySpecialAttackWithFakeProjectile),
            ("Dead", animations.PlayDead),
            ("Resurrect", animations.PlayResurrect),
            ("Walk", animations.PlayWalking),
            ("Stop walking", animations.StopWalking),
            ("Remove", animations.Remove),
        };
        for (var a = 0; a < actions.Length; a++)
        {
            // Red marks the last entry by position, so Remove has to stay at the end of the array.
            // The eighth button starts at 20 + 7 * 84 = 608 and ends at 684, above the scale text
            // at 720.
            TextButton(canvas, art, actions[a].Caption, actions[a].Caption, a == actions.Length - 1 ? "ButtonRed" : "ButtonGreen", 1600, 20 + a * 84, 300, 76, 26, actions[a].Act);
        }

        var scaleText = GalleryKit.Outlined(Ui.At("ScaleText", canvas, 1600, 720, 300, 50), scale.Text, 28, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
        // The value is read at click time, so it follows the selected slot. Stepping past either
        // end is clamped by the scale panel.
        TextButton(canvas, art, "ScaleDown", "-", "ButtonYellow", 1600, 780, 140, 76, 40, () => scale.OnValueChanged(scale.Value - 1));
        TextButton(canvas, art, "ScaleUp", "+", "ButtonYellow", 1760, 780, 140, 76, 40, () => scale.OnValueChanged(scale.Value + 1));
        var refresh = canvas.AddComponent<ViewerText>();
        refresh.Show = () =>
        {
            scaleText.Text = scale.Text;
            // Slots are counted from 0 inside and shown from 1, so an unfilled first slot reads
            // "Slot 1: empty".
            status.Text = "Slot " + (slots.Selected + 1) + ": " + (slots.SelectedRig is { } rig ? rig.Id + " - " + rig.Animator.CurrentState : "empty");
            for (var s = 0; s < slotButtons.Count; s++)
            {
                slotButtons[s].Colour = s == slots.Selected ? Rgba.White : new Rgba(0.55f, 0.55f, 0.55f);
            }
        };
        return new Viewer(slots, animations, scale, heroes, heroButtons, weapons, weaponButtons);
    }

    /// <summary>A captioned button of the developer scenes.</summary>
    internal static Button TextButton(SceneObject parent, ArtLibrary art, string name, string caption, string sprite, float x, float y, float w, float h, float size, Action click)
    {
        var o = Ui.At(name, parent, x, y, w, h);
        Ui.Picture(o, art.Sprite("ui/widgets", sprite), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        var label = GalleryKit.Outlined(Ui.Fill("Caption", o, 4), caption, size, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);

        // Long rig names shrink to one line rather than break mid-word.
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxSize = size;
        // Keeps the lower bound from exceeding the upper one: a size of 16 may shrink to 8, while
        // a size of 6 stays at 6.
        label.MinSize = MathF.Min(size, 8);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>Keeps a developer scene's status texts in step each frame.</summary>
    internal sealed class ViewerText : Component
    {
        public Action? Show { get; set; }

        protected override void OnUpdate() => Show?.Invoke();
    }
}
