/*
 * Checks the opening and the ending of the bicycle scene by running each in a scene built fresh
 * for the test. A test fetches or starts a piece through the fixture, lets time pass with Until,
 * and then reads the piece's objects, the warnings or the list of loaded scenes. Where timing is
 * measured, the narration is muted before the piece starts, so that only the fixed waits remain.
 */
using Engine.Rendering;
using Game.App;
using Game.Contents.Park.Bicycle;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.Park.Bicycle;

public class BicycleFrameTests
{
    static ParkSceneFixture Scene(bool keepOpening = false) => new(BicycleScene.SCENE_NAME, BicycleScene.Build, keepOpening);

    [Fact]
    public void The_opening_lays_out_the_rows_and_without_its_narration_hands_over_two_seconds_after_it_starts()
    {
        using var f = Scene();
        var opening = f.Get<BicycleOpening>();
        f.Mute(opening);
        // Read before Start, so the measured time covers the whole opening.
        var start = f.Now;
        f.Start<BicycleOpening>();
        var rows = opening.backgroundRowRoot!;
        for (var i = 0; i < rows.ChildCount; i++)
        {
            var row = rows.GetChild(i);
            // Rows go down 4 units at a time and grow by 0.28: row 2 sits at 3 - 8 = -5, has scale
            // 0.5 + 0.56 = 1.06 and sorting order 5.
            Assert.Equal(3f - 4f * i, row.LocalPosition.Y, 3);
            Assert.Equal(0.5f + 0.28f * i, row.LocalScale.X, 3);
            Assert.Equal(i + 3, row.GameObject.GetComponent<SortingGroup>()!.SortingOrder);
            // Each group shows one prop at most.
            for (var g = 0; g < 2; g++)
                {
                    var group = row.GetChild(g);
                    var shown = 0;
                    for (var k = 0; k < group.ChildCount; k++) if (group.GetChild(k).GameObject.ActiveSelf) shown++;
                    Assert.True(shown <= 1, $"row {i} group {g} shows {shown} props");
                }
        }
        Assert.True(opening.bgMover!.CurrentMovementSpeed > 0f, "the road does not scroll");
        var next = opening.nextGame!;
        f.Until(() => next.ActiveSelf, 3f, "the first game");
        // Until only sets an upper limit; the lower bound here catches a hand-over that comes too
        // early.
        Assert.InRange(f.Now - start, 1.9f, 2.2f);
        f.NoErrorsButMutedKeys();
    }

    [Fact]
    public void A_scenery_row_without_two_prop_groups_is_skipped_with_a_warning_and_the_opening_goes_on()
    {
        using var f = Scene();
        var opening = f.Start<BicycleOpening>(o =>
        {
            var row = o.backgroundRowRoot!.GetChild(1);
            // Leaves row 1 with a single group. The removal has to take effect at once, because
            // the warning is expected as soon as Start returns.
            f.World.DestroyImmediate(row.GetChild(1).GameObject);
        });
        Assert.Contains(f.Warnings, w => w.Contains("Row1"));
        // The rows after it are still laid out.
        Assert.Equal(-5f, opening.backgroundRowRoot!.GetChild(2).LocalPosition.Y, 3);
        // The narration is not muted in this test, hence a far longer limit than the 3 s above.
        f.Until(() => opening.nextGame!.ActiveSelf, 12f, "the first game");
        f.NoErrors();
    }

    [Fact]
    public void The_ending_leaves_for_the_pet_topic_two_and_a_half_seconds_after_it_starts_without_its_narration()
    {
        using var f = Scene();
        var ending = f.Get<BicycleEnding>();
        f.Mute(ending);
        var start = f.Now;
        f.Start<BicycleEnding>();
        f.Until(() => GameManager.Instance.gameChanging, 3f, "the ending's leave");
        Assert.InRange(f.Now - start, 2.4f, 2.7f);
        f.Until(() => f.Loaded.Contains(nameof(EScene.Pet)), 15f, "the pet scene");
        f.NoErrorsButMutedKeys();
    }

    [Fact]
    public void The_endings_skip_button_leaves_at_once_and_a_second_press_does_nothing()
    {
        using var g = Scene();
        var skipped = g.Start<BicycleEnding>();
        skipped.OnButtonSkip();
        Assert.True(GameManager.Instance.gameChanging);
        skipped.OnButtonSkip();
        g.Until(() => g.Loaded.Contains(nameof(EScene.Pet)), 15f, "the pet scene");
        // Comparing the whole list, not just its last entry, shows that the second press queued no
        // further scene load.
        Assert.Equal(new[] { nameof(EScene.LoadGame), nameof(EScene.Pet) }, g.Loaded);
        g.NoErrors();
    }
}
