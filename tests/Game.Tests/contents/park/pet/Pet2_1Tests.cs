/*
 * Plays the walk with Tavik, in which situations come up and are answered with buttons on a bar
 * that slides in. Most tests go through StartWalk, which makes all the situations one type so that
 * the shuffle cannot matter. They then wait for StageWaiting, wait again until the button accepts
 * touches, tap it, and wait for the stage's isEnd. Two tests give the walk too few situations or
 * hearts and expect one logged error and a walk that still reaches the fetch game.
 */
using Engine.Tweening;
using Game.Contents.Park.Pet;
using Norva.UI;
using Xunit;

namespace Game.Tests.Contents.Park.Pet;

public class Pet2_1Tests
{
    /// <summary>
    /// The walk whose first situation is <paramref name="first"/>: the scene keeps three records of that type
    /// (the walk shuffles its records, so only equal ones fix what comes first), or the given types as they are.
    /// </summary>
    static Pet2_1 StartWalk(PetSceneFixture f, Pet2_1.EStageType first, int count = Pet2_1.STAGES_PER_WALK) => f.Start<Pet2_1>(p =>
    {
        // Single throws unless the scene has exactly one record of the type. Its animation names
        // and callbacks are shared by the copies, but each copy is a new object, so isEnd and
        // selectedBtnName belong to one situation alone.
        var scene = p.stages.Single(s => s.eStageType == first);
        p.stages = Enumerable.Range(0, count).Select(_ => new Pet2_1.Stage
        {
            eStageType = first, situationAniName = scene.situationAniName, answerAniName = scene.answerAniName,
            OnStart = scene.OnStart, OnEnd = scene.OnEnd,
        }).ToArray();
    });

    /// <summary>
    /// Buttons are found by object name, switched-off ones included, so renaming one in the scene
    /// makes Single throw here.
    /// </summary>
    static NorvaButton Button(Pet2_1 walk, string name) =>
        walk.btnBar!.GetComponentsInChildren<NorvaButton>(true).Single(b => b.GameObject.Name == name);

    /// <summary>
    /// A waiting situation does not mean that the buttons work yet: the bar may still be sliding
    /// in, so callers that press also wait for the button's Interatable.
    /// </summary>
    static void WaitForSituation(PetSceneFixture f, Pet2_1 walk) => f.Until(() => walk.StageWaiting, 10f, "a situation");

    [Fact]
    public void The_item_buttons_take_presses_only_once_the_bar_has_slid_in_and_no_more_once_it_slides_out()
    {
        using var f = new PetSceneFixture();
        var walk = StartWalk(f, Pet2_1.EStageType.Feed);
        var feed = Button(walk, "Feed");
        var input = feed.GetComponent<Norva.UserInput>()!;
        WaitForSituation(f, walk);
        // The bar is on its way in: a press now reaches nothing.
        Assert.False(input.Interatable);
        f.Tap(PetSceneFixture.At(feed));
        // The situation is still open, so the early tap on the right answer was not taken.
        Assert.True(walk.StageWaiting);

        var barIn = walk.btnBar!.GetComponents<TweenAnimation>().Single(t => t.Id == "itemBarIn");
        // The slide is over when its tween still exists but no longer plays. One frame more is
        // given before the button is expected to be open.
        f.Until(() => barIn.Tween.IsActive() && !barIn.Tween.IsPlaying(), 2f, "the bar in");
        f.T.Runner.Frame();
        Assert.True(input.Interatable);

        f.Tap(PetSceneFixture.At(feed));
        Assert.False(walk.StageWaiting);
        // The answer counts at the tap, but the lock on the buttons is read only after another
        // frame.
        f.T.Runner.Frame();
        Assert.False(input.Interatable);
    }

    [Fact]
    public void Each_item_button_shows_its_own_picture_and_a_press_tints_the_button_not_the_picture()
    {
        using var f = new PetSceneFixture();
        var walk = StartWalk(f, Pet2_1.EStageType.Leash);
        // Feed comes first because icons[0] is read below as the picture on the pressed button.
        var names = new[] { "Feed", "Leash", "WetTowel", "BowelBag" };
        var icons = names.Select(n => Button(walk, n).Transform.Find("Icon")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!).ToArray();
        // As many different sprite names as buttons means that no two buttons share a picture.
        Assert.Equal(names.Length, icons.Select(i => i.Sprite!.Name).Distinct().Count());

        WaitForSituation(f, walk);
        var feed = Button(walk, "Feed");
        f.Until(() => feed.GetComponent<Norva.UserInput>()!.Interatable, 2f, "the bar");
        var at = PetSceneFixture.At(feed);
        // The pointer is held down while the colours are compared, and is let go only at the end.
        f.T.Runner.PointerMove(at);
        f.T.Runner.PointerDown(at);
        f.T.Runner.Frame();
        Assert.Equal(feed.pressedColor, feed.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color);
        Assert.Equal(Engine.Mathematics.Color.White, icons[0].Color);
        f.T.Runner.PointerUp(at);
        f.T.Runner.Frame();
    }

    [Fact]
    public void A_wrong_item_leaves_the_situation_open_and_the_right_one_then_fills_a_heart()
    {
        using var f = new PetSceneFixture();
        var walk = StartWalk(f, Pet2_1.EStageType.Leash);
        WaitForSituation(f, walk);
        Assert.True(walk.cat!.GameObject.ActiveSelf);
        var wrong = Button(walk, "Feed");
        f.Until(() => wrong.GetComponent<Norva.UserInput>()!.Interatable, 2f, "the bar");

        f.Tap(PetSceneFixture.At(wrong));
        // The wrong item gives a sad sound and a sign but leaves the gauge at 0 and the stage
        // open, so the child can simply try again.
        Assert.True(walk.StageWaiting);
        Assert.Contains("EFFECT eff_animal_game2_tavikdogsad", f.Played);
        Assert.NotNull(f.World.FindObjectOfType<Game.Framework.Effects.Sign>());
        Assert.Equal(0f, walk.gauge!.Value());
        Assert.False(walk.ChosenStages[0].isEnd);

        f.Tap(PetSceneFixture.At(Button(walk, "Leash")));
        Assert.False(walk.StageWaiting);
        // The gauge rises at the press, whereas the heart is checked only after the stage has
        // ended.
        Assert.Equal(1f, walk.gauge.Value());
        f.Until(() => walk.ChosenStages[0].isEnd, 10f, "the walk on");
        Assert.Equal(1, walk.HeartsFilled);
        // The heart's third child is what must show once it is filled, so the order of children
        // under a heart matters.
        Assert.True(walk.gaugeHearts[0].Transform.GetChild(2).GameObject.ActiveSelf);
        f.Until(() => !walk.cat.GameObject.ActiveSelf, 3f, "the cat gone");
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData("happy", "narr_animal_game2_12", "bigjoy")]
    [InlineData("upset", "narr_animal_game2_13", "sad")]
    public void Either_face_ends_the_baby_situation_and_only_happy_takes_the_glad_way(string face, string narration, string bumoAnimation)
    {
        using var f = new PetSceneFixture();
        var walk = StartWalk(f, Pet2_1.EStageType.Baby);
        WaitForSituation(f, walk);
        var button = Button(walk, face);
        f.Until(() => button.GetComponent<Norva.UserInput>()!.Interatable, 2f, "the faces");
        // Pressed during the first question: the second question is never heard.
        f.Tap(PetSceneFixture.At(button));
        // The face's name is both the button's object name and the answer that the stage records.
        Assert.Equal(face, walk.ChosenStages[0].selectedBtnName);
        Assert.Equal(bumoAnimation, walk.bumo!.CurrentAnimationName());
        f.Until(() => walk.ChosenStages[0].isEnd, 15f, "the walk on");
        Assert.Contains("NARRATION " + narration, f.Played);
        Assert.DoesNotContain("NARRATION narr_animal_game2_11", f.Played);
        // The upset face fills a heart too: in this situation neither answer is wrong.
        Assert.Equal(1, walk.HeartsFilled);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Tavik_can_be_petted_on_the_walk_but_not_while_a_situation_waits()
    {
        using var f = new PetSceneFixture();
        var walk = StartWalk(f, Pet2_1.EStageType.Feed);
        f.Until(() => PetSceneFixture.Touchable(walk.tavik!.UserInput), 3f, "the walk");
        // The tap is aimed 0.8 above the character's position, so that it lands on the body.
        f.Tap(PetSceneFixture.At(walk.tavik!) + new System.Numerics.Vector2(0, 0.8f));
        Assert.Equal("exciting", walk.tavik!.CurrentAnimationName());
        WaitForSituation(f, walk);
        // Touch is read a frame after the situation opens, which gives the walk time to take it
        // away.
        f.T.Runner.Frame();
        Assert.False(PetSceneFixture.Touchable(walk.tavik.UserInput));
        // The situation's own animation must have replaced the one started by petting.
        Assert.Equal("hungry", walk.tavik.CurrentAnimationName());
        Assert.DoesNotContain(Pet2_1.STEP_SOUND, walk.soundController!.LoopingKeys);
        var feed = Button(walk, "Feed");
        f.Until(() => feed.GetComponent<Norva.UserInput>()!.Interatable, 2f, "the bar");
        f.Tap(PetSceneFixture.At(feed));
        // Back on the walk: touchable again, and the steps sound while Tavik walks.
        f.Until(() => walk.ChosenStages[0].isEnd, 10f, "the walk on");
        f.T.Runner.Frame();
        Assert.True(PetSceneFixture.Touchable(walk.tavik.UserInput));
        Assert.Equal(Pet2_1.WALK, walk.tavik.CurrentAnimationName());
        Assert.Contains(Pet2_1.STEP_SOUND, walk.soundController.LoopingKeys);
    }

    [Fact]
    public void A_scene_with_two_situations_is_reported_and_the_walk_still_ends_after_them()
    {
        using var f = new PetSceneFixture();
        // Two records are fewer than STAGES_PER_WALK, so the walk has to report it and take just
        // those two.
        var walk = StartWalk(f, Pet2_1.EStageType.BowelBag, count: 2);
        Assert.Contains(f.Errors, e => e.Contains("2 walk situations"));
        Assert.Equal(2, walk.ChosenStages.Count);
        foreach (var stage in walk.ChosenStages.ToList())
        {
            WaitForSituation(f, walk);
            // Item buttons bear the names of the stage types, so the type's text finds the right
            // answer.
            var button = Button(walk, stage.eStageType.ToString());
            f.Until(() => button.GetComponent<Norva.UserInput>()!.Interatable, 2f, "the bar");
            f.Tap(PetSceneFixture.At(button));
            // Waiting for the end of this stage keeps the next round from acting on a situation
            // that is already answered.
            f.Until(() => stage.isEnd, 10f, "the walk on");
        }
        f.Until(() => f.Get<Pet3_1>().GameObject.ActiveSelf, 15f, "the fetch game");
        Assert.Single(f.Errors);
    }

    [Fact]
    public void A_scene_with_two_hearts_is_reported_and_the_third_answer_fills_none_without_stopping_the_walk()
    {
        using var f = new PetSceneFixture();
        // This walk keeps the scene's own mixed records, so the order is not known and the answer
        // has to be worked out for each stage.
        var walk = f.Start<Pet2_1>(p => p.gaugeHearts = p.gaugeHearts.Take(2).ToArray());
        Assert.Contains(f.Errors, e => e.Contains("2 hearts"));
        foreach (var stage in walk.ChosenStages.ToList())
        {
            WaitForSituation(f, walk);
            // The baby situation is answered with a face rather than an item, so it has no button
            // named after its type.
            var button = Button(walk, stage.eStageType == Pet2_1.EStageType.Baby ? Pet2_1.HAPPY : stage.eStageType.ToString());
            f.Until(() => button.GetComponent<Norva.UserInput>()!.Interatable, 2f, "the bar");
            f.Tap(PetSceneFixture.At(button));
            f.Until(() => stage.isEnd, 15f, "the walk on");
        }
        // The gauge is full although one heart is missing, so it must count answers and not the
        // hearts that could be lit.
        Assert.True(walk.gauge!.IsFullCharged());
        f.Until(() => f.Get<Pet3_1>().GameObject.ActiveSelf, 15f, "the fetch game");
        Assert.Single(f.Errors);
    }

    [Fact]
    public void Left_alone_the_answer_pulses_and_its_counter_ticks_and_a_press_puts_it_back()
    {
        using var f = new PetSceneFixture();
        var walk = StartWalk(f, Pet2_1.EStageType.WetTowel);
        WaitForSituation(f, walk);
        var answer = Button(walk, "WetTowel");
        var counter = answer.GetComponent<Game.Framework.Timing.CirculateEvent>()!;
        f.Until(() => walk.ShowedGuide, 20f, "the hint");
        // A short wait gives the pulse and the counter time to move before they are read.
        f.Wait(0.3f);
        Assert.True(f.World.Tweens().IsTweening("btnLoop"));
        Assert.True(counter.StepCount > 0);
        // Only the answer may pulse; a wrong button has to stay at its resting size.
        Assert.Equal(1f, Button(walk, "Feed").Transform.LocalScale.X);

        f.Tap(PetSceneFixture.At(answer));
        // The press must end the loop, and the scale must be exactly one again, not whatever size
        // the pulse had reached.
        Assert.False(f.World.Tweens().IsTweening("btnLoop"));
        Assert.Equal(System.Numerics.Vector3.One, answer.Transform.LocalScale);
    }

    [Fact]
    public void Left_alone_in_the_baby_situation_the_faces_show_their_moods_until_one_is_pressed()
    {
        using var f = new PetSceneFixture();
        var walk = StartWalk(f, Pet2_1.EStageType.Baby);
        WaitForSituation(f, walk);
        f.Until(() => walk.ShowedGuide, 20f, "the hint");
        f.Wait(0.3f);
        var faces = walk.btnBar!.GetComponentsInChildren<Engine.Skeletal.SkeletonAnimation>(true);
        // The names are compared in the order in which the faces are found under the bar, the glad
        // one first.
        Assert.Equal(new[] { "button_joy", "button_angry" }, faces.Select(a => a.AnimationState.CurrentAnimationName(0)));
        f.Tap(PetSceneFixture.At(Button(walk, Pet2_1.HAPPY)));
        Assert.All(faces, a => Assert.Equal("", a.AnimationState.CurrentAnimationName(0)));
    }
}
