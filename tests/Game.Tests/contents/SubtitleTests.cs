using Game.App;
using Game.Contents.House.Bathroom;
using Game.Contents.House.Floornoise;
using Game.Contents.House.Kitchen;
using Game.Contents.House.Livingroom;
using Game.Contents.Park.Bicycle;
using Game.Contents.Park.Playground;
using Game.Contents.Street.Car;
using Game.Tests.Contents.House.Bathroom;
using Game.Tests.Contents.House.Floornoise;
using Game.Tests.Contents.House.Kitchen;
using Game.Tests.Contents.House.Livingroom;
using Game.Tests.Contents.Park.Bicycle;
using Game.Tests.Contents.Park.Playground;
using Game.Tests.Contents.Street.Car;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>A piece of each kind of scene shows its subtitle while it narrates: drawn at the top of the screen, in
/// the game's language. (Pieces whose subtitle comes with a close-up or a second line have tests of their own.)</summary>
public class SubtitleTests
{
    static readonly PieceRow[] Table =
    {
        new PieceRow("living room 1-4", () => new LivingRoomSceneFixture(), f => f.Start<LivingRoom1_4>()),
        new PieceRow("bathroom 1-1", () => new BathRoomSceneFixture(), f => f.Start<BathRoom1_1>()),
        new PieceRow("kitchen 2-1", () => new KitchenSceneFixture(), f => f.Start<Kitchen2_1>()),
        new PieceRow("floor noise 3-1", () => new FloornoiseSceneFixture(), f => f.Start<Floornoise3_1>()),
        new PieceRow("car 1-1", () => CarSceneFixture.Open(), f => f.Start<Car1_1>()),
        new PieceRow("bicycle 3-2", () => BicycleSceneFixture.Open(), f => f.Start<Bicycle3_2>()),
        new PieceRow("playground 1-1", () => new PlayGroundSceneFixture(), f => f.Start<PlayGround1_1>()),
    };

    public static TheoryData<string, ELanguage> Cases() => PieceRow.InBothLanguages(Table);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_piece_shows_its_subtitle_at_the_top_of_the_screen_in_the_game_language_while_it_narrates(string piece, ELanguage language)
    {
        var (f, started) = Table.Single(r => r.Name == piece).Started(language);
        using var _ = f;
        Subtitle.ShownWhileNarrating(f.World, f.T.Runner, started, language);
        Assert.Empty(f.Errors);
    }
}
