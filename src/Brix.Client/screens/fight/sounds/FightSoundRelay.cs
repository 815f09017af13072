using Brix.Client.App.Audio;
using Brix.Engine.Platform;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The fight's sounds: a skill's use (the caster's sound, then the target's), a projectile's launch and its impact each play a random sound of the skill
/// row's list for it (comma-separated), or else the sound of the skill's projectile template, through the audio layer.
/// </summary>
public sealed class FightSoundRelay : FightComponentBehaviour
{
    /// <summary>The sound assets asked for, newest last (tests read them).</summary>
    public List<string> Requested { get; } = new();

    /// <summary>One entry of a comma-separated list, drawn with <paramref name="pick"/>; none for an empty list.</summary>
    public static string? PickSound(string list, Func<int, int> pick)
    {
        var sounds = SoundList(list);
        return sounds.Length == 0 ? null : sounds[pick(sounds.Length)];
    }

    /// <summary>The entries of a comma-separated list of sound assets, blanks dropped.</summary>
    public static string[] SoundList(string? list) =>
        string.IsNullOrEmpty(list) ? [] : list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>A fighter's own sound (an attack, a tap); only while the scene is shown and for a named asset.</summary>
    public static void RequestUnitSound(FightBaseBehaviour? root, string? sound, FightLoop fightLoop)
    {
        if (root is { IsViewShown: true } && !string.IsNullOrEmpty(sound))
        {
            root.Services.Events.Trigger(new MusicManager.RequestAddressableSoundEvent { SoundAsset = sound, FightLoop = fightLoop });
        }
    }

    /// <summary>
    /// The sound player listens on the presentation's hub; a fight scene's own hub hands it the fight's view changes and
    /// stops, and its sound requests only while the scene is shown: a hidden or covered fight asks for nothing.
    /// </summary>
    public static void Forward(FightBaseBehaviour root, QuillMoor.Common.EventAggregator presentation)
    {
        var fight = root.Services.Events;
        fight.Register<FightBaseBehaviour.FightViewActivatedEvent>(presentation.Trigger);
        fight.Register<FightBaseBehaviour.FightViewDeactivatedEvent>(presentation.Trigger);
        fight.Register<MusicManager.RequestSoundTypeEvent>(e => WhileShown(root, presentation, e));
        fight.Register<MusicManager.RequestAddressableSoundEvent>(e => WhileShown(root, presentation, e));
        fight.Register<MusicManager.RequestSoundStopEvent>(presentation.Trigger);
    }

    private static void WhileShown<T>(FightBaseBehaviour root, QuillMoor.Common.EventAggregator presentation, T request)
        where T : class, QuillMoor.Common.IEvent
    {
        if (root.IsViewShown)
        {
            presentation.Trigger(request);
        }
    }

    protected override void RegisterEvents()
    {
        Follow<UnitUsedSkillEvent>(OnUsedSkill);
        Follow<ProjectileInitEvent>(OnProjectileInit);
        Follow<ProjectileImpactEvent>(OnProjectileImpact);
    }

    private void OnUsedSkill(UnitUsedSkillEvent evt)
    {
        if (IsOwn(evt) && Row(evt.SkillId) is { } row)
        {
            Play(row.sound_caster, null);
            Play(row.sound_target, null);
        }
    }

    private void OnProjectileInit(ProjectileInitEvent evt)
    {
        if (IsOwn(evt) && Row(evt.SkillId) is { } row)
        {
            Play(row.sound_projectile_start, Template(row)?.LaunchSound);
        }
    }

    private void OnProjectileImpact(ProjectileImpactEvent evt)
    {
        if (IsOwn(evt) && Row(evt.SkillId) is { } row)
        {
            Play(row.sound_projectile_hit, Template(row)?.ImpactSound);
        }
    }

    private SkillDefData? Row(string skillId) =>
        string.IsNullOrEmpty(skillId) ? null : Services.Definitions.SkillsDefModel.GetDefinition(skillId, true, false);

    private ProjectileTemplate? Template(SkillDefData row) =>
        FightBaseBehaviour.SkillViewPool.Templates.TryGetValue(row.code_visual, out var template) ? template.Projectile : null;

    private void Play(string list, string? fallback)
    {
        // Skipped stages and hidden or covered scenes stay silent.
        if (!FightBaseBehaviour.IsViewShown || FightViewDataProvider.IsStageSkipped)
        {
            return;
        }

        var sound = PickSound(list, n => EngineRandom.Range(0, n)) ?? fallback;
        if (!string.IsNullOrEmpty(sound))
        {
            Requested.Add(sound);
            Raise(new MusicManager.RequestAddressableSoundEvent { SoundAsset = sound, FightLoop = FightLoop });
        }
    }
}
