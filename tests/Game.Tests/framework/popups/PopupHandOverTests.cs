using Engine.Core;
using Game.Contents.House.Bathroom;
using Game.Contents.House.Entrance;
using Game.Contents.Mart.Escalator;
using Game.Contents.Street.Car;
using Game.Framework;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>
/// Every kind of content popup honours the hand-over guard the same way: closed after the piece it is nested in
/// has handed over (a skip while it showed), it only goes away; its close callback, which would act on a piece
/// that has moved on, does nothing, and no cleared flag is stored for it.
/// </summary>
public class PopupHandOverTests
{
    /// <summary>A popup kind: how it is made and opened with a close callback, and how it is closed.</summary>
    sealed record Kind(string Name, Func<GameObject, GameBase> Add, Action<GameBase, Action> Open, Action<GameBase> Close);

    static readonly Kind[] Kinds =
    {
        new("popup base", go => go.AddComponent<PopupBase>(), (p, cb) => ((PopupBase)p).Open(cb), p => ((PopupBase)p).Close()),
        new("info popup", go => go.AddComponent<InfoPopup>(), (p, cb) => ((InfoPopup)p).Open(cb), p => ((InfoPopup)p).Close()),
        new("sink popup", go => go.AddComponent<SinkPopup>(), (p, cb) => ((SinkPopup)p).Open(cb), p => ((SinkPopup)p).Close()),
        new("door popup", go => go.AddComponent<DoorPopup>(), (p, cb) => ((DoorPopup)p).Open(cb), p => ((DoorPopup)p).Close()),
        new("car seat popup", go => go.AddComponent<CarSeatPopup>(), (p, cb) => ((CarSeatPopup)p).Open(0, cb), p => ((CarSeatPopup)p).Close()),
        new("clear popup", go => go.AddComponent<ClearPopup>(), (p, cb) => ((ClearPopup)p).Open("point"), p => ((ClearPopup)p).Close(() => Closed!.Add("closed"))),
    };

    // The clear popup takes its close callback at the close.
    [ThreadStatic] static List<string>? Closed;

    public static TheoryData<string> Names() => new(Kinds.Select(k => k.Name));

    static (PieceFixture f, GameBase popup, List<string> log) Opened(Kind kind)
    {
        var f = new PieceFixture();
        var go = new GameObject(f.World, "Popup", f.A.Transform);
        go.SetActive(false);
        var popup = kind.Add(go);
        popup.soundController = f.Sound;
        f.T.Runner.Frame();
        var log = new List<string>();
        Closed = log;
        kind.Open(popup, () => log.Add("closed"));
        f.T.Runner.Frame();
        return (f, popup, log);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Closed_while_its_piece_shows_it_runs_its_close_callback(string name)
    {
        var kind = Kinds.Single(k => k.Name == name);
        var (f, popup, log) = Opened(kind);
        using (f)
        {
            kind.Close(popup);
            Assert.Equal(new[] { "closed" }, log);
            Assert.False(popup.GameObject.ActiveSelf);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Closed_after_its_piece_handed_over_it_only_goes_away(string name)
    {
        var kind = Kinds.Single(k => k.Name == name);
        var (f, popup, log) = Opened(kind);
        using (f)
        {
            f.A.NextGame();
            f.T.Runner.RunSeconds(0.2f);
            Assert.True(f.B.GameObject.ActiveSelf);
            kind.Close(popup);
            Assert.Empty(log);
            Assert.False(popup.GameObject.ActiveSelf);
            Assert.False(popup.IsClear(), "a popup closed after the hand-over stores no cleared flag");
        }
    }
}
