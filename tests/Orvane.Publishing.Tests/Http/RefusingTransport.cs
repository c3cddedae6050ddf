using System.Collections.Concurrent;

namespace Orvane.Publishing.Tests;

/// <summary>Takes the place of the network: it notes each request and fails it, and nothing is ever sent.</summary>
internal sealed class RefusingTransport : HttpMessageHandler
{
    /// <summary>Each as its method and address.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Has every request of the run come here.</summary>
    public Host AddTo(Host host)
    {
        host.Services.Add<HttpMessageHandler>(this);
        return host;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        Requests.Enqueue($"{request.Method} {request.RequestUri}");
        throw new HttpRequestException("This test sends nothing.");
    }
}
