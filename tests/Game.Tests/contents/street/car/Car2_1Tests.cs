/*
 * Checks the driving game: wheel and road, gear, fuel, catching items and the stop at Sarni's
 * house. StartDrive waits until the gear can be touched, and Item then puts a motionless road item
 * wherever a test wants it. Tests that use Item stop the generator first, so only their own items
 * can be caught. Speeds, times and scores are read from the drive's data sheet, so the checks
 * follow changes made there.
 */
using System.Numerics;
using Game.Contents.Street.Car;
using Norva;
using Xunit;
using static Game.Tests.Contents.Street.StreetSceneFixture;
using static Game.Tests.Contents.ContentSceneFixture;

namespace Game.Tests.Contents.Street.Car;

public class Car2_1Tests
{
    static Car2_1 StartDrive(StreetSceneFixture f)
    {
        // The gear becoming touchable is taken as the sign that the player has control.
        var drive = f.Start<Car2_1>();
        f.Until(() => Touchable(drive.gear!.UserInput), 10f, "the drive");
        return drive;
    }

    /// <summary>A road item standing still at <paramref name="at"/>, made as the generator makes them.</summary>
    static NorvaObject Item(StreetSceneFixture f, Car2_1 drive, string image, Vector2 at)
    {
        var generator = drive.itemObjectGenerator!;
        var item = f.World.Instantiate(generator.templateList[0], generator.Transform);
        item.GameObject.SetActive(true);
        // Listed and announced by hand, because the generator did not make this item and the drive
        // has to learn of it. The image set next decides what a catch does.
        generator.activeList.Add(item);
        drive.OnCreateRoadObject(item);
        item.ShowImage(image);
        item.Transform.Position = new Vector3(at, 0);
        // Done after the position is set, because that position is passed as the target: with
        // zeros for the motion the item stays where it was put.
        item.GetComponent<MoveAccelTo>()!.Init(item.Transform.Position, 0f, 0f);
        return item;
    }

    /// <summary>
    /// Angles are first brought into 0 to 360, so -10 becomes 350 and 370 becomes 10. Below 180 the
    /// wheel is held to at most 30 and steers left; from 180 on it is held to at least 330 and
    /// steers right. An untouched wheel, at 0, also reports Right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, Car2_1.EDirection.Right)]
    [InlineData(10f, 10f, Car2_1.EDirection.Left)]
    [InlineData(30f, 30f, Car2_1.EDirection.Left)]
    [InlineData(45f, 30f, Car2_1.EDirection.Left)]
    [InlineData(179f, 30f, Car2_1.EDirection.Left)]
    [InlineData(180f, 330f, Car2_1.EDirection.Right)]
    [InlineData(250f, 330f, Car2_1.EDirection.Right)]
    [InlineData(330f, 330f, Car2_1.EDirection.Right)]
    [InlineData(345f, 345f, Car2_1.EDirection.Right)]
    [InlineData(-10f, 350f, Car2_1.EDirection.Right)]
    [InlineData(370f, 10f, Car2_1.EDirection.Left)]
    public void The_wheel_turns_at_most_30_degrees_either_way_and_steers_by_its_side(float turned, float held, Car2_1.EDirection way)
    {
        Assert.Equal(held, Car2_1.SteerWheel(turned, out var direction), 3);
        Assert.Equal(way, direction);
    }

    [Fact]
    public void The_scenery_stands_still_until_the_drive_starts_then_speeds_up_to_the_fast_gear()
    {
        using var f = CarSceneFixture.Open();
        // Started without StartDrive, whose wait would use up part of the time measured here.
        var drive = f.Start<Car2_1>();
        var fast = drive.data!.Sheet.drive_car.speed_by_gearup;
        f.T.Runner.RunSeconds(1.3f);
        Assert.All(drive.loopTweenList, a => Assert.Equal(0f, a.Tween.TimeScale));
        f.T.Runner.RunSeconds(1.7f);
        // 3 seconds after the start the speed must be strictly on the way, at least 0.05 from both
        // standstill and the fast gear; at 5 seconds it has arrived.
        Assert.All(drive.loopTweenList, a => Assert.InRange(a.Tween.TimeScale, 0.05f, fast - 0.05f));
        f.T.Runner.RunSeconds(2f);
        Assert.All(drive.loopTweenList, a => Assert.Equal(fast, a.Tween.TimeScale, 3));
        Assert.Equal(fast, drive.CurrentSpeedMul, 3);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_road_follows_the_wheel_and_stays_when_it_is_let_go_while_the_wheel_comes_back()
    {
        using var f = CarSceneFixture.Open();
        var drive = StartDrive(f);
        // TurnWheel lets go at the end, so the position read next is that of a road no longer
        // steered. Steering left moves the road towards positive X.
        CarPlaythroughTests.TurnWheel(f.T, drive, left: true, hold: 0.3f);
        var x = drive.road!.LocalPosition.X;
        Assert.True(x > 0.5f, $"road at {x}");
        Assert.Equal(Car2_1.EDirection.Center, drive.HandDirection);
        f.T.Runner.RunSeconds(2f);
        Assert.Equal(x, drive.road.LocalPosition.X, 4);
        var z = Car2_1.Normalize(drive.handle!.Transform.LocalEulerAngles.Z);
        // A wheel almost back at zero may read just above 0 or just below 360, so both ends count.
        Assert.True(z < 1f || z > 359f, $"wheel at {z}");

        // Held to the right long enough, the road stops at its limit.
        CarPlaythroughTests.TurnWheel(f.T, drive, left: false, hold: 3f);
        // The limit is the same distance on either side, negative here because the road moves left
        // when the car steers right.
        Assert.Equal(-drive.data!.Sheet.drive_car.side_distance, drive.road.LocalPosition.X, 3);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Of_two_items_in_the_car_one_is_caught_a_frame_the_first_in_the_list_first()
    {
        using var f = CarSceneFixture.Open();
        var drive = StartDrive(f);
        drive.itemObjectGenerator!.Stop();
        var at = CarScene.CarAreaAt;
        var first = Item(f, drive, Car2_1.STAR_ITEM, at);
        // 0.2 to the side is still inside the car's catch area, so both items could be caught in
        // the same frame.
        var second = Item(f, drive, Car2_1.STAR_ITEM, at + new Vector2(0.2f, 0));
        f.T.Runner.Frame();
        // A catch takes hp from 1 to 0, which shows here which item was taken: the first in this
        // frame, the second in the next.
        Assert.Equal(0, first.hp);
        Assert.Equal(1, second.hp);
        f.T.Runner.Frame();
        Assert.Equal(0, second.hp);
        f.T.Runner.RunSeconds(0.5f);
        // Both stars count in full, though they were caught in different frames.
        Assert.Equal(2 * drive.data!.Sheet.drive_car.star_score, drive.sliderUI!.Value(), 3);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Fuel_boosts_the_speed_and_a_second_can_during_the_boost_starts_its_time_again()
    {
        using var f = CarSceneFixture.Open();
        var drive = StartDrive(f);
        drive.itemObjectGenerator!.Stop();
        var sheet = drive.data!.Sheet.drive_car;
        Item(f, drive, Car2_1.BOOST_ITEM, CarScene.CarAreaAt);
        f.T.Runner.RunFrames(2);
        Assert.True(drive.boostEffect!.ActiveSelf);
        Assert.Equal(sheet.speed_by_gearup * sheet.boost_speed_mul, drive.CurrentSpeedMul, 3);
        // Leaves about a second of boost. With a boost_time of 5, the second can comes after 4
        // seconds and must set the timer back to about 5, not to 6.
        f.T.Runner.RunSeconds(sheet.boost_time - 1f);
        Item(f, drive, Car2_1.BOOST_ITEM, CarScene.CarAreaAt);
        f.T.Runner.RunFrames(2);
        Assert.True(drive.BoostTimer > sheet.boost_time - 0.2f, $"boost timer {drive.BoostTimer}");
        // Waits a little longer than one full boost, so a second can that added its time to the
        // first would still be boosting here.
        f.T.Runner.RunSeconds(sheet.boost_time + 0.2f);
        Assert.False(drive.boostEffect.ActiveSelf);
        Assert.Equal(sheet.speed_by_gearup, drive.CurrentSpeedMul, 3);
        Assert.Equal("idle", drive.measure!.CurrentAnimationName(0));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_gear_shifts_at_most_once_a_second()
    {
        using var f = CarSceneFixture.Open();
        var drive = StartDrive(f);
        var gear = At(drive.gear!);
        var sheet = drive.data!.Sheet.drive_car;
        f.Tap(gear);
        Assert.True(drive.GearDown);
        // The second tap comes after 0.3 seconds and is ignored; another 0.8 makes about 1.1 since
        // the shift, so the third is accepted.
        f.T.Runner.RunSeconds(0.3f);
        f.Tap(gear);
        Assert.True(drive.GearDown);
        Assert.Equal("down", drive.gear!.CurrentImageName());
        f.T.Runner.RunSeconds(0.8f);
        Assert.Equal(sheet.speed_by_geardown, drive.CurrentSpeedMul, 3);
        f.Tap(gear);
        Assert.False(drive.GearDown);
        Assert.Equal("up", drive.gear.CurrentImageName());
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// A road moved to positive X stops at house 0. The exact middle counts with the negative side
    /// and gives house 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(0f, 1)]
    [InlineData(-1.5f, 1)]
    public void A_full_gauge_stops_the_car_at_the_house_on_its_side_and_hands_over(float roadX, int house)
    {
        using var f = CarSceneFixture.Open();
        var drive = StartDrive(f);
        drive.road!.LocalPosition = new Vector3(roadX, 0, 0);
        // Fills the gauge directly instead of catching items. The house is chosen and the wheel
        // locked within this call, as no frame runs before those checks.
        drive.sliderUI!.SetProgress(drive.data!.Sheet.drive_car.gauge_max);
        Assert.Equal(house, drive.EndingHouse);
        Assert.True(drive.endingSarniHouse[house].ActiveSelf);
        Assert.False(drive.endingSarniHouse[1 - house].ActiveSelf);
        Assert.False(Touchable(drive.handle!.UserInput));
        // Clearing the road items is only expected after one more frame.
        f.T.Runner.Frame();
        Assert.Empty(drive.itemObjectGenerator!.activeList);
        Assert.False(drive.itemObjectGenerator.IsPlaying);
        f.Until(() => f.Get<CarEnding>().GameObject.ActiveSelf, 15f, "the ending");
        Assert.Equal("ending_l", drive.endingSarni[house].CurrentAnimationName(0));
        Assert.Equal(0f, drive.CurrentSpeedMul);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Items_missed_in_the_middle_of_the_road_fill_nothing_and_steering_then_catches_them()
    {
        using var f = CarSceneFixture.Open();
        var drive = StartDrive(f);
        // The road in the middle: both lanes pass beside the car.
        f.T.Runner.RunSeconds(6f);
        Assert.Equal(0f, drive.sliderUI!.Value());
        // Steering left brings one lane in line with the car, and the road stays there after the
        // wheel is let go, so waiting is enough for a catch.
        CarPlaythroughTests.TurnWheel(f.T, drive, left: true, hold: 1f);
        f.Until(() => drive.sliderUI.Value() > 0f, 20f, "a catch");
        Assert.Empty(f.Errors);
    }
}
