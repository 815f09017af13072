using Brix.Engine.Audio;
using Brix.Engine.Tweens;

namespace Brix.Client.App.Audio;

/// <summary>
/// One looping playlist on one audio source. The first clip to arrive plays at once and counts as the current
/// one, so the loop goes on with the next clip rather than playing the first twice.
/// </summary>
public sealed class MusicPlayer
{
    public const float FadeDuration = 0.1f;

    private readonly AudioSource _audioSource;
    private readonly List<Tween> _tweeners = [];
    private LinkedList<AudioClip>? _audioClips;
    private LinkedListNode<AudioClip>? _currentAudioClipNode;
    private bool _isPaused;
    private bool _isOff;

    public MusicPlayer(AudioSource source) => _audioSource = source;

    public bool IsOff => _isOff;

    public float Volume => _audioSource.Volume;

    public AudioClip? Current => _currentAudioClipNode?.Value;

    public int Count => _audioClips?.Count ?? 0;

    public bool IsPlaying() => _audioSource.IsPlaying;

    public void Add(AudioClip clip)
    {
        _audioClips ??= new LinkedList<AudioClip>();
        var node = _audioClips.AddLast(clip);
        if (!IsPlaying() && !_isOff)
        {
            _currentAudioClipNode = node;
            Play(clip);
        }
    }

    public void Play(AudioClip clip)
    {
        if (_isOff)
        {
            return;
        }

        _audioSource.Clip = clip;
        _audioSource.Play();
    }

    public void PlayNextInLinkedList()
    {
        if (_audioClips == null || _audioClips.Count == 0)
        {
            return;
        }

        _currentAudioClipNode = _currentAudioClipNode?.Next ?? _audioClips.First;
        Play(_currentAudioClipNode!.Value);
    }

    public void DoFade(float value, float duration)
    {
        if (duration <= 0)
        {
            _audioSource.Volume = value;
            return;
        }

        _tweeners.RemoveAll(t => !t.IsActive);
        _tweeners.Add(_audioSource.FadeTo(value, duration));
    }

    public void TurnOff()
    {
        _isOff = true;
        _audioSource.Stop();
    }

    public void TurnOn() => _isOff = false;

    public void Pause()
    {
        if (!_isOff && IsPlaying())
        {
            _audioSource.Pause();
            _isPaused = true;
        }
    }

    public void PlayAfterPause()
    {
        if (!_isOff)
        {
            if (!IsPlaying())
            {
                _audioSource.UnPause();
            }

            _isPaused = false;
        }
    }

    public void Tick()
    {
        if (!_isOff && !_isPaused && !IsPlaying() && Count > 0)
        {
            PlayNextInLinkedList();
        }
    }

    public void KillTweens()
    {
        foreach (var tween in _tweeners)
        {
            tween.Kill();
        }

        _tweeners.Clear();
    }
}
