/*
 * Covers the escalator prank game, from rider generation and poses to taps, the gauge and the
 * ending, together with the rider tables and refused calls. Tests of play use Start and wait for
 * IsGameStart; tests of generation take the idle game with Get, change its data, activate it and
 * call InitGame themselves. In that second way the data must be set before InitGame, and handlers
 * are added to the escalators after it. Random choices are checked by rules that hold for any
 * draw, such as distinct kinds in a row.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.App;
using Game.Contents.Mart;
using Game.Contents.Mart.Escalator;
using Norva.Module.Sound;
using Xunit;
using static Game.Tests.Contents.Mart.Escalator.EscalatorTouches;

namespace Game.Tests.Contents.Mart.Escalator;

public class Escalator3_1Tests
{
    [Fact]
    public void Started_without_the_safety_points_game_it_prepares_itself_and_opens_play()
    {
        using var f = new EscalatorSceneFixture();
        // As after a skip of the safety points: nobody called its set-up.
        var piece = f.Start<Escalator3_1>();
        Assert.True(piece.IsInitialized);
        Assert.All(piece.escalators, e => Assert.True(e.IsMove && e.CanGenCharacter));
        f.Until(() => piece.IsGameStart, 15f, "play to open");
        // One stopped prank is worth one gauge unit, so the slider's maximum has to equal the
        // target for the gauge to fill on the last point.
        Assert.Equal(piece.TargetPoint, (int)piece.gauge!.slider!.MaxValue);
        Assert.NotEmpty(f.World.FindObjectsOfType<Escalator3_1_Character>());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_tap_on_a_calm_rider_gives_nothing_and_a_tap_on_a_pranking_one_stops_it_for_a_point()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Start<Escalator3_1>();
        f.Until(() => piece.IsGameStart, 15f, "play to open");

        Escalator3_1_Character? calm = null;
        // The rider must be calm, within 2.5 units of the middle height so that it is well in
        // view, and more than 2 units from each pranking rider, so that the tap cannot land on one
        // of those.
        f.Until(() => (calm = f.World.FindObjectsOfType<Escalator3_1_Character>()
            .FirstOrDefault(r => !r.IsJoke && MathF.Abs(BodyOf(r).Y) < 2.5f && Pranking(f.World).All(p => Vector2.Distance(BodyOf(p), BodyOf(r)) > 2f))) != null,
            10f, "a calm rider");
        Tap(f.T, BodyOf(calm!));
        Assert.Equal(0, piece.CurAcqPoint);
        Assert.Equal(0f, piece.gauge!.Value(), 4);

        Escalator3_1_Character? prank = null;
        f.Until(() => (prank = Pranking(f.World).FirstOrDefault()) != null, 15f, "a prank");
        // Read before the tap, because stopping the prank empties PlaySoundKey.
        var loop = prank!.PlaySoundKey;
        Assert.Contains(loop, f.Get<Escalator3_1>().soundController!.LoopingKeys);
        Tap(f.T, BodyOf(prank));
        Assert.False(prank.IsJoke);
        Assert.Equal(1, piece.CurAcqPoint);
        Assert.Equal(1f, piece.gauge.Value(), 3);
        Assert.Equal("", prank.PlaySoundKey);
        Assert.Equal("idle", prank.norvaObj!.CurrentAnimationName());
        Assert.False(prank.effectObject!.GameObject.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_pranking_rider_acts_its_prank_out_with_its_whole_body_and_stands_at_rest_once_stopped()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Start<Escalator3_1>();
        f.Until(() => piece.IsGameStart, 15f, "play to open");
        Escalator3_1_Character? prank = null;
        f.Until(() => (prank = Pranking(f.World).FirstOrDefault()) != null, 15f, "a prank");
        var body = prank!.norvaObj!.Transform;
        var posed = false;
        // A pose moves with time and may pass close to rest, so up to 20 frames are tried and the
        // first clear one is enough.
        for (var i = 0; i < 20 && !posed; i++)
        {
            f.T.Runner.Frame();
            // Any one sign will do: a shift over 0.05 units, a lean over 3 degrees either way, or
            // a height under 95 percent.
            posed = body.LocalPosition.Length() > 0.05f || MathF.Abs(body.LocalEulerAngles.Z) > 3f || body.LocalScale.Y < 0.95f;
        }
        Assert.True(posed, $"{prank.eJokeType} is not acted out");

        Tap(f.T, BodyOf(prank));
        f.T.Runner.Frame();
        Assert.False(prank.IsJoke);
        // Compared exactly: stopping must reset the body, not just bring it close to rest.
        Assert.Equal(Vector3.Zero, body.LocalPosition);
        Assert.Equal(0f, body.LocalEulerAngles.Z, 3);
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    /// <summary>
    /// None is left out because it is the absence of a prank and has no pose to show.
    /// </summary>
    public static TheoryData<Escalator3_1_Character.EJokeType> Pranks() =>
        new(Enum.GetValues<Escalator3_1_Character.EJokeType>().Where(t => t != Escalator3_1_Character.EJokeType.None));

    [Theory]
    [MemberData(nameof(Pranks))]
    public void Each_prank_has_a_pose_of_its_own_and_the_handrail_pranks_lean_to_their_own_sides_rail(Escalator3_1_Character.EJokeType type)
    {
        // Samples the pose from 0 to 0.9 s in steps of 0.1, since a single moment could catch a
        // moving pose near rest.
        var poses = Enumerable.Range(0, 10).Select(i => Escalator3_1_Character.PoseOf(type, Escalator3_1_Character.eGenSpot.Left, i * 0.1f)).ToList();
        Assert.Contains(poses, p => p.Offset.Length() > 0.05f || MathF.Abs(p.Lean) > 3f || p.Squash < 0.95f);
        if (type is Escalator3_1_Character.EJokeType.Handle or Escalator3_1_Character.EJokeType.HandleUp or Escalator3_1_Character.EJokeType.HandleDepend)
        {
            // The sides mirror each other: on the left the lean is positive and the offset
            // negative, on the right the signs are swapped.
            var right = Escalator3_1_Character.PoseOf(type, Escalator3_1_Character.eGenSpot.Right, 0.3f);
            Assert.All(poses, p => Assert.True(p.Lean > 3f && p.Offset.X < 0f, "a rider on the left leans to the left rail"));
            Assert.True(right.Lean < -3f && right.Offset.X > 0f, "a rider on the right leans to the right rail");
        }
        // No two pranks look alike.
        var others = Enum.GetValues<Escalator3_1_Character.EJokeType>().Where(o => o != type && o != Escalator3_1_Character.EJokeType.None)
            .Select(o => Escalator3_1_Character.PoseOf(o, Escalator3_1_Character.eGenSpot.Left, 0.3f));
        // All pranks are compared at the same moment and side, so a difference comes from the type
        // alone.
        var mine = Escalator3_1_Character.PoseOf(type, Escalator3_1_Character.eGenSpot.Left, 0.3f);
        Assert.DoesNotContain(others, o => o == mine);
    }

    [Fact]
    public void The_game_ends_on_a_full_gauge_even_when_no_stop_narration_can_play()
    {
        using var f = new EscalatorSceneFixture();
        // Every stop narration and the closing one missing: nothing can call back.
        f.RemoveSounds(k => k.StartsWith("narr_escalator_game3_", StringComparison.Ordinal) && k != "narr_escalator_game3_01");
        var piece = f.Start<Escalator3_1>();
        f.Until(() => piece.IsGameStart, 15f, "play to open");
        // Play closes once the gauge is full, so IsGameStart turning false ends the tapping; the
        // message tells how far it got within 90 s.
        Assert.True(TapPranks(f.T, () => !piece.IsGameStart, 90f), $"stopped {piece.CurAcqPoint}");
        Assert.Equal(piece.TargetPoint, piece.CurAcqPoint);

        f.Until(() => piece.IsEnding, 3f, "the end without narration");
        // Leaves time for the escalators to come to rest before their positions are recorded.
        f.T.Runner.RunSeconds(1.2f);
        // The escalators stand still: stairs keep their places, riders play their ending.
        var stairs = f.World.FindObjectsOfType<Escalator3_1_Stair>().ToDictionary(s => s, s => At(s));
        var riders = f.World.FindObjectsOfType<Escalator3_1_Character>().ToList();
        Assert.All(riders, r => Assert.Equal("ending", r.norvaObj!.CurrentAnimationName()));
        // Half a second later each stair must be within 0.0001 units of its recorded place, which
        // a moving stair would not be.
        f.T.Runner.RunSeconds(0.5f);
        Assert.All(stairs, s => Assert.True(Vector2.Distance(s.Value, At(s.Key)) < 1e-4f));
        Assert.Empty(piece.soundController!.LoopingKeys);
        // The tween clock is shared by the world, so a scale other than 1 here would also change
        // the speed of the tweens that follow.
        Assert.Equal(1f, f.World.Tweens().TimeScale, 4);

        f.Until(() => f.Get<EscalatorEnding>().GameObject.ActiveSelf, 5f, "the ending");
        Assert.All(f.Errors, e => Assert.EndsWith(":: not exist key", e));
    }

    [Fact]
    public void Five_riders_in_a_row_are_always_of_different_kinds()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Get<Escalator3_1>();
        // A null draw would throw at Value, so this also shows that a kind is found all 300 times.
        var kinds = Enumerable.Range(0, 300).Select(_ => piece.OnGetRanCharacterType()!.Value).ToList();
        // Slides a window of five over the draws, 296 windows in all, so a repeat is caught
        // wherever it falls.
        for (var i = 0; i + 5 <= kinds.Count; i++) Assert.Equal(5, kinds.Skip(i).Take(5).Distinct().Count());
        // Shows that the rule against repeats shuts no kind out for good: all 12 turn up within
        // the 300 draws.
        Assert.Equal(12, kinds.Distinct().Count());
    }

    /// <summary>
    /// The cadence is the criteria plus one: 0 makes each rider prank, 2 makes the third, sixth and
    /// ninth prank.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void With_the_prank_cadence_every_nth_new_rider_pranks(int criteria, int every)
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Get<Escalator3_1>();
        piece.data!._game3CharaacterJokeCritera = criteria;
        // Set by hand because the test calls InitGame directly and does not wait for play to open.
        piece.CanJokeCharacter = true;
        var pranked = new List<bool>();
        piece.GameObject.SetActive(true);
        piece.InitGame();
        // Riders of all escalators go into one list in order of arrival, so the cadence is counted
        // across them and not for each escalator.
        foreach (var e in piece.escalators) e.OnCharacterGenerate += (_, rider) => pranked.Add(rider.IsJoke);
        f.Until(() => pranked.Count >= 9, 30f, "nine riders");
        // With every = 3 the true entries are at i = 2, 5 and 8.
        for (var i = 0; i < 9; i++) Assert.Equal((i + 1) % every == 0, pranked[i]);
    }

    [Fact]
    public void A_rider_with_no_spacing_comes_on_every_stair_and_an_untapped_prank_ends_quietly_at_the_bottom()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Get<Escalator3_1>();
        piece.data!._game3CharaacterJokeCritera = 0;
        // A single row with default values has a count and deviation of 0, which means no empty
        // stairs between riders.
        piece.data._game3BalancingDatas = new[] { new EscalatorData.Game3BalancingData() };
        piece.CanJokeCharacter = true;
        var riders = new List<Escalator3_1_Character>();
        piece.GameObject.SetActive(true);
        piece.InitGame();
        var left = piece.escalators[0];
        left.OnCharacterGenerate += (_, rider) => riders.Add(rider);
        // Four stair intervals and a little more give four riders, or five if one comes right at
        // the start, hence the range below.
        f.T.Runner.RunSeconds(EscalatorScene.STAIR_INTERVAL * 4 + 0.05f);
        Assert.InRange(riders.Count, 4, 5);

        var first = riders[0];
        // Kept now, because the rider's own key may be gone by the time it reaches the bottom.
        var key = first.PlaySoundKey;
        Assert.True(first.IsJoke);
        f.Until(() => !first.IsAlive(), EscalatorScene.STAIR_RUN_SECONDS, "the first rider to reach the bottom");
        // Another rider may be playing the same loop, so the key may still be looping. The filter
        // keeps only looping keys that no living rider in the list uses, and the first rider's key
        // must not be among them.
        Assert.DoesNotContain(key, piece.soundController!.LoopingKeys.Where(k => riders.All(r => !r.IsAlive() || r.PlaySoundKey != k)));
        Assert.Equal(0, piece.CurAcqPoint);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Balancing_rows_apply_one_per_new_rider_once_the_gauge_has_passed_them()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Get<Escalator3_1>();
        // Each row takes effect once the gauge ratio has passed its own. The counts 4, 3 and 2
        // differ so that the value on an escalator tells which row was applied last.
        piece.data!._game3BalancingDatas = new[]
        {
            new EscalatorData.Game3BalancingData { ratio = 0f, genCharacterCriteriaCount = 4, genCharacterCriteriaCountDeviation = 1 },
            new EscalatorData.Game3BalancingData { ratio = 0.2f, genCharacterCriteriaCount = 3, genCharacterCriteriaCountDeviation = 1 },
            new EscalatorData.Game3BalancingData { ratio = 0.3f, genCharacterCriteriaCount = 2, genCharacterCriteriaCountDeviation = 0 },
        };
        piece.GameObject.SetActive(true);
        piece.InitGame();
        // InitGame already puts the first row's count on the escalators, while the balance level
        // is still 0.
        Assert.All(piece.escalators, e => Assert.Equal(4, e.characterGenCriteria));
        // A gauge of 0 has not passed a row whose ratio is 0, so the level does not move.
        piece.UpdateCharacterGenSpeed(0f);
        Assert.Equal(0, piece.CurBalanceLevel);
        // One tap took the gauge past both later rows: they apply at two successive riders.
        piece.UpdateCharacterGenSpeed(0.4f);
        piece.UpdateCharacterGenSpeed(0.4f);
        // Two calls raise the level by two and leave the second row's count of 3; the third row
        // waits although 0.4 is past its 0.3.
        Assert.Equal(2, piece.CurBalanceLevel);
        Assert.All(piece.escalators, e => Assert.Equal(3, e.characterGenCriteria));
        piece.UpdateCharacterGenSpeed(0.4f);
        piece.UpdateCharacterGenSpeed(0.4f);
        // Four calls at 0.4 meet only three rows, so a call with no row left must leave the level
        // at 3 and not run past the end.
        Assert.Equal(3, piece.CurBalanceLevel);
        Assert.All(piece.escalators, e => Assert.Equal((2, 0), (e.characterGenCriteria, e.characterGenCriteriaDeviation)));
    }
}

/// <summary>
/// Checks the rider templates against the tables they depend on, so a new kind or animation without
/// a prank, sound or clip fails here and not in the middle of play.
/// </summary>
public class EscalatorRiderDataTests
{
    [Fact]
    public void Every_rider_template_pranks_only_by_the_table_and_its_sounds_stand_in_the_scene_tables()
    {
        using var f = new EscalatorSceneFixture();
        var piece = f.Get<Escalator3_1>();
        var table = piece.soundController!.gameSoundData!;
        var riders = piece.escalators[0].characters;
        // The template array is indexed by ECharacterType, so its length and order must follow the
        // enum; the loop checks the order.
        Assert.Equal(Enum.GetValues<ECharacterType>().Length, riders.Length);
        for (var i = 0; i < riders.Length; i++)
        {
            var rider = riders[i];
            Assert.Equal((ECharacterType)i, rider.eCharacterType);
            Assert.Equal(EscalatorScene.RiderNames[i], rider.KindName);
            // aniNames may hold empty entries, which are skipped; exactly two real animations must
            // remain for each kind.
            var animations = rider.aniNames.Where(a => a.Length > 0).ToList();
            Assert.Equal(2, animations.Count);
            foreach (var ani in animations)
            {
                // The kind and the animation name together decide the prank, and both sound keys
                // are built from that result.
                var joke = Escalator3_1_Character.JokeOf(rider.KindName, ani);
                Assert.NotEqual(Escalator3_1_Character.EJokeType.None, joke);
                Assert.NotNull(table.Find(Escalator3_1_Character.LoopSoundKey(joke, rider.KindName)));
                Assert.NotNull(table.Find(Escalator3_1_Character.StopNarrationKey(joke)));
                Assert.NotNull(rider.norvaObj!.Anim!.SkeletonData!.FindAnimation(ani));
            }
        }
    }
}

/// <summary>
/// Holds calls made in the wrong order or with unknown names: they must leave the state as it was,
/// and two of them must also be logged.
/// </summary>
public class EscalatorMisuseTests
{
    [Fact]
    public void Riders_before_the_escalator_runs_a_second_stop_and_an_unknown_kind_are_refused_with_a_log_line()
    {
        using var f = new EscalatorSceneFixture();
        var warnings = new List<string>();
        f.World.Log.Written += r => { if (r.Level == Engine.Diagnostics.LogLevel.Warning) warnings.Add(r.Message); };
        var piece = f.Get<Escalator3_1>();
        var escalator = piece.escalators[0];

        // The escalator has not been started, so the request is refused with a warning and
        // generation stays off.
        escalator.StarGenCharacter(null);
        Assert.False(escalator.CanGenCharacter);
        Assert.Contains("StartEscaloatr()가 호출되기전에 불릴수 없습니다", warnings);
        // Stopping an escalator that is not running must do no harm; it simply remains still.
        escalator.StopEscaloatr();
        Assert.False(escalator.IsMove);

        var rider = escalator.characters[(int)ECharacterType.Tavik];
        // Sit serves as a marker: if a refused SetState wrote anything, this value would change.
        rider.eJokeType = Escalator3_1_Character.EJokeType.Sit;
        rider.SetState("penguin", "joke_1_l");
        Assert.Equal(Escalator3_1_Character.EJokeType.Sit, rider.eJokeType);
        // The kind is known but the animation is not. The prank type is kept here too, and no
        // error is logged, since the list below holds only the penguin line.
        rider.SetState("tavik", "joke_9");
        Assert.Equal(Escalator3_1_Character.EJokeType.Sit, rider.eJokeType);
        Assert.Equal(new[] { "잘못된 캐릭터 이름입니다 penguin" }, f.Errors);
    }
}
