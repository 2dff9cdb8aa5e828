using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.Framework;
using Xunit;

namespace Game.Tests.Framework;

public class ContentSceneKitTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_piece_is_built_inactive_with_its_subtitle_its_backdrop_and_a_skip_button_only_when_asked(bool skip, bool backdrop)
    {
        using var t = new GameTestWorld();
        var sound = ContentSceneKit.Sound(t.World, "Common");
        var next = new GameObject(t.World, "Next");
        Transform? drawnUnder = null;
        var piece = ContentSceneKit.Piece<LoggingPiece>(t.World, "Piece", sound, next, skip,
            backdrop ? (w, parent) => { drawnUnder = parent; ContentSceneKit.WallAndFloor(w, parent, Color.White, Color.Black); } : null);

        Assert.False(piece.GameObject.ActiveSelf);
        Assert.Same(sound, piece.soundController);
        Assert.Same(next, piece.nextGame);
        Assert.Equal("NarrText", piece.narrText!.GameObject.Name);
        Assert.Same(piece.Transform, piece.narrText.GetComponentInParent<Canvas>(true)!.Transform.Parent);
        Assert.Equal(skip, piece.skipButton != null);
        Assert.Equal(backdrop, drawnUnder == piece.Transform);
        var wall = piece.Transform.Find("Wall");
        Assert.Equal(backdrop, wall != null);
        if (backdrop)
            Assert.Equal(wall!.GetComponent<SpriteRenderer>()!.SortingOrder + 1, piece.Transform.Find("Floor")!.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void The_sound_controller_knows_the_common_the_expression_and_the_topic_table()
    {
        using var t = new GameTestWorld();
        var sound = ContentSceneKit.Sound(t.World, "LivingRoom");
        Assert.True(sound.GameObject.ActiveSelf);
        Assert.NotNull(sound.commonSoundData);
        Assert.NotNull(sound.expressionSoundData);
        Assert.NotNull(sound.gameSoundData);
        Assert.NotSame(sound.commonSoundData, sound.gameSoundData);
    }

    [Fact]
    public void The_home_button_leads_to_the_hub_it_is_given()
    {
        using var t = new GameTestWorld();
        var exit = ContentSceneKit.HomeButton(t.World, EScene.MainHouse);
        Assert.Equal(EScene.MainHouse, exit.scene);
        Assert.NotNull(exit.GetComponent<Button>());
    }
}
