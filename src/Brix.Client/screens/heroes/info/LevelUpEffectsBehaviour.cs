/*
 * Plays the celebration when the game's event aggregator reports a hero's level-up or advance.
 * Both handlers lead to Celebrate and differ only in trigger, emitter list and sound. The hero
 * events come from EventAggregatorGame, while the sound request goes out through EventAggregator.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Engine.Animation;
using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The celebration of every level-up and advance of the player's heroes: animator trigger, particles, the hero's happy jump and a sound.</summary>
public sealed class LevelUpEffectsBehaviour : Behaviour
{
    public const string LevelUpTrigger = "levelUp";
    public const string AdvanceTrigger = "advance";

    public Animator? LevelUpAnimator { get; set; }

    public HeroUIContainer? HeroUIContainer { get; set; }

    public List<ParticleEmitter> LevelUpParticleSystems { get; set; } = [];

    public List<ParticleEmitter> EvolveParticleSystems { get; set; } = [];

    protected override void Init()
    {
        base.Init();
        // The emitters take the hero container's scale once, at Init, or a scale of one without a
        // container; a later change of the container's scale does not reach them.
        var scale = HeroUIContainer?.Transform.LocalScale ?? System.Numerics.Vector3.One;
        foreach (var particles in LevelUpParticleSystems.Concat(EvolveParticleSystems))
        {
            particles.Transform.LocalScale = scale;
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<HeroModel.HeroLevelUpedEvent>(OnLevelUped);
        EventAggregatorGame?.Register<HeroModel.OnHeroAdvancedEvent>(OnAdvanced);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<HeroModel.HeroLevelUpedEvent>(OnLevelUped);
        EventAggregatorGame?.Unregister<HeroModel.OnHeroAdvancedEvent>(OnAdvanced);
    }

    /// <summary>
    /// The event's hero is not looked at, so a level-up of any hero plays the effects, not just of
    /// the one on show.
    /// </summary>
    private void OnLevelUped(HeroModel.HeroLevelUpedEvent e) => Celebrate(LevelUpTrigger, LevelUpParticleSystems, SoundType.HeroLevelUp);

    private void OnAdvanced(HeroModel.OnHeroAdvancedEvent e) => Celebrate(AdvanceTrigger, EvolveParticleSystems, SoundType.HeroAdvance);

    private void Celebrate(string trigger, List<ParticleEmitter> particles, SoundType sound)
    {
        if (LevelUpAnimator != null)
        {
            // Restarted from its beginning on every level-up of a hold, not queued.
            LevelUpAnimator.ResetTrigger(LevelUpTrigger);
            // Both triggers are cleared, whichever is about to be set, so one still pending from
            // an earlier celebration cannot fire with the new one. The new trigger has to be set
            // after these resets, which would clear it.
            LevelUpAnimator.ResetTrigger(AdvanceTrigger);
            LevelUpAnimator.Rebind();
            LevelUpAnimator.Advance(0);
            LevelUpAnimator.SetTrigger(trigger);
        }

        // Emitters under an inactive object are left out; the jump and the sound follow even when
        // none plays.
        foreach (var system in particles.Where(p => p.Owner.ActiveInHierarchy))
        {
            system.Play();
        }

        HeroUIContainer?.PlayHappy();
        EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = sound });
    }
}
