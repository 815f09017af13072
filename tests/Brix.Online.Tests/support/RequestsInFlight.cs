using System.Net;

namespace Brix.Online.Tests.Support;

/// <summary>
/// The HTTP handler of the client under test: counts the exchanges still open, from the request until its reply
/// (body included) has been read and let go, so the harness can hold its clock while the network is at work.
/// </summary>
public sealed class RequestsInFlight : DelegatingHandler
{
    private int _open;

    public RequestsInFlight()
        : base(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
    {
    }

    public bool Any => Volatile.Read(ref _open) > 0;

    /// <summary>Released once for every reply whose headers came in, before its body is read.</summary>
    public SemaphoreSlim Answered { get; } = new(0);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _open);
        HttpResponseMessage response;
        try
        {
            response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            Close();
            throw;
        }
        response.Content = new ClosingContent(response.Content, Close);
        Answered.Release();
        return response;
    }

    private void Close() => Interlocked.Decrement(ref _open);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Answered.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>The reply body as received; disposing it ends the exchange, once.</summary>
    private sealed class ClosingContent : HttpContent
    {
        private readonly HttpContent _inner;
        private Action? _onClose;

        public ClosingContent(HttpContent inner, Action onClose)
        {
            _inner = inner;
            _onClose = onClose;
            foreach (var header in inner.Headers)
            {
                Headers.TryAddWithoutValidation(header.Key, header.Value);
            }
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => _inner.CopyToAsync(stream);

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken) =>
            _inner.CopyToAsync(stream, cancellationToken);

        protected override Task<Stream> CreateContentReadStreamAsync() => _inner.ReadAsStreamAsync();

        protected override Task<Stream> CreateContentReadStreamAsync(CancellationToken cancellationToken) => _inner.ReadAsStreamAsync(cancellationToken);

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                _inner.Dispose();
                Interlocked.Exchange(ref _onClose, null)?.Invoke();
            }
            base.Dispose(disposing);
        }
    }
}
