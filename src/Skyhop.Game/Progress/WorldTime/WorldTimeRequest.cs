/*
 * Turns one GET into a WorldTimeResponse: a success status yields the body, another status a line
 * such as "HTTP/1.1 404 Not Found", and a caught exception its message or the dropped flag.
 */
namespace Skyhop.Game.Progress.WorldTime;

/// <summary>Sends one GET on the HTTP client's threads; the task never faults, failures come back as error text.</summary>
public static class WorldTimeRequest
{
    public static async Task<WorldTimeResponse> SendAsync(HttpClient client, string url, CancellationToken drop = default)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using HttpResponseMessage response = await client.SendAsync(request, drop).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return new WorldTimeResponse(false, "", $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");
            }
            string body = await response.Content.ReadAsStringAsync(drop).ConfigureAwait(false);
            return new WorldTimeResponse(true, body, "");
        }
        catch (OperationCanceledException) when (drop.IsCancellationRequested)
        {
            // Reached only once the caller's token is cancelled; Error stays empty, so Dropped
            // tells this from a failure.
            return new WorldTimeResponse(false, "", "", Dropped: true);
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException
            or NotSupportedException or OperationCanceledException)
        {
            // A client timeout lands here too: it throws OperationCanceledException while drop is
            // not cancelled, so the filter above rejects it.
            return new WorldTimeResponse(false, "", e.Message);
        }
    }
}
