using Engine.Core;
using Game.App;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>One content of the skip table: the hub it is launched from, the routine that plays every game, and
/// the scene its ending opens.</summary>
public readonly record struct SkipContent(EScene Content, EScene Hub, Action<ContentPlay> PlayEveryPiece, EScene Next)
{
    public override string ToString() => Content.ToString();
}

/// <summary>
/// SKIP pressed while a piece's own end is still on its way, on a visit with every piece cleared before.
/// A first visit is played through as a child plays it (seeded, so every replay goes the same way) and watched:
/// for each piece with a skip button, the frames between its last touch and its own hand-over (when its skip
/// button goes away by itself) are the moments to try: just after the last touch, half way, the last frame, and
/// the frames around each close-up closing in between; for the ending, the frame before its own scene change. Each moment is then replayed: the same play up to it, a
/// press on SKIP, and the rest of the visit skipped up to the ending, which must reach the next scene by itself.
/// Each time, the skipped piece is gone by the end of its dissolve, the next piece comes exactly once, no game
/// comes twice, every later SKIP is taken, the scenes load once each, in order, and nothing is logged as an error.
/// </summary>
static class SkipHandOver
{
    const int SEED = 4417;
    /// <summary>Game seconds the ending may take to reach the next scene.</summary>
    const float ENDING_LIMIT = 60f;

    /// <summary>Leaves the scripted play after the frame before a press on SKIP.</summary>
    sealed class PressNow : Exception { }

    /// <summary>A press on SKIP of piece <see cref="Key"/> (its cleared-flag key) whose release lands in frame
    /// <see cref="Click"/> (counted from the world's first frame).</summary>
    readonly record struct Moment(string Key, int Click, string What)
    {
        public override string ToString() => $"{Key} at frame {Click} ({What})";
    }

    /// <summary>What a visit of the content scene showed, frame by frame, by piece (keyed by its cleared-flag key).</summary>
    sealed class Visit
    {
        readonly ContentPlay _play;
        readonly string _content;
        readonly Dictionary<string, (bool active, bool skip)> _last = new();
        bool _left;

        public readonly List<GameBase> Pieces = new();
        public readonly Dictionary<string, List<int>> Entered = new();
        public readonly Dictionary<string, List<int>> Left = new();
        public readonly Dictionary<string, List<int>> SkipGone = new();
        /// <summary>Frames in which a finger was down or was lifted.</summary>
        public readonly List<int> Touching = new();

        public Visit(ContentPlay play, EScene content)
        {
            _play = play;
            _content = content.ToString();
            play.T.Runner.FrameStepped += Record;
        }

        /// <summary>The pieces' keys, whether each has a skip button, and whether it leads to a next piece (the
        /// ending leads to the next scene instead), as the scene loaded.</summary>
        public readonly List<(string key, bool skippable, bool ending)> Keys = new();

        public GameBase? Piece(string key) => Pieces.FirstOrDefault(p => p.IsAlive() && p.ClearKey == key);

        static bool Shows(GameBase p) => p.IsAlive() && p.GameObject.ActiveSelf;
        static bool SkipShows(GameBase p) => p.IsAlive() && p.skipButton.IsAlive() && p.skipButton!.GameObject.ActiveInHierarchy;

        void Record()
        {
            var frame = _play.T.Runner.Frames;
            var input = _play.World.Input;
            if (input.GetMouseButton(0) || input.GetMouseButtonUp(0)) Touching.Add(frame);
            if (_left) return;
            if (Pieces.Count == 0)
            {
                if (_play.ActiveScene != _content) return;
                Pieces.AddRange(_play.World.FindObjectsOfType<GameBase>(true));
                Keys.AddRange(Pieces.Select(p => (p.ClearKey, p.skipButton.IsAlive(), !p.nextGame.IsAlive())));
            }
            if (_play.ActiveScene != _content)
            {
                _left = true;
                return;
            }
            foreach (var p in Pieces)
            {
                if (!p.IsAlive()) continue;
                var key = p.ClearKey;
                var now = (active: Shows(p), skip: SkipShows(p));
                var was = _last.TryGetValue(key, out var w) ? w : (active: false, skip: false);
                if (now.active && !was.active) Add(Entered, key, frame);
                if (!now.active && was.active) Add(Left, key, frame);
                if (now.active && was.skip && !now.skip) Add(SkipGone, key, frame);
                _last[key] = now;
            }
        }

        static void Add(Dictionary<string, List<int>> d, string key, int frame)
        {
            if (!d.TryGetValue(key, out var list)) d[key] = list = new List<int>();
            list.Add(frame);
        }

        public static List<int> Of(Dictionary<string, List<int>> d, string key) => d.TryGetValue(key, out var l) ? l : new List<int>();
    }

    static ContentPlay Start(SkipContent row, out Visit visit)
    {
        var play = new ContentPlay(row.Hub, seed: SEED);
        play.PlayAsCleared();
        visit = new Visit(play, row.Content);
        play.Launch(row.Content);
        play.UntilScene(row.Content, 15f, row.Content.ToString());
        return play;
    }

    /// <summary>Plays the table's check for one content; every failing moment is reported at once.</summary>
    public static void Check(SkipContent row)
    {
        var moments = Moments(row);
        Assert.True(moments.Count > 0, $"{row.Content}: no moment found to press SKIP at");
        // Each replay is a world of its own, so the moments replay side by side.
        var failed = new string?[moments.Count];
        Parallel.For(0, moments.Count, i =>
        {
            try { Replay(row, moments[i]); }
            catch (Exception ex) { failed[i] = $"{moments[i]}: {ex.GetType().Name}: {ex.Message}"; }
        });
        var failures = failed.OfType<string>().ToList();
        Assert.True(failures.Count == 0, $"{row.Content}, SKIP pressed at {failures.Count} of {moments.Count} moments went wrong:\n" +
            string.Join("\n", failures));
    }

    /// <summary>The first visit, played through and watched; the moments to press SKIP at.</summary>
    static List<Moment> Moments(SkipContent row)
    {
        using var play = Start(row, out var visit);
        row.PlayEveryPiece(play);
        play.UntilScene(row.Next, ENDING_LIMIT, $"{row.Next} after the ending");
        Assert.Empty(play.Errors);

        var moments = new List<Moment>();
        var closeUps = visit.Keys.Where(k => !k.skippable).Select(k => k.key).ToList();
        foreach (var (key, _, ending) in visit.Keys.Where(k => k.skippable))
        {
            if (Visit.Of(visit.Entered, key) is not [var enter, ..]) continue;
            var own = Visit.Of(visit.SkipGone, key).FirstOrDefault(f => f > enter);
            if (own == 0) continue;
            var lastTouch = visit.Touching.Where(f => f >= enter && f < own).DefaultIfEmpty(enter).Max();
            // The press goes down the frame after the last touch at the earliest and is let go a frame later.
            var first = Math.Max(enter, lastTouch) + 2;
            var last = own - 1;
            if (first > last) continue;
            // An ending has no touches and no close-ups: the race worth trying is SKIP against its own scene change.
            if (ending)
            {
                moments.Add(new Moment(key, last, "the frame before its own scene change"));
                continue;
            }
            var found = new SortedDictionary<int, string>
            {
                [first] = "just after the last touch",
                [(first + last) / 2] = "half way to its own end",
                [last] = "the frame before its own end",
            };
            foreach (var closed in closeUps.SelectMany(k => Visit.Of(visit.Left, k).Select(f => (k, f))))
                foreach (var c in new[] { closed.f - 1, closed.f })
                    if (c >= first && c <= last) found[c] = $"as {closed.k} goes away";
            moments.AddRange(found.Select(kv => new Moment(key, kv.Key, kv.Value)));
        }
        return moments;
    }

    static void Replay(SkipContent row, Moment m)
    {
        var play = Start(row, out var visit);
        using var _ = play;
        play.T.Runner.FrameStepped += () => { if (play.T.Runner.Frames == m.Click - 2) throw new PressNow(); };
        try
        {
            row.PlayEveryPiece(play);
            play.UntilScene(row.Next, ENDING_LIMIT, "the next scene");
            Assert.Fail("the replay never reached the moment");
        }
        catch (PressNow) { }

        var piece = visit.Piece(m.Key);
        Assert.True(piece != null && piece.GameObject.ActiveSelf && piece.skipButton!.GameObject.ActiveInHierarchy,
            "the replay went another way: the piece does not offer SKIP at the moment");
        var next = piece!.nextGame.IsAlive() ? piece.nextGame!.GetComponent<GameBase>() : null;
        var nextKey = next?.ClearKey;
        play.PressScreen(ContentArt.SkipButtonPosition);
        Assert.False(piece.skipButton!.GameObject.ActiveInHierarchy, "SKIP was not taken");

        if (next != null)
        {
            play.Until(() => next.GameObject.ActiveSelf, 0.2f, $"{next.Name} after the skip");
            play.Wait(GameBase.DISSOLVE_DURATITION + 0.2f);
            Assert.False(piece.GameObject.ActiveSelf, $"{piece.Name} still there after its dissolve");
            SkipToTheEnding(play, visit);
        }
        play.UntilScene(row.Next, ENDING_LIMIT, $"{row.Next} after the ending");
        play.Wait(1f);

        var expected = new List<string> { nameof(EScene.LoadGame), row.Content.ToString() };
        if (GameManager.Instance.IsGameScene(row.Next)) expected.Add(nameof(EScene.LoadGame));
        expected.Add(row.Next.ToString());
        Assert.Equal(expected, play.Loaded);
        foreach (var key in visit.Keys.Where(k => k.skippable).Select(k => k.key))
            Assert.True(Visit.Of(visit.Entered, key).Count <= 1, $"{key} came {Visit.Of(visit.Entered, key).Count} times");
        if (nextKey != null) Assert.True(Visit.Of(visit.Entered, nextKey).Count == 1, $"{nextKey} did not come once");
        Assert.Empty(play.Errors);
    }

    /// <summary>Presses SKIP on each game that offers it, up to the ending (the piece with no next), which is left
    /// to end by itself.</summary>
    static void SkipToTheEnding(ContentPlay play, Visit visit)
    {
        var skipped = new HashSet<GameBase>();
        var until = play.Now + ENDING_LIMIT;
        while (play.Now < until)
        {
            if (visit.Pieces.Any(p => p.IsAlive() && p.GameObject.ActiveSelf && p.skipButton.IsAlive() && !p.nextGame.IsAlive()))
                return;
            var game = visit.Pieces.FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveSelf && p.nextGame.IsAlive() &&
                p.skipButton.IsAlive() && p.skipButton!.GameObject.ActiveInHierarchy && !skipped.Contains(p));
            play.T.Runner.Frame();
            if (game == null) continue;
            play.PressScreen(ContentArt.SkipButtonPosition);
            Assert.False(game.skipButton!.GameObject.ActiveInHierarchy, $"{game.Name} refused its SKIP");
            skipped.Add(game);
        }
        Assert.Fail("the ending never came");
    }
}
