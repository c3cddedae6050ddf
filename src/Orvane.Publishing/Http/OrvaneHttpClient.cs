using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;
using Query = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Orvane.Publishing;

/// <summary>Makes web requests from the main thread without holding up a frame. Timeouts are in seconds.</summary>
/// <remarks>
/// A transport failure, a timeout and an error status all give an <see cref="HttpRequestException"/> whose message is
/// the response's body, if there is one. Nothing is retried. The caller of a raw operation disposes its response.
/// A host that offers an <see cref="HttpMessageHandler"/> among its services has every request go through that
/// handler instead of the network.
/// </remarks>
public sealed class OrvaneHttpClient(string? baseUrl = null)
{
    private const int UsualTimeout = 3;

    private static readonly Lazy<HttpClient> Transport =
        new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    public Task<T?> Get<T>(
        string url, Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        Request<T>(url, "GET", "", queryParams, headers, timeout);

    public Task<T?> Post<T>(
        string url, string data = "", Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        Request<T>(url, "POST", data, queryParams, headers, timeout);

    public Task<T?> Put<T>(
        string url, string data = "", Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        Request<T>(url, "PUT", data, queryParams, headers, timeout);

    public Task<T?> Delete<T>(
        string url, string data = "", Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        Request<T>(url, "DELETE", data, queryParams, headers, timeout);

    public Task<T?> Patch<T>(
        string url, string data = "", Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        Request<T>(url, "PATCH", data, queryParams, headers, timeout);

    public Task<HttpResponseMessage> GetRaw(
        string url, Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        RequestRaw(url, "GET", "", queryParams, headers, timeout);

    public Task<HttpResponseMessage> PostRaw(
        string url, string data = "", Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        RequestRaw(url, "POST", data, queryParams, headers, timeout);

    public Task<HttpResponseMessage> PutRaw(
        string url, string data = "", Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        RequestRaw(url, "PUT", data, queryParams, headers, timeout);

    public Task<HttpResponseMessage> DeleteRaw(
        string url, string data = "", Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        RequestRaw(url, "DELETE", data, queryParams, headers, timeout);

    public Task<HttpResponseMessage> PatchRaw(
        string url, string data = "", Query? queryParams = null, Headers? headers = null, int timeout = UsualTimeout) =>
        RequestRaw(url, "PATCH", data, queryParams, headers, timeout);

    /// <summary>Reads the response's JSON body into a <typeparamref name="T"/>.</summary>
    public async Task<T?> Request<T>(
        string url,
        string method,
        string data = "",
        Query? queryParams = null,
        Headers? headers = null,
        int timeout = UsualTimeout,
        bool logEnable = true)
    {
        var address = ConstructUrl(url, queryParams);
        if (logEnable)
            Log.Info($"Halvex Request {method} {address}");
        using var response = await Send(address, method, data, headers, timeout);
        return JsonConvert.DeserializeObject<T>(
            ReadText(response), new JsonSerializerSettings { ContractResolver = new TimestampContractResolver() });
    }

    public async Task<HttpResponseMessage> RequestRaw(
        string url,
        string method,
        string data = "",
        Query? queryParams = null,
        Headers? headers = null,
        int timeout = UsualTimeout)
    {
        var address = ConstructUrl(url, queryParams);
        Log.Info($"Halvex Request Raw {method} {address}");
        return await Send(address, method, data, headers, timeout);
    }

    /// <summary>Resolves the address against the base and adds the query, whose values, not keys, it encodes.</summary>
    /// <param name="queryParams">A null value is left out, and an array repeats its key.</param>
    public string ConstructUrl(string url, Query? queryParams = null)
    {
        var address = baseUrl is null ? url : new Uri(new Uri(baseUrl, UriKind.Absolute), url).AbsoluteUri;
        if (queryParams is null)
            return address;

        var pairs =
            from entry in queryParams
            from value in entry.Value is Array values ? values.Cast<object?>() : [entry.Value]
            where value is not null
            select $"{entry.Key}={Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")}";
        return $"{address}?{string.Join('&', pairs)}";
    }

    /// <summary>The body of a finished response, as UTF-8.</summary>
    internal static string ReadText(HttpResponseMessage response)
    {
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return reader.ReadToEnd();
    }

    private static async Task<HttpResponseMessage> Send(
        string address, string method, string data, Headers? headers, int timeout)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), address);
        if (!string.IsNullOrEmpty(data))
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        var limit = timeout > 0 ? TimeSpan.FromSeconds(timeout) : Timeout.InfiniteTimeSpan;
        using var deadline = new CancellationTokenSource(limit, GameTime.Clock);
        using var transport = Application.Services.Find<HttpMessageHandler>() is { } handler
            ? new HttpMessageInvoker(handler, disposeHandler: false)
            : null;
        HttpResponseMessage response;
        try
        {
            // Even starting a request looks up proxies and loads libraries, which would stall the frame.
            response = await Task.Run(() => (transport ?? Transport.Value).SendAsync(request, deadline.Token));
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            throw new HttpRequestException("", failure);
        }

        if (response.IsSuccessStatusCode)
            return response;
        using (response)
            throw new HttpRequestException(ReadText(response), null, response.StatusCode);
    }
}
