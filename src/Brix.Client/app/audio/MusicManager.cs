using Brix.Engine.Audio;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.App.Audio;

/// <summary>
/// All music and sound: two looping playlists (city and fight) cross-faded by volume, a one-shot player for UI
/// sounds, one for fight sounds and one for stoppable or looping sounds, driven only by events of the
/// presentation's aggregator and gated by the player's music and sound options.
/// </summary>
public sealed class MusicManager : Component
{
    public const float FadeDuration = 0.1f;

    private MusicPlayer _city = null!;
    private MusicPlayer _campaign = null!;
    private EventAggregator? _events;
    private Func<bool> _playSound = () => true;
    private bool _fightActive;
    private FightLoop _currentFightLoop;
    private SoundType _currentAmbientSound;

    // The clips of sound assets this manager has played, by address: a stop finds its clip here without loading it.
    private readonly Dictionary<string, AudioClip> _addressableClips = new(StringComparer.Ordinal);

    public IReadOnlyList<string> CityClips { get; set; } = ["music/City"];

    public IReadOnlyList<string> CampaignClips { get; set; } = ["music/Fight", "music/Boss"];

    public UISounds UISounds { get; set; } = new([]);

    public SoundPlayer SoundPlayerUI { get; private set; } = null!;

    public SoundPlayer SoundPlayerFight { get; private set; } = null!;

    public SoundPlayerStoppable SoundPlayerStoppable { get; private set; } = null!;

    public MusicPlayer City => _city;

    public MusicPlayer Campaign => _campaign;

    /// <summary>Whether the application run that started the music is over (late loads are then dropped).</summary>
    public Func<bool> IsRunOver { get; set; } = () => false;

    public bool UISoundsEnabled { get; set; } = true;

    public bool FightSoundsEnabled { get; set; } = true;

    public float MusicVolume { get; private set; } = 1;

    /// <summary>The fight loop whose view is shown, None outside fights.</summary>
    public FightLoop CurrentFightLoop => _currentFightLoop;

    /// <summary>The looping sound of the open city location, None when there is none.</summary>
    public SoundType CurrentAmbientSound => _currentAmbientSound;

    /// <summary>Registers on the aggregator and starts the music with the player's options and the music volume (0-100).</summary>
    public void Begin(EventAggregator events, bool playMusic, Func<bool> playSound, int musicVolumePercent)
    {
        _events = events;
        _playSound = playSound;
        events.Register<MusicRequested>(OnMusicRequested);
        events.Register<MusicOnRequestedEvent>(OnMusicOn);
        events.Register<MusicOffRequestedEvent>(OnMusicOff);
        events.Register<SoundOnRequestedEvent>(OnSoundOn);
        events.Register<SoundOffRequestedEvent>(OnSoundOff);
        events.Register<RequestSoundTypeEvent>(OnRequestSoundType);
        events.Register<RequestAddressableSoundEvent>(OnRequestAddressableSound);
        events.Register<RequestSoundStopEvent>(OnRequestSoundStop);
        if (!playMusic)
        {
            _city.TurnOff();
            _campaign.TurnOff();
        }

        if (!playSound())
        {
            PauseSounds();
        }

        MusicVolume = musicVolumePercent / 100f;
        _city.DoFade(MusicVolume, 0);
        _campaign.DoFade(0, 0);
        Load(CityClips, _city);
        Load(CampaignClips, _campaign);
    }

    public void PlayCity()
    {
        _campaign.DoFade(0, FadeDuration);
        _city.DoFade(MusicVolume, FadeDuration);
    }

    /// <summary>A fight view was shown: its loop alone may sound, and the fight music comes in.</summary>
    public void StartFightScene(FightLoop fightLoop)
    {
        _fightActive = true;
        _currentFightLoop = fightLoop;
        SoundPlayerFight.Stop();
        SoundPlayerStoppable.Stop();
        PlayCampaign();
    }

    /// <summary>The fight is over: its sounds stop and the city music comes back.</summary>
    public void StopFightScene()
    {
        _fightActive = false;
        _currentFightLoop = FightLoop.None;
        SoundPlayerFight.Stop();
        SoundPlayerStoppable.Stop();
        PlayCity();
    }

    public void PlayCampaign()
    {
        _city.DoFade(0, FadeDuration);
        _campaign.DoFade(MusicVolume, FadeDuration);
    }

    public void PlaySoundType(SoundType type, bool fight, bool stoppable, bool looped, float time) =>
        PlayAudioClip(UISounds.GetAudioClip(type), fight, stoppable, looped, time);

    public void PlayAudioClip(AudioClip? clip, bool fight, bool stoppable, bool looped, float time)
    {
        if (clip == null)
        {
            return;
        }

        if (stoppable)
        {
            SoundPlayerStoppable.Play(clip, looped, time);
        }
        else if (fight)
        {
            SoundPlayerFight.Play(clip);
        }
        else
        {
            SoundPlayerUI.Play(clip);
        }
    }

    protected override void OnCreated()
    {
        _city = new MusicPlayer(Owner.AddComponent<AudioSource>());
        _campaign = new MusicPlayer(Owner.AddComponent<AudioSource>());
        SoundPlayerUI = new SoundPlayer(Owner.AddComponent<AudioSource>());
        SoundPlayerFight = new SoundPlayer(Owner.AddComponent<AudioSource>());
        SoundPlayerStoppable = new SoundPlayerStoppable(Owner);
    }

    protected override void OnUpdate()
    {
        _city.Tick();
        _campaign.Tick();
        SoundPlayerStoppable.Tick();
    }

    protected override void OnDestroyed()
    {
        _city.KillTweens();
        _campaign.KillTweens();
        if (_events == null)
        {
            return;
        }

        _events.Unregister<MusicRequested>(OnMusicRequested);
        _events.Unregister<MusicOnRequestedEvent>(OnMusicOn);
        _events.Unregister<MusicOffRequestedEvent>(OnMusicOff);
        _events.Unregister<SoundOnRequestedEvent>(OnSoundOn);
        _events.Unregister<SoundOffRequestedEvent>(OnSoundOff);
        _events.Unregister<RequestSoundTypeEvent>(OnRequestSoundType);
        _events.Unregister<RequestAddressableSoundEvent>(OnRequestAddressableSound);
        _events.Unregister<RequestSoundStopEvent>(OnRequestSoundStop);
    }

    private void Load(IReadOnlyList<string> clips, MusicPlayer player)
    {
        foreach (var address in clips)
        {
            Host.Assets.LoadAsync<AudioClip>(address).Completed += handle =>
            {
                if (IsDestroyed || IsRunOver())
                {
                    return;
                }

                if (handle.Result == null)
                {
                    Log.Warning("MusicManager.MusicAssetLoaded - async.Result == null " + handle.Status);
                    return;
                }

                player.Add(handle.Result);
            };
        }
    }

    private void PauseSounds()
    {
        SoundPlayerStoppable.Pause();
        SoundPlayerUI.Pause();
        SoundPlayerFight.Pause();
    }

    /// <summary>Interface sounds follow the preset's switch; a fight's sounds play only while its view is the one shown.</summary>
    public bool CanPlaySound(FightLoop fightLoop) =>
        fightLoop == FightLoop.None ? UISoundsEnabled : _fightActive && FightSoundsEnabled && fightLoop == _currentFightLoop;

    /// <summary>A city location was tapped: its entry sound, whatever the switches say (paused players stay silent).</summary>
    public void PlayLocationEntry(CoreLoop coreLoop) => PlaySoundType(EntrySound(coreLoop), false, false, false, 0);

    /// <summary>The open location's looping ambience replaces the previous one; None stops it.</summary>
    public void RefreshAmbientSound(CoreLoop coreLoop)
    {
        if (UISounds.GetAudioClip(_currentAmbientSound) is { } playing)
        {
            SoundPlayerStoppable.Stop(playing);
        }

        _currentAmbientSound = AmbientSound(coreLoop);
        PlaySoundType(_currentAmbientSound, false, true, true, 0);
    }

    public static SoundType AmbientSound(CoreLoop coreLoop) => coreLoop switch
    {
        CoreLoop.Summon => SoundType.AmbientSummon,
        CoreLoop.Market => SoundType.AmbientMarket,
        CoreLoop.Blacksmith => SoundType.AmbientBriksmith,
        CoreLoop.Tower => SoundType.AmbientTower,
        CoreLoop.Arena => SoundType.AmbientArenaCrowd,
        _ => SoundType.None,
    };

    public static SoundType EntrySound(CoreLoop coreLoop) => coreLoop switch
    {
        CoreLoop.Campaign => SoundType.EnterCampaign,
        CoreLoop.Heroes => SoundType.EnterTrainingCamp,
        CoreLoop.Storage => SoundType.EnterItemBox,
        CoreLoop.Summon => SoundType.EnterSummon,
        CoreLoop.Altar => SoundType.EnterRetirement,
        CoreLoop.Market => SoundType.EnterMarket,
        CoreLoop.Blacksmith => SoundType.EnterArmorsmith,
        CoreLoop.ResetCampaign => SoundType.EnterTimeMachine,
        CoreLoop.Tower => SoundType.EnterTower,
        CoreLoop.Arena => SoundType.EnterArena,
        _ => SoundType.None,
    };

    private void OnMusicRequested(MusicRequested e)
    {
        switch (e.Track)
        {
            case "city":
                PlayCity();
                break;
            case "fight":
                PlayCampaign();
                break;
            default:
                Log.Error("MusicManager.OnMusicRequested - unsupported track: " + e.Track);
                break;
        }
    }

    private void OnMusicOn(MusicOnRequestedEvent e)
    {
        _city.TurnOn();
        _campaign.TurnOn();
    }

    private void OnMusicOff(MusicOffRequestedEvent e)
    {
        _city.TurnOff();
        _campaign.TurnOff();
    }

    private void OnSoundOn(SoundOnRequestedEvent e)
    {
        SoundPlayerStoppable.PlayAfterPause();
        SoundPlayerUI.PlayAfterPause();
        SoundPlayerFight.PlayAfterPause();
    }

    private void OnSoundOff(SoundOffRequestedEvent e) => PauseSounds();

    private void OnRequestSoundType(RequestSoundTypeEvent e)
    {
        if (CanPlaySound(e.FightLoop))
        {
            PlaySoundType(e.SoundType, e.Fight, e.Stoppable, false, e.Time);
        }
    }

    private void OnRequestAddressableSound(RequestAddressableSoundEvent e)
    {
        if (!CanPlaySound(e.FightLoop) || string.IsNullOrEmpty(e.SoundAsset) || !_playSound())
        {
            return;
        }

        Host.Assets.LoadAsync<AudioClip>(e.SoundAsset).Completed += handle =>
        {
            if (!IsDestroyed)
            {
                if (handle.Result != null)
                {
                    _addressableClips[e.SoundAsset] = handle.Result;
                }

                PlayAudioClip(handle.Result, e.Fight, e.Stoppable, e.Looped, 0);
            }
        };
    }

    private void OnRequestSoundStop(RequestSoundStopEvent e)
    {
        // A sound asset never played has nothing to stop: it is not loaded for that.
        var clip = string.IsNullOrEmpty(e.SoundAsset) ? UISounds.GetAudioClip(e.SoundType) : _addressableClips.GetValueOrDefault(e.SoundAsset);
        if (clip != null)
        {
            SoundPlayerStoppable.Stop(clip);
        }
    }

    public sealed class MusicRequested : IEvent
    {
        public string Track { get; init; } = "";
    }

    public sealed class MusicOnRequestedEvent : IEvent;

    public sealed class MusicOffRequestedEvent : IEvent;

    public sealed class SoundOnRequestedEvent : IEvent;

    public sealed class SoundOffRequestedEvent : IEvent;

    public sealed class RequestSoundTypeEvent : IEvent
    {
        public SoundType SoundType { get; init; }

        /// <summary>The fight whose sound it is; None for an interface sound.</summary>
        public FightLoop FightLoop { get; init; }

        public bool Fight => FightLoop != FightLoop.None;

        public bool Stoppable { get; init; }

        public float Time { get; init; }
    }

    public sealed class RequestAddressableSoundEvent : IEvent
    {
        public string SoundAsset { get; init; } = "";

        /// <summary>The fight whose sound it is; None for an interface sound.</summary>
        public FightLoop FightLoop { get; init; }

        public bool Fight => FightLoop != FightLoop.None;

        public bool Stoppable { get; init; }

        public bool Looped { get; init; }
    }

    public sealed class RequestSoundStopEvent : IEvent
    {
        public SoundType SoundType { get; init; }

        public string SoundAsset { get; init; } = "";
    }
}
