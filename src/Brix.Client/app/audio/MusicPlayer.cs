using Brix.Engine.Audio;
using Brix.Engine.Tweens;

namespace Brix.Client.App.Audio;

/// <summary>
/// One looping playlist on one audio source. The first clip to arrive plays at once and counts as the current
/// one, so the loop goes on with the next clip rather than playing the first twice. The clip after the current one
/// is always queued on the source, so the playlist plays on with no gap between its clips.
/// </summary>
public sealed class MusicPlayer
{
    public const float FadeDuration = 0.1f;

    private readonly AudioSource _audioSource;
    private readonly List<Tween> _tweeners = [];
    private LinkedList<AudioClip>? _audioClips;
    private LinkedListNode<AudioClip>? _currentAudioClipNode;
    private LinkedListNode<AudioClip>? _queuedNode;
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
            QueueFollowing();
            Play(clip);
        }
        else
        {
            // The new clip may now be the one to follow the current.
            QueueFollowing();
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

        _currentAudioClipNode = Following(_currentAudioClipNode);
        QueueFollowing();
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
        _queuedNode = null;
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
        if (_isOff || _isPaused || Count == 0)
        {
            return;
        }

        if (!IsPlaying())
        {
            PlayNextInLinkedList();
            return;
        }

        if (_queuedNode != null && _audioSource.QueuedClip == null)
        {
            // The source went on with the queued clip by itself.
            _currentAudioClipNode = _queuedNode;
            _queuedNode = null;
        }

        QueueFollowing();
    }

    private LinkedListNode<AudioClip>? Following(LinkedListNode<AudioClip>? node) => node?.Next ?? _audioClips?.First;

    /// <summary>Queues the clip after the current one on the source, unless it is queued already.</summary>
    private void QueueFollowing()
    {
        var next = Following(_currentAudioClipNode);
        if (next != null && (next != _queuedNode || _audioSource.QueuedClip == null))
        {
            _queuedNode = next;
            _audioSource.Queue(next.Value);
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
