using Game.Contents.Park.Bug;
using Xunit;

namespace Game.Tests.Contents.Park.Bug;

public class Bug3_1Tests
{
    static ParkSceneFixture Scene() => new(BugScene.SCENE_NAME, BugScene.Build);

    static BugData Data(int max, params (int criteria, float duration, float speed, float aim)[] rows) => new()
    {
        _game3GaugeMaxCnt = max,
        _game3BalanceData = rows.Select(r => new BugData.BalanceData3 { criteria = r.criteria, duration = r.duration, durationDeviation = 0f, targetToSarniProbablity = r.aim, defaultBugSpeed = r.speed }).ToArray(),
    };

    static IEnumerable<Bug3_1_Bug> Falling(Bug3_1 game) =>
        Enumerable.Range(0, game.bugGenRoot!.ChildCount).Select(i => game.bugGenRoot.GetChild(i).GameObject.GetComponent<Bug3_1_Bug>()!).Where(b => b.IsLive);

    public static TheoryData<string, BugData, float, float> Rows => new()
    {
        // A first row that waits for landed bugs is still in force from the start.
        { "first row above 0", Data(5, (3, 1.2f, 2f, 0f), (6, 0.8f, 3f, 0f)), 1.2f, 2f },
        // A row without an interval or a speed is left out; the next playable row takes its place.
        { "interval 0", Data(5, (0, 0f, 2f, 0f), (4, 1.4f, 1.6f, 0f)), 1.4f, 1.6f },
        { "speed 0", Data(5, (0, 1f, 0f, 0f), (4, 1.1f, 1.7f, 0f)), 1.1f, 1.7f },
        // Nothing playable: a gentle built-in level.
        { "no row", Data(5), 2.5f, 1.5f },
    };

    // The first bug used to fall during "Drag Sarni sideways to dodge them", and its scare line cut the line.
    [Theory]
    [InlineData(Game.App.ELanguage.Korean)]
    [InlineData(Game.App.ELanguage.English)]
    public void No_bug_falls_before_the_instruction_has_been_said_to_its_end(Game.App.ELanguage language)
    {
        using var f = Scene();
        Game.App.GameManager.Language = language;
        var game = f.Start<Bug3_1>(g => g.data = Data(5, (0, 0.5f, 3f, 1f)));
        var start = f.Now;
        f.Until(() => Falling(game).Any(), 15f, "the first bug");
        Assert.True(f.Now - start >= 1.5f + Spoken.Length(Bug3_1.INSTRUCTION) - 0.05f,
            $"the first bug fell {f.Now - start:0.00} s in, during the {Spoken.Length(Bug3_1.INSTRUCTION):0.00} s instruction");
        f.NoErrors();
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_level_in_force_from_the_start_always_has_an_interval_and_a_speed_and_the_bugs_fall(string what, BugData data, float interval, float speed)
    {
        using var f = Scene();
        var game = f.Start<Bug3_1>(g => g.data = data);
        Assert.True(Math.Abs(game.BugGenInterval - interval) < 1e-4f, what);
        Assert.True(Math.Abs(game.DefaultBugSpeed - speed) < 1e-4f, what);
        Assert.Equal(0, game.BalanceLevel);
        f.Until(() => game.Running, 10f, "the game");
        f.Wait(0.5f);
        var bug = Falling(game).Single();
        var y = bug.Transform.Position.Y;
        f.Wait(0.3f);
        Assert.True(bug.Transform.Position.Y < y - 0.2f, $"{what}: the bug does not fall");
        Assert.Single(Falling(game));
        f.NoErrors();
    }

    [Fact]
    public void A_bug_aimed_at_Sarni_scares_her_and_scores_nothing()
    {
        using var f = Scene();
        var game = f.Start<Bug3_1>(g => g.data = Data(3, (0, 1.5f, 3f, 1f)));
        f.Until(() => game.SarniScared, 15f, "a scare");
        Assert.Equal(0, game.Landed);
        Assert.Contains("scare", game.sarni!.CurrentAnimationName());
        f.Until(() => !game.SarniScared, 5f, "the scare to end");
        f.NoErrors();
    }

    [Fact]
    public void Bugs_that_miss_Sarni_fill_the_gauge_level_by_level_and_those_landing_after_it_is_full_score_nothing()
    {
        using var f = Scene();
        var game = f.Start<Bug3_1>(g => g.data = Data(3, (0, 0.5f, 3f, 0f), (1, 0.3f, 4f, 0f)));
        // Sarni waits beyond the tree's last leaf.
        game.sarni!.Transform.Position += new System.Numerics.Vector3(6.2f, 0, 0);
        f.Until(() => game.Landed >= 1, 15f, "a landing");
        Assert.Equal(1, game.BalanceLevel);
        f.Until(() => !game.Running, 10f, "a full gauge");
        // The gauge shows full a little after the third landing: more may land meanwhile.
        var landed = game.Landed;
        Assert.True(landed >= 3, $"{landed} landed");
        f.Wait(4f);
        Assert.Equal(landed, game.Landed);
        f.Until(() => f.Active<Bug4_1>(), 10f, "the mosquitoes");
        f.NoErrors();
    }
}
