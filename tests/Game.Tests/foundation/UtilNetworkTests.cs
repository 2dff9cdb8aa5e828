using Engine.Core;
using Norva;

namespace Game.Tests.foundation;

public class UtilNetworkTests
{
    /// <summary>Host object for the routine, as the intro video and the lobby run it on their own object.</summary>
    public sealed class Host : Behaviour { }

    public enum Server { Reachable, NotFound, Silent, Refused, NoAddress, BadAddress }

    [Theory]
    [InlineData(Server.Reachable, true)]
    [InlineData(Server.NotFound, false)]
    [InlineData(Server.Silent, false)]
    [InlineData(Server.Refused, false)]
    [InlineData(Server.NoAddress, false)]
    [InlineData(Server.BadAddress, false)]
    public void Connectivity_test_answers_and_stores_the_result(Server kind, bool expected)
    {
        using var http = new LoopbackServer();
        using var silent = new SilentServer();
        using var refusing = new RefusingPort();
        http.Map("/", 200);
        using var t = new GameTestWorld();
        var settings = NetworkSettings.Current;
        // Only the silent server must run into the time-out; a loaded machine may be slow to answer a real one.
        settings.ConnectivityTimeout = kind == Server.Silent ? TimeSpan.FromMilliseconds(300) : Patience / 2;
        settings.ConnectivityUrl = kind switch
        {
            Server.Reachable => http.BaseUrl + "/",
            Server.NotFound => http.BaseUrl + "/nothing-here",
            Server.Silent => silent.BaseUrl + "/",
            Server.Refused => $"http://127.0.0.1:{refusing.Port}/",
            Server.NoAddress => "",
            _ => "ftp://127.0.0.1/",
        };
        // Start from the opposite answer so that a stored result is visible.
        Util.internetConnection = !expected;
        var answers = new List<bool>();
        var host = new GameObject(t.World, "Lobby").AddComponent<Host>();

        host.StartCoroutine(Util.CCheckInternetConnection(answers.Add));
        Assert.Empty(answers);
        var done = RunUntil(t, () => answers.Count > 0, Patience);

        Assert.True(done, "the test never answered");
        Assert.Equal([expected], answers);
        Assert.Equal(expected, Util.internetConnection);
        if (kind is Server.Reachable or Server.NotFound) Assert.All(http.Requests, r => Assert.StartsWith("HEAD ", r));
    }

    [Fact]
    public void Connectivity_test_without_a_callback_still_stores_the_result()
    {
        using var http = new LoopbackServer();
        http.Map("/", 204);
        using var t = new GameTestWorld();
        NetworkSettings.Current.ConnectivityUrl = http.BaseUrl + "/";
        var host = new GameObject(t.World, "Video").AddComponent<Host>();

        var routine = host.StartCoroutine(Util.CCheckInternetConnection(null));
        RunUntil(t, () => !routine!.IsRunning, Patience);

        Assert.True(Util.internetConnection);
        Assert.Equal(["HEAD /"], http.Requests);
    }

    /// <summary>
    /// How long a test waits on the loopback network before it calls the wait hung: generous, as a busy machine
    /// can hold a request for seconds; only a hang should ever reach it.
    /// </summary>
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Steps the world until the condition holds, giving the network real time; bounded.</summary>
    internal static bool RunUntil(GameTestWorld t, Func<bool> condition, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            t.Runner.Frame();
            Thread.Sleep(2);
        }
        return true;
    }
}
