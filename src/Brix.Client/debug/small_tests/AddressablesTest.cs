/*
 * Runs a timed loading test: OnUpdate adds up the frame times, calls Load once when the start
 * delay has passed, and triggers the first rig's attack on a repeating countdown. Load builds both
 * rigs under this component's owner, then replaces the children of BG with a background. Art and
 * BG must be set before the load, because it is not tried again.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;

namespace Brix.Client.Debug.SmallTests;

/// <summary>
/// Loads two rigs, a weapon and a background by their asset ids once the scene has run for five seconds; the
/// first rig then swings its basic attack every two seconds. A missing asset shows nothing.
/// </summary>
public sealed class AddressablesTest : Component
{
    public const float LoadAfterSeconds = 5;
    public const float AttackEverySeconds = 2;
    public const string HeroId = "HeroKnight";
    public const string HeroWeaponId = "WeaponSword";
    public const string SecondId = "BossOgreKing";
    public const string BackgroundId = "BgApocalypse";
    public const int Sorting = 1000;

    [NotCopied] private float _countdown;
    [NotCopied] private float _sceneTime;

    /// <summary>The background's holder; its children are replaced by the loaded background.</summary>
    public SceneObject? BG { get; set; }

    public ArtLibrary? Art { get; set; }

    public bool Initialized { get; private set; }

    public RigView? Hero { get; private set; }

    public RigView? Second { get; private set; }

    public SceneObject? Background { get; private set; }

    public int Loads { get; private set; }

    public int BasicAttacks { get; private set; }

    protected override void OnUpdate()
    {
        var delta = Host.Time.DeltaTime;
        _sceneTime += delta;
        _countdown -= delta;
        // The countdown starts at zero and runs before any hero exists, so it fires on the first
        // frame and then about every 2 seconds. With loading at 5 seconds, the first swing comes
        // near second 6, not at once.
        if (_countdown <= 0)
        {
            _countdown = AttackEverySeconds;
            if (Hero is { IsDestroyed: false } hero)
            {
                hero.Trigger("basicAttack");
                BasicAttacks++;
            }
        }

        if (!Initialized && _sceneTime >= LoadAfterSeconds)
        {
            // Set before Load, so an early return or a failure inside it does not start another
            // load on the next frame.
            Initialized = true;
            Load();
        }
    }

    private void Load()
    {
        Loads++;
        if (Art == null)
        {
            return;
        }

        Hero = Show(HeroId, new Vector3(-2, 0, 0));
        Hero?.Equip(HeroWeaponId, false);
        Second = Show(SecondId, new Vector3(2, 0, 0));
        if (BG == null)
        {
            return;
        }

        // Loops over a copy, so destroying children cannot disturb the enumeration. They go before
        // the new background is built, so BG loses them even if that build fails.
        foreach (var child in BG.Children.ToList())
        {
            child.Destroy();
        }

        Background = ShowBackground(BG);
        Background?.Transform.LocalPosition = new Vector3(2, 2, 0);
    }

    private RigView? Show(string id, Vector3 at)
    {
        // The listed exceptions become null, which lets the other rig and the background still
        // load; other exception types pass through.
        try
        {
            var rig = RigView.Build(Art!, id, Owner, Sorting);
            rig.Transform.LocalPosition = at;
            return rig;
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException or System.Text.Json.JsonException or IOException)
        {
            return null;
        }
    }

    private SceneObject? ShowBackground(SceneObject parent)
    {
        try
        {
            return Gallery.GalleryKit.Background(Art!, parent, BackgroundId);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException or System.Text.Json.JsonException or IOException)
        {
            return null;
        }
    }
}
