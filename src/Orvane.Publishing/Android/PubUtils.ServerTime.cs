using System.Globalization;

namespace Orvane.Publishing;

public static partial class PubUtils
{
    /// <summary>The configuration server's time, in seconds since 1970. A failure is logged and passed on.</summary>
    public static async Task<long> GetRealTime()
    {
        try
        {
            var address = new Uri(new Uri(PublishSettings.Instance.tosServerUrl), "/time/0").AbsoluteUri;
            using var response = await new OrvaneHttpClient().GetRaw(address, timeout: 3);
            if (!response.Headers.NonValidated.TryGetValues("Date", out var date))
                throw new HttpRequestException("The server's answer has no Date header.");

            var seconds = DateTimeOffset.ParseExact(date.ToString(), "r", CultureInfo.InvariantCulture)
                .ToUnixTimeSeconds();
            Log.Info($"[Pub] Get Real Time Success :{seconds}");
            return seconds;
        }
        catch (Exception failure)
        {
            Log.Error($"[Pub] Get Real Time Error :{failure.Message}");
            throw;
        }
    }
}
