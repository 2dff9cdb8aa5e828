/*
 * Plays the calming game with injected taps and checks that only a tap on the noisy friend counts.
 * Each test builds its own FloornoiseSceneFixture, starts the piece and waits until a room's noise
 * object is active before it acts. The index of that object also picks the friend, the room
 * picture and the room's X, so those lists must share one order. One test follows a miss, a
 * calming tap and a repeated tap; the other clears the sound data and plays three turns through to
 * game 2-1.
 */
using System.Numerics;
using Game.Contents.House.Floornoise;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Contents.House.Floornoise;

public class Floornoise1_1Tests
{
    /// <summary>
    /// FindIndex gives -1 when no noise object is active, so a result of 0 or more means a room is
    /// noisy and -1 means calm.
    /// </summary>
    static int Noisy(Floornoise1_1 piece) => piece.roomNoiseList.FindIndex(n => n.ActiveSelf);

    [Fact]
    public void A_tap_on_a_quiet_friend_does_nothing_and_one_on_the_noisy_friend_calms_its_room_back_into_place()
    {
        using var f = new FloornoiseSceneFixture();
        var piece = f.Start<Floornoise1_1>();
        Assert.Equal(3f, piece.sliderUI!.slider!.MaxValue, 3);
        f.Until(() => Noisy(piece) >= 0, 10f, "the first noise");
        var noisy = Noisy(piece);
        // The modulo wraps past the last friend: with three friends and noisy 2, (2 + 1) % 3 picks
        // friend 0.
        var quiet = (noisy + 1) % piece.characterList.Count;
        var bg = piece.roomBGList[noisy];
        var rest = new Vector3(FloornoiseScene.RoomXs[noisy], FloornoiseScene.UPPER_ROOM_Y, 0);
        Assert.Equal("noise", piece.characterList[noisy].CurrentAnimationName());
        Assert.Equal("angry", piece.characterList[noisy].relativeList[0].GetComponent<Norva.NorvaObject>()!.CurrentAnimationName());
        Assert.NotEmpty(piece.soundController!.LoopingKeys);

        // A miss: the quiet friend next door.
        f.Tap(FloornoiseSceneFixture.Body(piece.characterList[quiet]));
        Assert.Equal(noisy, Noisy(piece));
        Assert.Equal(0f, piece.sliderUI.Value(), 3);

        // Halfway through a shake the room stands off its place; the calming tap puts it back.
        f.T.Runner.RunSeconds(0.45f);
        Assert.True(Vector3.Distance(rest, bg.Transform.LocalPosition) > 1e-4f, "the room does not shake");
        f.Tap(FloornoiseSceneFixture.Body(piece.characterList[noisy]));
        Assert.Equal(-1, Noisy(piece));
        // No waiting step stands between the tap and this check, so a room that glided back slowly
        // would fail.
        Assert.True(Vector3.Distance(rest, bg.Transform.LocalPosition) < 1e-4f, $"the room stays at {bg.Transform.LocalPosition}, not {rest}");
        Assert.Equal(Floornoise1_1.NOISE_BG_SCALE.X, bg.Transform.LocalScale.X, 4);
        Assert.Equal(Floornoise1_1.BG_Z_ORDER, bg.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.True(f.World.Sprites().IsDefined(bg.GetComponent<SpriteRenderer>()!.Sprite!.Name), "the room is not a drawn picture");
        Assert.Equal("idle", piece.characterList[noisy].CurrentAnimationName());
        Assert.Empty(piece.soundController.LoopingKeys);
        Assert.Equal(1f, piece.sliderUI.Value(), 3);

        // Tapping the calmed friend again during its narration adds nothing.
        f.Tap(FloornoiseSceneFixture.Body(piece.characterList[noisy]));
        Assert.Equal(1f, piece.sliderUI.Value(), 3);
        // One of the three turns is used up; the repeated tap must not take another.
        Assert.Equal(2, piece.TurnsLeft);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_its_sounds_the_game_still_starts_the_noise_and_moves_on_after_each_calming_tap()
    {
        using var f = new FloornoiseSceneFixture();
        // No clip plays: every narration the game times its steps by has length 0.
        var piece = f.Start<Floornoise1_1>(p => p.soundController!.gameSoundData!.Clear());
        f.Until(() => Noisy(piece) >= 0, 2.5f, "the first noise");
        var seen = new HashSet<int>();
        for (var turn = 0; turn < 3; turn++)
        {
            f.Until(() => Noisy(piece) >= 0, 1f, $"noise number {turn + 1}");
            var noisy = Noisy(piece);
            // Add returns false for an index already in the set, so three turns must reach three
            // different rooms.
            Assert.True(seen.Add(noisy), "a friend was noisy twice");
            f.Tap(FloornoiseSceneFixture.Body(piece.characterList[noisy]));
        }
        f.Until(() => f.Get<Floornoise2_1>().GameObject.ActiveSelf, 5f, "game 2-1");
    }
}
