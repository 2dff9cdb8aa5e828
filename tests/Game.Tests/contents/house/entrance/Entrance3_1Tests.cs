/*
 * Plays the door-phone game by answering visitors with the open and close buttons. StartPhone sets
 * how many visitors come, NextVisitor waits until one can be answered, and membership of
 * correctCharacterList tells a parent from a stranger, which decides the right button. Around that
 * loop the tests check the order of visitors, the response to wrong answers, the lines for each
 * parent, and that the buttons do not depend on a sound reporting its end.
 */
using Engine.Tweening;
using Game.Contents.House.Entrance;
using Game.Framework;
using Norva;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.House.Entrance;

public class Entrance3_1Tests
{
    static Entrance3_1 StartPhone(EntranceSceneFixture f, int playCount, Action<Entrance3_1>? setUp = null) =>
        f.Start<Entrance3_1>(p =>
        {
            p.data!.Sheet.door_intercom.play_count = playCount;
            setUp?.Invoke(p);
        });

    /// <summary>Waits until a visitor has spoken and the answer buttons are live; returns that visitor.</summary>
    static NorvaObject NextVisitor(EntranceSceneFixture f, Entrance3_1 piece, float seconds = 30f)
    {
        // Both conditions are needed: the button shows that an answer is accepted, and the active
        // character shows whom the answer is for.
        f.Until(() => EntranceSceneFixture.Touchable(piece.openButton) && piece.ScreenCharacter is { } v && v.GameObject.ActiveInHierarchy,
            seconds, $"visitor {piece.Step + 1}");
        return piece.ScreenCharacter!;
    }

    // The mark shivers a little where it was put.
    static bool Near(UserInput button, Sign mark) =>
        System.Numerics.Vector2.Distance(EntranceSceneFixture.At(button), EntranceSceneFixture.At(mark)) < 0.2f;

    static bool IsParent(Entrance3_1 piece, NorvaObject visitor) => piece.correctCharacterList.Contains(visitor);

    /// <summary>
    /// A count of 0 still brings one visitor, the parent. A count of 99 stops at four: three
    /// strangers, then a parent.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    // More visitors than the scene has strangers for: each stranger comes once, then a parent.
    [InlineData(99, 4)]
    public void Every_visitor_but_the_last_is_a_different_stranger_and_the_last_is_a_parent(int playCount, int visitors)
    {
        using var f = new EntranceSceneFixture();
        var piece = StartPhone(f, playCount);
        var seen = new List<NorvaObject>();
        while (true)
        {
            var visitor = NextVisitor(f, piece);
            seen.Add(visitor);
            var parent = IsParent(piece, visitor);
            // The right button for either kind of visitor, so each tap moves the game on: a
            // stranger is sent away, a parent ends the loop.
            f.Tap(EntranceSceneFixture.At(parent ? piece.openButton! : piece.closeButton!));
            if (parent) break;
            // Fails as soon as strangers fill all the expected places, instead of looping on. With
            // one visitor expected, a stranger in first place already fails.
            Assert.True(seen.Count < visitors, $"visitor {seen.Count} was a stranger");
        }
        Assert.Equal(visitors, seen.Count);
        // Distinct drops repeats, so a stranger who came twice, or a parent too early, makes the
        // count fall short.
        Assert.Equal(visitors - 1, seen.Take(visitors - 1).Distinct().Count(v => !IsParent(piece, v)));
        f.Until(() => f.Get<EntranceEnding>().GameObject.ActiveSelf, 8f, "the ending");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_wrong_answer_marks_the_button_and_the_same_visitor_waits_for_another()
    {
        using var f = new EntranceSceneFixture();
        // Two visitors give one stranger and then one parent, so both kinds of wrong answer fit in
        // one run.
        var piece = StartPhone(f, 2);
        var stranger = NextVisitor(f, piece);
        Assert.False(IsParent(piece, stranger));

        // Opening for a stranger: a wrong mark at the open button and the rule, then the hint; the stranger stays.
        f.Tap(EntranceSceneFixture.At(piece.openButton!));
        var mark = Assert.Single(f.World.FindObjectsOfType<Sign>());
        Assert.Equal(SIGN_TYPE.Wrong, mark.type);
        Assert.True(Near(piece.openButton!, mark));
        Assert.True(f.PlayedKey("narr_door_game3_14"));
        Assert.Equal("sad", piece.velka!.CurrentAnimationName());
        f.Until(() => f.World.Tweens().IsTweening(piece.openButton!), 10f, "the button hint");
        Assert.Same(stranger, piece.ScreenCharacter);
        Assert.Equal(1, piece.Step);

        // Keeping the door shut is right: the parent comes next, and cannot be answered before speaking.
        f.Tap(EntranceSceneFixture.At(piece.closeButton!));
        f.Until(() => piece.Step == 2, 10f, "the next visitor");
        // Step rises before the new visitor has spoken, so at this moment the buttons must still
        // be dead.
        Assert.False(EntranceSceneFixture.Touchable(piece.openButton));
        var parent = NextVisitor(f, piece);
        Assert.True(IsParent(piece, parent));

        // Keeping the parent out: the parent repeats the reply, a wrong mark at the close button; the parent stays.
        var replies = f.Played.Count(p => p.StartsWith("EFFECT narr_door_game3_"));
        // Counted before the tap, because earlier lines share this prefix. The channel name in it
        // leaves out lines started as narration, so the rise of one is the parent's repeated
        // reply.
        f.Tap(EntranceSceneFixture.At(piece.closeButton!));
        Assert.Equal(replies + 1, f.Played.Count(p => p.StartsWith("EFFECT narr_door_game3_")));
        Assert.Contains(f.World.FindObjectsOfType<Sign>(), s => Near(piece.closeButton!, s));
        f.T.Runner.RunSeconds(1f);
        Assert.Same(parent, piece.ScreenCharacter);
        f.Tap(EntranceSceneFixture.At(piece.openButton!));
        f.Until(() => f.Get<EntranceEnding>().GameObject.ActiveSelf, 8f, "the ending");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Velka_names_the_father_at_index_0_and_the_mother_otherwise_and_each_has_own_greeting()
    {
        var seen = new HashSet<string>();
        // Which parent comes depends on the random seed, so seeds are tried until both have been
        // seen, twelve at most. Each seed gets a fresh scene.
        for (var seed = 0; seed < 12 && seen.Count < 2; seed++)
        {
            using var f = new EntranceSceneFixture();
            // Seeded before the piece starts, so the visitor is drawn from this seed.
            f.World.Random.InitState(seed);
            var piece = StartPhone(f, 1);
            var parent = NextVisitor(f, piece);
            var father = piece.correctCharacterList.IndexOf(parent) == 0;
            Assert.Equal(father ? "Dad" : "Mom", parent.Name);
            Assert.True(f.PlayedKey(father ? "narr_door_game3_20" : "narr_door_game3_19"));
            Assert.False(f.PlayedKey(father ? "narr_door_game3_19" : "narr_door_game3_20"));
            f.Tap(EntranceSceneFixture.At(piece.openButton!));
            Assert.True(f.PlayedKey(father ? "eff_door_game3_ending_dad" : "eff_door_game3_ending_mom"));
            seen.Add(parent.Name);
            Assert.Empty(f.Errors);
        }
        // Without this check the test would pass even if the same parent came for all twelve
        // seeds.
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("stopped")]
    public void The_answer_buttons_come_alive_though_Velkas_line_never_reports_its_end(string how)
    {
        using var f = new EntranceSceneFixture();
        var piece = StartPhone(f, 1, p =>
        {
            // Both lines are removed, since either parent may be the one who comes.
            if (how == "missing") p.soundController!.gameSoundData!.soundSourceList.RemoveAll(r => r.key is "narr_door_game3_19" or "narr_door_game3_20");
        });
        if (how == "stopped")
        {
            // The line must have started before it is stopped, or there would be nothing to cut
            // off. Entries begin with their channel, hence the match on the ending.
            f.Until(() => f.Played.Any(k => k.EndsWith("narr_door_game3_19") || k.EndsWith("narr_door_game3_20")), 10f, "Velka's line");
            SoundManager.Instance.StopAllNarr();
        }
        var parent = NextVisitor(f, piece, 12f);
        Assert.True(IsParent(piece, parent));
    }
}
