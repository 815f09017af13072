using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The one root of a fight scene: owns the stage's view state and the presentation state machine, advances the
/// machine once per frame and the logical fight once per engine fixed step, shows and hides the scene, and sets
/// speed and pause through the engine's time scale.
/// </summary>
public partial class FightBaseBehaviour : Brix.Engine.Core.Component
{
    private readonly List<FightComponentBehaviour> _components = new();
    private DelayedCall? _delayed;
    private bool _isActive;

    public FightLoop FightLoop { get; private set; }

    public FightSceneServices Services { get; private set; } = null!;

    /// <summary>The scene's camera; enabled only while the view is active.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The scene's UI canvas; enabled only while the view is active.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The black fade's own canvas, drawn above the UI canvas; shown and hidden with it, so a stage that ended faded to black leaves no black screen over the feature behind it.</summary>
    public Canvas? FadeCanvas { get; set; }

    /// <summary>The canvas layer of the canvas bars and their buff icons.</summary>
    public SceneObject? UnitBarContainer { get; set; }

    /// <summary>The world object the units' sprite bars live under.</summary>
    public SceneObject? UnitBarSpriteContainer { get; set; }

    public float GlobalUnitOffset { get; private set; }

    public float TimeScale { get; private set; } = 1;

    public FightBehaviourStateMachine StateMachine { get; private set; } = null!;

    public UnitsComponent? UnitsComponent { get; private set; }

    public FightComponent? FightComponent { get; private set; }

    public FlyingTextComponent? FlyingTextComponent { get; private set; }

    public ProjectilesComponent? ProjectilesComponent { get; private set; }

    /// <summary>The skill views of the scene's fighters, by visual code.</summary>
    public SkillViewPool SkillViewPool { get; private set; } = null!;

    public EffectsComponent EffectsComponent { get; private set; } = null!;

    /// <summary>The scene's buff keys (one per buff definition and caster).</summary>
    public BuffHashTable BuffHashTable { get; } = new();

    public FightViewDataProvider FightViewDataProvider { get; private set; } = null!;

    public IReadOnlyList<FightComponentBehaviour> Parts => _components;

    public bool IsViewActive => _isActive;

    /// <summary>Scaled-time delayed tasks of the root (preload completions).</summary>
    protected DelayedCall Delayed => _delayed ?? throw new InvalidOperationException("the fight scene root is not initialised");

    /// <summary>Builds the scene's state: collects its parts, creates the state machine and initialises every part.</summary>
    public void Init(FightLoop fightLoop, FightSceneServices services)
    {
        FightLoop = fightLoop;
        Services = services;
        _delayed = new DelayedCall(new EngineFrameClock(Host));
        EffectsComponent = new EffectsComponent(this);
        TimeScale = 1;
        FightViewDataProvider = new FightViewDataProvider();
        FightViewDataProvider.Reset();
        foreach (var root in Owner.Scene.RootObjects)
        {
            root.CollectInChildren(_components, includeInactive: true);
        }

        UnitsComponent = _components.OfType<UnitsComponent>().FirstOrDefault();
        FightComponent = _components.OfType<FightComponent>().FirstOrDefault();
        FlyingTextComponent = _components.OfType<FlyingTextComponent>().FirstOrDefault();
        ProjectilesComponent = _components.OfType<ProjectilesComponent>().FirstOrDefault();
        SkillViewPool = new SkillViewPool(SkillViewTemplates.Build(services.Art.Json("effects/index")));
        services.Pools.ProjectileTemplates = SkillViewPool.Templates;
        var constants = services.Constants;
        GlobalUnitOffset = (float)(constants.fight_offset_y_global / constants.engine_to_pixel);

        // One engine fixed step carries one fight step, so the fight's speed follows the time scale.
        Host.Time.FixedDeltaTime = constants.fight_delta_time / 1000f;
        SetViewActive(false);
        StateMachine = CreateStateMachine();
        foreach (var part in _components)
        {
            part.Init(fightLoop, this);
        }

        StateMachine.Init();
        RegisterEvents();
    }

    public void ActivateView()
    {
        if (_isActive)
        {
            return;
        }

        SetViewActive(true);
        Services.Events.Trigger(new FightViewActivatedEvent(FightLoop));
    }

    public void DeactivateView(bool onlyDeactivateViewWithoutEvents)
    {
        var wasActive = _isActive;
        SetViewActive(false);
        if (!onlyDeactivateViewWithoutEvents && wasActive)
        {
            Services.Events.Trigger(new FightViewDeactivatedEvent(FightLoop));
        }
    }

    /// <summary>Fight speed, at most 100; the engine's time scale is global, so it applies to every scene.</summary>
    public void SetSpeed(float speed)
    {
        TimeScale = Math.Min(speed, 100f);
        FightViewDataProvider.TimeScale = TimeScale;
        Host.Time.TimeScale = TimeScale;
    }

    public void Pause()
    {
        Host.Time.TimeScale = 0;
        FightViewDataProvider.IsFightSimulationPaused = true;
    }

    public void Unpause()
    {
        Host.Time.TimeScale = TimeScale;
        FightViewDataProvider.IsFightSimulationPaused = false;
    }

    /// <summary>Forgets the previous stage; every stage start calls it.</summary>
    public void PrepareStage()
    {
        FightComponent?.ClearLastFight();
        FightViewDataProvider.Reset();
        FightComponent?.ClearTeamLists();
    }

    public UnitView? GetUnitView(Unit unit) => FightComponent?.GetUnitView(unit);

    /// <summary>The view of a flying projectile; none once it has hit or ended.</summary>
    public ProjectileView? GetProjectileView(Projectile projectile) => ProjectilesComponent?.GetProjectileView(projectile);

    public int GetCurrentFightOffset() => GetFightOffset(FightViewDataProvider.CurrentFightPositionIndex);

    /// <summary>The logical x offset of a fight position, cached until the next stage.</summary>
    public int GetFightOffset(int fightIndex)
    {
        var offsets = FightViewDataProvider.FightOffsets;
        if (!offsets.TryGetValue(fightIndex, out var offset))
        {
            offset = GameFightUtils.GetFightOffset(FightViewDataProvider.FightsOffsetId, fightIndex, Services.Definitions);
            offsets[fightIndex] = offset;
        }

        return offset;
    }

    /// <summary>Steps the logical fight once by <paramref name="deltaTime"/> fight milliseconds.</summary>
    public void UpdateFight(double deltaTime) => FightComponent?.UpdateFight(deltaTime);

    /// <summary>The frame: the state machine (unless paused), effects, the parts' delayed tasks and the unit views.</summary>
    public virtual void Tick(float deltaTime)
    {
        _delayed?.Update(deltaTime);
        foreach (var part in _components)
        {
            part.TickDelayed(deltaTime);
        }

        StateMachine.Update(deltaTime);
        EffectsComponent.Update(deltaTime);
        UnitsComponent?.Tick(deltaTime);
    }

    protected virtual FightBehaviourStateMachine CreateStateMachine() => new(this);

    protected virtual void RegisterEvents()
    {
        var events = Services.Events;
        events.Register<StageRestartRequestedEvent>(OnStageRestartRequested);
        events.Register<SkipFightComponent.SkipRequestedEvent>(OnSkipRequested);
        events.Register<ActivateRequestedEvent>(OnActivateRequested);
        events.Register<DeactivateRequestedEvent>(OnDeactivateRequested);
    }

    protected virtual void UnregisterEvents()
    {
        var events = Services.Events;
        events.Unregister<StageRestartRequestedEvent>(OnStageRestartRequested);
        events.Unregister<SkipFightComponent.SkipRequestedEvent>(OnSkipRequested);
        events.Unregister<ActivateRequestedEvent>(OnActivateRequested);
        events.Unregister<DeactivateRequestedEvent>(OnDeactivateRequested);
    }

    protected override void OnUpdate()
    {
        RefreshCovered();
        if (_delayed != null)
        {
            Tick(Host.Time.DeltaTime);
        }
    }

    protected override void OnFixedStep()
    {
        if (_delayed != null && FightComponent != null)
        {
            UpdateFight(Services.Constants.fight_delta_time);
        }
    }

    protected override void OnDestroyed()
    {
        OnViewShownChanged(false);
        EffectsComponent?.Dispose();
        if (_delayed != null)
        {
            UnregisterEvents();
            StateMachine.Stop();
            _delayed.Dispose();
        }
    }

    private void SetViewActive(bool active)
    {
        _isActive = active;
        IsCovered = false;
        IsBehindScreen = false;
        OnViewShownChanged(active);
        if (Camera != null)
        {
            Camera.Enabled = active;
        }

        if (Canvas != null)
        {
            Canvas.Enabled = active;
        }

        if (FadeCanvas != null)
        {
            FadeCanvas.Enabled = active;
        }

        // A view shown behind the city or another fight hides again in the same frame.
        RefreshCovered();
    }

    private void OnStageRestartRequested(StageRestartRequestedEvent evt)
    {
        if (evt.FightLoop == FightLoop)
        {
            StateMachine.ApplyTransition(FightStateEvent.StageRestartRequested);
        }
    }

    private void OnSkipRequested(SkipFightComponent.SkipRequestedEvent evt)
    {
        if (evt.FightLoop != FightLoop || !StateMachine.IsTransitionValid(FightStateEvent.SkipStageRequested))
        {
            return;
        }

        FightComponent?.SkipCurrentFight();
        StateMachine.ApplyTransition(FightStateEvent.SkipStageRequested);
    }

    private void OnActivateRequested(ActivateRequestedEvent evt)
    {
        if (evt.FightLoop == FightLoop)
        {
            ActivateView();
        }
    }

    private void OnDeactivateRequested(DeactivateRequestedEvent evt)
    {
        if (evt.FightLoop == FightLoop)
        {
            DeactivateView(false);
        }
    }
}
