/*
 * Checks the loading cover's picture animation by stepping a world at 0.05 s and noting which
 * sprite is shown before each frame, then switching the cover off and on to see it start again.
 */
using Engine.Core;
using Engine.UI;
using Game.App;

namespace Game.Tests.app.loading;

public class LoadingSpriteChangerTests
{
    [Fact]
    public void The_cover_loops_its_frames_over_a_dimmed_background_and_restarts_at_frame_zero()
    {
        using var t = new GameTestWorld(0.05f);
        // The template and an active scene are both set up before Show, which makes the cover from
        // the one and places it in the other.
        LoadingTemplate.Register(t.World);
        t.World.Scenes.Register("A", _ => { });
        t.World.Scenes.LoadSceneImmediate("A");

        Loading.Show();
        var cover = Loading.currentLoadingObject!;
        var changer = cover.GetComponent<LoadingSpriteChanger>()!;
        Assert.Equal(0.6f, changer.bg!.Color.A, 3);
        Assert.True(changer.loadingPanel!.ActiveInHierarchy);
        Assert.Equal(LoadingTemplate.SORTING_ORDER, cover.GetComponentInChildren<Canvas>()!.SortingOrder);

        var seen = new List<int>();
        for (var i = 0; i < 18; i++)
        {
            // IndexOf gives -1 for a sprite outside the list, which would fail the comparison
            // below.
            seen.Add(changer.sprites.IndexOf(changer.tavik!.Sprite!));
            t.Runner.Frame();
        }
        // 0.15 s per frame at 0.05 s steps: three steps per picture, four pictures, then round again.
        Assert.Equal(new[] { 0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 0, 0, 0, 1, 1, 1 }, seen);

        // After 18 steps the animation stands at picture 2, so finding 0 below can only come from
        // the restart.
        cover.SetActive(false);
        cover.SetActive(true);
        Assert.Equal(0, changer.sprites.IndexOf(changer.tavik!.Sprite!));
    }
}
