namespace Brix.Engine.Raylib.Graphics;

/// <summary>
/// Which of a render texture's two buffers a pass draws into and which one frames show. A plain picture has one
/// buffer, drawn and shown in the same frame. A buffered one is drawn into its back buffer while the front one (the
/// frame before's picture) is shown, and the two trade places once the frame is drawn; its first picture, and the
/// first after a restart, go straight into the front buffer.
/// </summary>
/// <typeparam name="T">The backend's buffer handle.</typeparam>
internal sealed class PictureBuffers<T>
{
    private readonly Func<T> _make;
    private T? _back;
    private bool _hasBack;
    private bool _backDrawn;
    private bool _frontDrawn;
    private int _restarts;

    public PictureBuffers(T front, bool buffered, Func<T> makeBack)
    {
        Front = front;
        Buffered = buffered;
        _make = makeBack;
    }

    public bool Buffered { get; }

    /// <summary>The buffer frames show.</summary>
    public T Front { get; private set; }

    /// <summary>Every buffer made so far (to free them).</summary>
    public IEnumerable<T> All => _hasBack ? [Front, _back!] : [Front];

    /// <summary>The buffer this frame's pass draws into; <paramref name="restarts"/> is the texture's restart count.</summary>
    public T DrawTarget(int restarts)
    {
        var restarted = restarts != _restarts;
        _restarts = restarts;
        if (!Buffered || !_frontDrawn || restarted)
        {
            _frontDrawn = true;
            _backDrawn = false;
            return Front;
        }

        if (!_hasBack)
        {
            _back = _make();
            _hasBack = true;
        }

        _backDrawn = true;
        return _back!;
    }

    /// <summary>After the frame was drawn: a back buffer drawn in it becomes the one shown.</summary>
    public void EndFrame()
    {
        if (!_backDrawn)
        {
            return;
        }

        _backDrawn = false;
        (Front, _back) = (_back!, Front);
    }
}
