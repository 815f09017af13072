namespace Brix.Client.Screens.FightView;

/// <summary>Loading a stage's art before it is shown; the state machine starts on a later frame.</summary>
public partial class FightBaseBehaviour
{
    /// <summary>Seconds after which a preload whose art was all cached completes: always a later frame.</summary>
    public const float CachedPreloadDelay = 0.001f;

    private readonly Dictionary<string, IDelayedTask> _preloads = new(StringComparer.Ordinal);

    /// <summary>Shows the loading panel, loads the stage's art, then enters the start state.</summary>
    public void PreloadAssetsAndStartFight(string requestId)
    {
        Services.Events.Trigger(new LoadingPanelShowRequested(FightLoop));
        PreloadAssets(StageAssetsPreloaded, requestId);
    }

    /// <summary>
    /// Loads every asset the stage can need, then calls <paramref name="callback"/> on a later frame. A newer
    /// request with the same id replaces an unfinished older one, whose callback never runs.
    /// </summary>
    public void PreloadAssets(Action callback, string requestId)
    {
        var ids = FightAssetList.Build(FightViewDataProvider, Services.Definitions);
        // Projectiles show their impact and ray effects by id too, so those are loaded with the stage's.
        ids.AddRange(FightAssetList.ProjectileEffects(SkillViewPool.Templates.Values));
        Services.Pools.Preload(ids);
        PreInstantiateProjectileViews();
        Services.Pools.PreInstantiateBuffIcons(UnitBarContainer ?? Owner);
        // Rigs, weapons and their shots are made behind the loading panel, not when the units spawn or first shoot.
        PreInstantiatePrefabs(false);
        if (_preloads.Remove(requestId, out var older))
        {
            older.Kill(false);
        }

        IDelayedTask? task = null;
        task = Delayed.To(
            () =>
            {
                if (_preloads.TryGetValue(requestId, out var current) && ReferenceEquals(current, task))
                {
                    _preloads.Remove(requestId);
                    callback();
                }
            },
            CachedPreloadDelay);
        if (task != null)
        {
            _preloads[requestId] = task;
        }
    }

    /// <summary>Hides the loading panel and enters the start state.</summary>
    public virtual void StageAssetsPreloaded()
    {
        Services.Events.Trigger(new LoadingPanelHideRequested(FightLoop));
        StateMachine.GoToState(FightState.Start);
    }

    /// <summary>Tops up the projectile pools of every visual code of the stage's skills.</summary>
    public void PreInstantiateProjectileViews()
    {
        foreach (var code in FightAssetList.VisualCodes(FightViewDataProvider, Services.Definitions))
        {
            if (SkillViewPool.Templates.TryGetValue(code, out var template))
            {
                ProjectilesComponent?.PreInstantiateProjectileView(template.Projectile);
            }
        }
    }

    /// <summary>
    /// Creates and pools the rigs and weapon views of the left team's heroes ahead of time, and the projectile views
    /// of those weapons; with <paramref name="async"/> one hero per frame, so the warm-up never holds a frame up.
    /// <paramref name="done"/> runs after the last one.
    /// </summary>
    public void PreInstantiatePrefabs(bool async, Action? done = null)
    {
        var heroes = (FightViewDataProvider.LeftFightTeam?.Squads ?? []).SelectMany(s => s.HeroDatas).ToList();
        if (!async)
        {
            heroes.ForEach(PreInstantiateHero);
            done?.Invoke();
            return;
        }

        void Next(int i)
        {
            if (i >= heroes.Count)
            {
                done?.Invoke();
                return;
            }

            Delayed.ToNextFrame(() =>
            {
                PreInstantiateHero(heroes[i]);
                Next(i + 1);
            });
        }

        Next(0);
    }

    /// <summary>Tops up the projectile pools of the weapon's basic and special shots; nothing for no weapon.</summary>
    public void PreInstantiateProjectilesForWeapon(WeaponView? weaponView)
    {
        if (weaponView == null || ProjectilesComponent is not { } projectiles)
        {
            return;
        }

        projectiles.PreInstantiateProjectileView(weaponView.ProjectileBasicAttackPrefab);
        projectiles.PreInstantiateProjectileView(weaponView.ProjectileSpecialAttackPrefab);
    }

    private void PreInstantiateHero(QuillMoor.Game.IHeroDataReadOnly hero)
    {
        var rigId = hero.GetDefinition().animation;
        var pools = Services.Pools;
        // A warm-up outside a stage preload loads the hero's own views first (a preloaded stage finds them cached).
        pools.Preload(FightAssetList.UnitAssets(hero, Services.Definitions));
        var rig = pools.AcquireRig(rigId, Owner) ?? throw new InvalidOperationException("Failed to pre-instantiate " + rigId);
        Log.Debug("PreInstantiated " + rigId);
        pools.ReturnRig(rig);
        var weapon = hero.WeaponData?.Definition ?? Services.Definitions.WeaponsDefModel.GetDefinition(hero.GetDefaultWeaponId(), true, false);
        if (!string.IsNullOrEmpty(weapon?.prefab_main))
        {
            var main = PreInstantiateWeapon(weapon.prefab_main);
            PreInstantiateProjectilesForWeapon(main);
            pools.ReturnWeapon(main);
        }

        if (!string.IsNullOrEmpty(weapon?.prefab_back))
        {
            pools.ReturnWeapon(PreInstantiateWeapon(weapon.prefab_back));
        }
    }

    private WeaponView PreInstantiateWeapon(string weaponId)
    {
        try
        {
            return Services.Pools.AcquireWeapon(weaponId);
        }
        catch (InvalidOperationException e)
        {
            throw new InvalidOperationException("Failed to pre-instantiate " + weaponId, e);
        }
    }

    /// <summary>Whether a preload of <paramref name="requestId"/> is still waiting.</summary>
    public bool IsPreloading(string requestId) => _preloads.ContainsKey(requestId);
}
