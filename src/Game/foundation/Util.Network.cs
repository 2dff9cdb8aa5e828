using System.Net.Http;

namespace Norva;

public partial class Util
{
    /// <summary>Result of the last finished connectivity test (per world); false until one finishes.</summary>
    public static bool internetConnection
    {
        get => NetworkSettings.Current.InternetConnection;
        set => NetworkSettings.Current.InternetConnection = value;
    }

    /// <summary>
    /// Routine for the caller's own object: sends one HEAD request to <see cref="NetworkSettings.ConnectivityUrl"/>
    /// with the configured time-out and answers true when it ended with neither a network error nor an error
    /// status (400 and up). No address, a bad address, a refused connection or a time-out answer false. The answer
    /// is stored in <see cref="internetConnection"/>, then passed to <paramref name="syncResult"/> (may be null),
    /// never within the call that starts the routine. The main loop never blocks on it.
    /// </summary>
    public static IEnumerator CCheckInternetConnection(Action<bool>? syncResult)
    {
        var settings = NetworkSettings.Current;
        var url = settings.ConnectivityUrl;
        bool result;
        if (!IsWebAddress(url))
        {
            // Nothing to ask: answer like an unreachable network, one frame later as a real request would.
            yield return null;
            result = false;
        }
        else
        {
            using var client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
            using var cancel = new CancellationTokenSource(settings.ConnectivityTimeout);
            using var request = new HttpRequestMessage(HttpMethod.Head, url);
            var send = client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            while (!send.IsCompleted) yield return null;
            if (send.IsCompletedSuccessfully)
            {
                using var response = send.Result;
                result = (int)response.StatusCode < 400;
            }
            else
            {
                // Observe the failure so it is not reported as unobserved later; the answer is simply false.
                _ = send.Exception;
                result = false;
            }
        }
        internetConnection = result;
        syncResult?.Invoke(result);
    }

    static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
