/*
 * Plays the dressing game by dragging clothes from the rack onto Sarni or beside her, then reading
 * her skin and the state of the rack. Each test starts the game in its own scene and waits until
 * the clothes can be touched before it drags one. Waits that depend on speech are computed from
 * the narration's length, and one test mutes the narration to measure the fixed delays alone.
 */
using System.Numerics;
using Game.Contents.Park.Bug;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.Park.Bug;

public class Bug1_1Tests
{
    static ParkSceneFixture Scene() => new(BugScene.SCENE_NAME, BugScene.Build);

    /// <summary>
    /// Aims above Sarni's own position; the 0.85 offset is multiplied by the dresser scale so that
    /// the point keeps its place on her figure.
    /// </summary>
    static Vector2 OnSarni(Bug1_1 game) => ParkSceneFixture.At(game.sarni!) + new Vector2(0, 0.85f * BugScene.DRESSER_SCALE);

    static Bug1_1_Cloth Cloth(Bug1_1 game, string skin) => game.clothes.Single(c => c.skinName == skin);

    /// <summary>
    /// Hidden clothes are left out: a wrong cloth stays inactive once tried on, and waiting for it
    /// would run into the time limit.
    /// </summary>
    static void UntilTouchable(ParkSceneFixture f, Bug1_1 game) =>
        f.Until(() => game.clothes.Where(c => c.norvaObj!.GameObject.ActiveSelf).All(c => ParkSceneFixture.Touchable(c.norvaObj!.UserInput)), 10f, "the clothes");

    /// <summary>
    /// Each row pairs a wrong skin with its comment's key, which gives both the expected subtitle
    /// and the time to wait for the reset.
    /// </summary>
    [Theory]
    [InlineData("color", "narr_bug_game1_02")]
    [InlineData("raincoat", "narr_bug_game1_03")]
    public void A_wrong_cloth_is_tried_on_with_its_comment_then_Sarni_is_back_in_basic_and_the_right_one_ends_the_game(string skin, string comment)
    {
        using var f = Scene();
        var game = f.Start<Bug1_1>();
        UntilTouchable(f, game);
        var wrong = Cloth(game, skin);
        f.Drag(ParkSceneFixture.At(wrong.norvaObj!), OnSarni(game));
        Assert.Equal(skin, game.SarniSkin);
        Assert.Equal(ContentArt.Word(comment), game.narrText!.Value);
        // Taken off the rack for good; the empty hanger stays.
        Assert.False(wrong.norvaObj!.GameObject.ActiveSelf);
        Assert.True(wrong.hangerObj!.ActiveSelf);

        // Back in basic once the comment has been said.
        f.Wait(Spoken.Length(comment) + 0.2f);
        Assert.Equal(Bug1_1.BASIC_SKIN, game.SarniSkin);
        UntilTouchable(f, game);
        var right = Cloth(game, BugScene.RIGHT_CLOTH);
        f.Drag(ParkSceneFixture.At(right.norvaObj!), OnSarni(game));
        Assert.Equal(BugScene.RIGHT_CLOTH, game.SarniSkin);
        f.Until(() => f.Active<Bug2_1>(), 15f, "the bug cards");
        // The pending reset of the wrong cloth never took the right one off.
        Assert.Equal(BugScene.RIGHT_CLOTH, game.SarniSkin);
        f.NoErrors();
    }

    [Fact]
    public void A_cloth_dropped_beside_Sarni_flies_back_to_the_rack_and_cannot_be_taken_until_it_is_there()
    {
        using var f = Scene();
        var game = f.Start<Bug1_1>();
        UntilTouchable(f, game);
        var cloth = Cloth(game, BugScene.RIGHT_CLOTH);
        var home = ParkSceneFixture.At(cloth.norvaObj!);
        f.Drag(home, new Vector2(-1f, -2.5f));
        // Checked straight after the drop, while the cloth is still on its way; 0.6 s later it
        // must be touchable again.
        Assert.False(ParkSceneFixture.Touchable(cloth.norvaObj!.UserInput));
        Assert.Equal(Bug1_1.BASIC_SKIN, game.SarniSkin);
        f.Wait(0.6f);
        Assert.True(ParkSceneFixture.Touchable(cloth.norvaObj.UserInput));
        Assert.True(Vector2.Distance(home, ParkSceneFixture.At(cloth.norvaObj)) < 0.05f);
        // The reverse of a cloth that was tried on: the original shows and the empty hanger is
        // hidden.
        Assert.True(cloth.originalObj!.ActiveSelf);
        Assert.False(cloth.hangerObj!.ActiveSelf);
        f.NoErrors();
    }

    [Fact]
    public void Without_its_narration_the_game_opens_the_rack_two_and_a_half_seconds_after_it_starts()
    {
        using var f = Scene();
        Bug1_1? game = null;
        game = f.Start<Bug1_1>(g => f.Mute(g));
        var start = f.Now;
        UntilTouchable(f, game);
        // 1.5 s fade-in, then the intro narration's length (0) plus 1 s.
        Assert.InRange(f.Now - start, 2.3f, 2.7f);
        f.NoErrorsButMutedKeys();
    }
}
