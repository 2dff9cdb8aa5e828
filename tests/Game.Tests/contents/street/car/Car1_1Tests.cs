/*
 * Checks the game in which Tavik is dragged into the car, a child seat is chosen and its belts are
 * locked. StartGame brings the game to the point where Tavik can be taken; SeatTavik must follow
 * it, and leads on to the panel of seats. The popup test skips both steps and opens the belt popup
 * directly. Each test opens a car scene of its own, and those that finish on f.Errors also fail if
 * the scene logged an error on the way.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.App;
using Game.Contents.Street.Car;
using Game.Framework;
using Xunit;
using static Game.Tests.Contents.Street.StreetSceneFixture;
using static Game.Tests.Contents.ContentSceneFixture;

namespace Game.Tests.Contents.Street.Car;

public class Car1_1Tests
{
    /// <summary>
    /// Tavik is held this far above his position. It is added to both ends of a drag, so his
    /// position, not the pointer, lands on the target.
    /// </summary>
    static readonly Vector2 Grip = new(0, 0.9f);

    /// <summary>
    /// Waits for both conditions, since a touchable Tavik alone does not show that the guide hint
    /// is armed.
    /// </summary>
    internal static Car1_1 StartGame(StreetSceneFixture f)
    {
        var game = f.Start<Car1_1>();
        f.Until(() => Touchable(game.tavik!.UserInput) && game.IsWaitingForGuide, 10f, "Tavik touchable");
        return game;
    }

    /// <summary>
    /// Needs a Tavik that can be taken, as StartGame leaves him. The seat is an index into
    /// CarScene.SeatAt; the wait ends when the balloon is shown and every seat can be dragged.
    /// </summary>
    internal static void SeatTavik(StreetSceneFixture f, Car1_1 game, int seat = 0)
    {
        f.Drag(At(game.tavik!) + Grip, CarScene.SeatAt[seat] + Grip);
        f.Until(() => game.textBox!.ActiveSelf && game.dragItems.All(s => Touchable(s.input)), 10f, "the seat panel");
    }

    [Fact]
    public void Tavik_let_go_outside_the_car_goes_back_and_can_be_taken_again_and_where_seats_overlap_the_first_is_taken()
    {
        using var f = CarSceneFixture.Open();
        var game = StartGame(f);
        var tavik = game.tavik!;
        var home = At(tavik);

        // A drop beside the car: back to where he stood, touchable again, the hint armed again.
        f.Drag(home + Grip, new Vector2(-4.8f, 2.4f));
        // Checked straight after the drop, while he is still on his way back and must not be
        // taken.
        Assert.False(Touchable(tavik.UserInput));
        f.Until(() => Touchable(tavik.UserInput), 3f, "Tavik back");
        Assert.True(Vector2.Distance(home, At(tavik)) < 0.01f);
        Assert.True(game.IsWaitingForGuide);
        Assert.False(game.textBox!.ActiveSelf);

        // The second seat moved over the first: a drop there takes the first in the list.
        game.seatColliders[1].Transform.Position = game.seatColliders[0].Transform.Position;
        f.Drag(home + Grip, CarScene.SeatAt[0] + Grip);
        var first = game.seatColliders[0].Transform.Position;
        // He ends up TAVIK_ON_SEAT_Y above the collider's position, at the same X.
        f.Until(() => Vector2.Distance(At(tavik), new Vector2(first.X, first.Y + Car1_1.TAVIK_ON_SEAT_Y)) < 0.01f, 3f, "Tavik on the first seat");
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_wanted_seat_is_drawn_before_the_shuffle_so_balloon_and_popup_show_the_seat_that_must_go_in(int seed)
    {
        using var f = CarSceneFixture.Open();
        // Seeded before the game starts, because the wanted seat and the shuffle are drawn from
        // this generator while it runs.
        f.World.Random.InitState(seed);
        var game = StartGame(f);
        // Copied before the panel comes up, so that a reordering of dragItems itself would show
        // below.
        var order = game.dragItems.ToList();
        SeatTavik(f, game);

        // The panel order the popup's pictures follow is untouched; every seat is still on the panel once.
        Assert.Equal(order, game.dragItems);
        // A foreign target would fail this count, and a lost seat would fail the Contains check
        // after it.
        Assert.Equal(order.Count, game.waveItem!.targetList.Distinct().Count());
        Assert.All(order, s => Assert.Contains(s.Transform, game.waveItem.targetList));
        var wanted = game.dragItems[game.RandomSeatIndex];
        Assert.Equal(wanted.GameObject.Name, game.CorrectSeatName);
        Assert.Same(wanted.GetComponent<SpriteRenderer>()!.Sprite, game.textBoxSeat!.Sprite);
        // The index drawn for dragItems is also used on seatSprites, so the two lists have to stay
        // in the same order.
        Assert.Same(wanted.GetComponent<SpriteRenderer>()!.Sprite, game.carSeatPopup!.seatSprites[game.RandomSeatIndex]);
    }

    [Fact]
    public void A_wrong_seat_goes_back_to_its_place_and_the_right_one_sits_behind_Tavik_with_its_belt_in_front()
    {
        using var f = CarSceneFixture.Open();
        var game = StartGame(f);
        SeatTavik(f, game);
        // Found by comparing pictures, as a child would, not by reading RandomSeatIndex.
        var wanted = CarPlaythroughTests.WantedSeat(game);
        var wrong = game.dragItems.First(s => s != wanted);
        // Place and sorting order are noted before the drag, since both have to be restored after
        // a wrong drop.
        var place = At(wrong);
        var order = wrong.GetComponent<SpriteRenderer>()!.SortingOrder;

        f.Drag(place, CarScene.CarSeatAreaAt);
        Assert.Contains(f.World.FindObjectsOfType<Sign>(), s => s.type == SIGN_TYPE.Wrong);
        f.Until(() => game.dragItems.All(s => Touchable(s.input)), 3f, "the seats touchable again");
        Assert.True(Vector2.Distance(place, At(wrong)) < 0.01f);
        Assert.Equal(order, wrong.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Null(game.PlacedSeat);

        // A seat let go on the panel, outside the car, also goes back.
        f.Drag(At(wanted), At(wanted) + new Vector2(0.3f, 0));
        f.Until(() => game.dragItems.All(s => Touchable(s.input)), 3f, "the seats touchable again");
        Assert.Null(game.PlacedSeat);

        f.Drag(At(wanted), CarScene.CarSeatAreaAt);
        Assert.Same(wanted, game.PlacedSeat);
        // Everything is ordered around Tavik: if he were at 10, the seat would be at 9 and its
        // belt at 11, so he sits between them.
        var tavikOrder = game.tavik!.Anim!.SortingOrder;
        Assert.Equal(tavikOrder - 1, wanted.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(tavikOrder + 1, wanted.belt!.SortingOrder);
        // Every other part of the seat stands behind Tavik too.
        Assert.All(wanted.GameObject.GetComponentsInChildren<Renderer>(true).Where(r => r != wanted.belt),
            r => Assert.Equal(tavikOrder - 1, r.SortingOrder));
        // Once the right seat is in, no seat can be dragged, so the choice cannot be changed.
        Assert.DoesNotContain(game.dragItems, s => Touchable(s.input));
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(72)]
    public void The_panel_rises_to_its_place_above_the_banner(int bannerPixels)
    {
        using var f = CarSceneFixture.Open();
        // The advert plug-in's message for a banner of that height.
        ((AndroidManager)NativeMessageManager.NativeBridge).BannerHeight(bannerPixels.ToString());
        var banner = NativeMessageManager.NativeBridge.GetBannerHeight();
        Assert.Equal(bannerPixels / 100f, banner, 3);
        var game = StartGame(f);
        SeatTavik(f, game);
        Assert.Equal(Car1_1.PANEL_SHOW_Y + banner, game.panel!.Position.Y, 3);
        // The chair goes to its hidden height, to which the banner adds nothing.
        Assert.Equal(Car1_1.CHAIR_HIDE_Y, game.chair!.Position.Y, 3);
    }

    [Fact]
    public void The_buckle_waits_for_both_belts_whose_last_lock_speaks_on_the_effect_channel_without_cutting_the_narration()
    {
        using var f = CarSceneFixture.Open();
        var game = f.Get<Car1_1>();
        var popup = game.carSeatPopup!;
        var closed = 0;
        // The game's own first narration has been said.
        game.GameObject.SetActive(true);
        f.T.Runner.RunSeconds(2f);
        // Opened with seat 1 and a callback that counts, so the end of the test can prove that
        // closing is reported exactly once.
        popup.Open(1, () => closed++);
        f.T.Runner.Frame();
        Assert.Same(popup.seatSprites[1], popup.seat!.Sprite);
        var sound = Norva.Module.Sound.SoundManager.Instance;

        // Pulling the buckle first does nothing.
        var buckle = At(popup.centerBelt!);
        f.Drag(buckle, buckle + new Vector2(0, -1.5f), 6);
        Assert.False(popup.CenterLocked);
        Assert.True(Vector2.Distance(buckle, At(popup.centerBelt!)) < 0.01f);

        f.Drag(At(popup.leftBelt!), At(popup.leftBelt!) + new Vector2(1f, 0), 4);
        // Gives the belt time to finish locking before the count is read. One lock of two still
        // leaves the buckle untouchable.
        f.T.Runner.RunSeconds(0.6f);
        Assert.Equal(1, popup.SideLockCount);
        Assert.False(Touchable(popup.centerBelt));
        f.Drag(At(popup.rightBelt!), At(popup.rightBelt!) + new Vector2(-1f, 0), 4);
        f.T.Runner.RunSeconds(0.6f);
        Assert.Equal(2, popup.SideLockCount);
        Assert.True(Touchable(popup.centerBelt));
        // The popup's own narration still speaks beside the "now the buckle" line on the effect channel.
        Assert.Contains(sound.GetSounds(Norva.Module.Sound.EAudioType.Narration), s => s.sourceData.key == "narr_car_game1_04");
        Assert.Contains(sound.GetSounds(Norva.Module.Sound.EAudioType.Effect), s => s.sourceData.key == "narr_car_game1_05");

        f.Drag(At(popup.centerBelt!), At(popup.centerBelt!) + new Vector2(0, -1.5f), 6);
        Assert.True(popup.CenterLocked);
        f.Until(() => !popup.GameObject.ActiveSelf, 3f, "the popup to close");
        Assert.Equal(1, closed);
        Assert.Empty(f.Errors);
    }
}
