using Game.App;
using Game.Framework;
using Engine.UI;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// One play of a content (or of one of the special topics' other choices) in one language, as a child plays it
/// (its playthrough's own touches), watched at once by every layout watcher; each keeps its own faults. Every
/// test that needs the play reads it from here, so it is played once a process.
/// </summary>
static class WatchedPlays
{
    /// <summary>What each watcher found: touch targets off the screen or under the frame (looked at up to 3 s
    /// after the ending has come), guide words on the subtitle line and popups not covering the game below
    /// (both up to the ending), scenery and captions cut by the screen's edges or under the frame or the
    /// subtitle's lines (up to the ending too), and the spoken lines heard until the content was left.</summary>
    public sealed record Report(IReadOnlyCollection<string> Touches, IReadOnlyCollection<string> Guides, IReadOnlyCollection<string> Popups,
        IReadOnlyCollection<string> Scenery, Timeline Spoken);

    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, ELanguage), Lazy<Report>> s_plays = new();

    /// <summary>The report of <paramref name="play"/>: a content's name, or a special topic's name and the choice to make.</summary>
    public static Report Of(string play, ELanguage language) =>
        s_plays.GetOrAdd((play, language), key => new Lazy<Report>(() => Watch(key.Item1, key.Item2))).Value;

    static Report Watch(string play, ELanguage language)
    {
        var content = Enum.Parse<EScene>(play.Split(' ', 2)[0]);
        var item = play.Contains(' ') ? play.Split(' ', 2)[1] : null;
        using var p = ScreenLayoutTests.Start(content, language);
        p.World.AddSystem(new Engine.Rendering.RenderSystem(p.World, new Engine.Rendering.RecordingGraphics()));
        var touches = new ScreenLayout(p.World);
        p.World.AddSystem(new ScreenLayoutWatch(p.World, touches, popups: false));
        var guides = new GuideWordWatch(p.World);
        p.World.AddSystem(guides);
        var popups = new ScreenLayout(p.World, touches: false, throughDim: true);
        p.World.AddSystem(new ScreenLayoutWatch(p.World, popups));
        var scenery = new SceneryLayout(p.World);
        p.World.AddSystem(scenery);
        var spoken = new SpokenLineWatch(p.World);
        p.T.Runner.FrameStepped += spoken.Look;

        if (content == EScene.Summer && item != null) Special.SummerTopic.SummerPlaythroughTests.PlayEveryPiece(p, item);
        else if (content == EScene.Winter && item != null) Special.WinterTopic.WinterPlaythroughTests.PlayEveryPiece(p, item);
        else ContentRows.Of(content).PlayEveryPiece(p);
        p.Until(() => p.World.FindObjectsOfType<ContentEnding>().Any(e => e.GameObject.ActiveInHierarchy)
            || p.ActiveScene != content.ToString(), 40f, "the ending");
        var atEnding = (guides: guides.Faults, popups: popups.Faults, scenery: scenery.Faults);
        p.Wait(3f);
        var touchFaults = touches.Faults;
        // The ending's line is heard to its end: the lines are watched until the content is left.
        p.T.Runner.RunUntil(() => p.ActiveScene != content.ToString(), 30f);
        spoken.Close();
        return new Report(touchFaults, atEnding.guides, atEnding.popups, atEnding.scenery, new Timeline(spoken.Lines, spoken.Touches, spoken.Asked));
    }
}

/// <summary>
/// Every content played through as a child plays it, looked at every third of a second: what a child must touch,
/// and its label, is on the screen and clear of the frame; no guide word lies on the subtitle line; a popup covers
/// the game below it. One class a category, so that the categories' plays run side by side.
/// </summary>
public abstract class ContentLayoutTests<TCategory> : IClassFixture<ContentLayoutTests<TCategory>.Plays> where TCategory : ICategory
{
    /// <summary>Starts the category's plays side by side before its first test asks for one.</summary>
    public sealed class Plays
    {
        public Plays() => SidePlays.Warm(ContentRows.All.Where(r => r.Hub == TCategory.Hub)
            .SelectMany(r => new[] { ELanguage.Korean, ELanguage.English }.Select(l => (Action)(() => WatchedPlays.Of(r.Scene.ToString(), l)))));
    }

    public static TheoryData<EScene, ELanguage> Rows()
    {
        var data = new TheoryData<EScene, ELanguage>();
        foreach (var row in ContentRows.All.Where(r => r.Hub == TCategory.Hub))
            foreach (var language in new[] { ELanguage.Korean, ELanguage.English })
                data.Add(row.Scene, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void What_a_child_touches_lies_on_the_screen_and_clear_of_the_frame_all_through_a_content(EScene content, ELanguage language)
    {
        var faults = WatchedPlays.Of(content.ToString(), language).Touches;
        Assert.True(faults.Count == 0, $"{content} in {language}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void No_guide_word_or_arrow_lies_on_the_subtitle_line_all_through_a_content(EScene content, ELanguage language)
    {
        var faults = WatchedPlays.Of(content.ToString(), language).Guides;
        Assert.True(faults.Count == 0, $"{content} in {language}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_popup_covers_the_game_below_it_all_through_a_content(EScene content, ELanguage language)
    {
        var faults = WatchedPlays.Of(content.ToString(), language).Popups;
        Assert.True(faults.Count == 0, $"{content} in {language}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void What_a_child_sees_standing_still_is_whole_on_the_screen_and_clear_of_the_frame_and_the_subtitle_keeps_to_its_line(EScene content, ELanguage language)
    {
        var faults = WatchedPlays.Of(content.ToString(), language).Scenery;
        Assert.True(faults.Count == 0, $"{content} in {language}:\n" + string.Join("\n", faults));
    }
}

public class HouseLayoutTests : ContentLayoutTests<Categories.House> { }
public class StreetLayoutTests : ContentLayoutTests<Categories.Street> { }
public class MartLayoutTests : ContentLayoutTests<Categories.Mart> { }
public class ParkLayoutTests : ContentLayoutTests<Categories.Park> { }
public class SpecialLayoutTests : ContentLayoutTests<Categories.Special> { }

/// <summary>The special topics' other choices, each with popups of its own, watched like a content.</summary>
public class SpecialChoiceLayoutTests : IClassFixture<SpecialChoiceLayoutTests.Plays>
{
    /// <summary>Starts the choices' plays side by side before the first test asks for one.</summary>
    public sealed class Plays
    {
        public Plays() => SidePlays.Warm(SpecialPlays().Select(row => (Action)(() => WatchedPlays.Of((string)row[0], (ELanguage)row[1]))));
    }

    public static TheoryData<string, ELanguage> SpecialPlays() => new()
    {
        { "Virus", ELanguage.Korean }, { "Virus", ELanguage.English }, { "Dust", ELanguage.Korean }, { "Dust", ELanguage.English },
        { "Water", ELanguage.Korean }, { "Water", ELanguage.English },
        { "Summer " + Game.Contents.Special.Summer.Summer3_2.ITEM_COOLPATCH, ELanguage.Korean }, { "Summer " + Game.Contents.Special.Summer.Summer3_2.ITEM_ICEPACK, ELanguage.English },
        { "Summer " + Game.Contents.Special.Summer.Summer3_2.ITEM_WATER, ELanguage.Korean }, { "Summer " + Game.Contents.Special.Summer.Summer3_2.ITEM_WATER, ELanguage.English },
        { "Winter " + Game.Contents.Special.Winter.Winter3_2.ITEM_BLANKET, ELanguage.Korean }, { "Winter " + Game.Contents.Special.Winter.Winter3_2.ITEM_HOTCUP, ELanguage.English },
        { "Winter " + Game.Contents.Special.Winter.Winter3_2.ITEM_HOTCUP, ELanguage.Korean },
    };

    /// <summary>A dim only darkens what is below it: in the special topics no word of the game below (a hint, a
    /// name, a caption) still reads through a popup's dim; every choice's popup is opened.</summary>
    [Theory]
    [MemberData(nameof(SpecialPlays))]
    public void A_special_popup_hides_the_words_of_the_game_below_it(string play, ELanguage language)
    {
        var faults = WatchedPlays.Of(play, language).Popups;
        Assert.True(faults.Count == 0, $"{play} in {language}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(SpecialPlays))]
    public void No_guide_word_or_arrow_lies_on_the_subtitle_line_in_a_special_choice(string play, ELanguage language)
    {
        var faults = WatchedPlays.Of(play, language).Guides;
        Assert.True(faults.Count == 0, $"{play} in {language}:\n" + string.Join("\n", faults));
    }
}

/// <summary>What the frame and the hubs show, looked at as they open, and the watchers' own checks on planted faults.</summary>
public class ScreenLayoutTests : IClassFixture<BuiltScenes.All>
{
    public static TheoryData<EScene, ELanguage> Contents()
    {
        var data = new TheoryData<EScene, ELanguage>();
        foreach (var row in ContentRows.All)
            foreach (var language in new[] { ELanguage.Korean, ELanguage.English })
                data.Add(row.Scene, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Contents))]
    public void No_piece_puts_its_skip_button_over_its_subtitle_or_home(EScene content, ELanguage language)
    {
        var faults = BuiltScenes.Of(content, language).SkipPlacement;
        Assert.True(faults.Count == 0, $"{content} in {language}:\n" + string.Join("\n", faults));
    }

    /// <summary>Each piece's SKIP, as the scene was built, over its subtitle or over HOME.</summary>
    internal static List<string> SkipPlacementFaults(ContentPlay play)
    {
        var faults = new List<string>();
        var home = play.World.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "HomeButton");
        var homeRect = ScreenLayout.OnScreen((RectTransform)home.Transform, home.GameObject.GetComponentInParent<Canvas>()!);
        foreach (var piece in play.World.FindObjectsOfType<GameBase>(true))
        {
            if (piece.skipButton is not { } skip || piece.narrText is not { } subtitle) continue;
            var skipRect = Placed(play, skip.Transform);
            var subtitleRect = Placed(play, subtitle.Transform);
            if (ScreenLayout.Overlap(skipRect, subtitleRect)) faults.Add($"{piece.Name}: SKIP {skipRect} over the subtitle {subtitleRect}");
            if (ScreenLayout.Overlap(skipRect, homeRect)) faults.Add($"{piece.Name}: SKIP {skipRect} over HOME {homeRect}");
        }
        return faults;
    }

    [Theory]
    [InlineData(EScene.Lobby)]
    [InlineData(EScene.MainHouse)]
    [InlineData(EScene.MainStreet)]
    [InlineData(EScene.MainMart)]
    [InlineData(EScene.MainPark)]
    [InlineData(EScene.MainSpecial)]
    public void The_lobby_and_the_hubs_show_their_buttons_on_the_screen(EScene screen)
    {
        using var play = Start(screen, ELanguage.English);
        var layout = new ScreenLayout(play.World);
        for (var i = 0; i < 10; i++)
        {
            play.Wait(0.5f);
            layout.Look($"{screen} at {play.Now:0.0} s");
        }
        Assert.True(layout.Faults.Count == 0, $"{screen}:\n" + string.Join("\n", layout.Faults));
    }

    [Fact]
    public void A_planted_label_off_the_screen_is_found()
    {
        using var play = Start(EScene.Livingroom, ELanguage.English);
        play.Until(() => play.World.FindObjectsOfType<Norva.UserInput>().Any(ContentPlay.Touchable), 30f, "something to touch");
        var target = play.World.FindObjectsOfType<Norva.UserInput>().First(ContentPlay.Touchable);
        var layout = new ScreenLayout(play.World);
        // Far under its object: below the screen's bottom edge, yet partly in sight.
        var label = ContentArt.Label(play.World, target.Transform, "Planted", System.Numerics.Vector2.Zero, 5);
        label.Transform.Position = new System.Numerics.Vector3(0f, -3.6f, 0f);

        layout.Look("before");
        layout.Look("planted");

        Assert.Contains(layout.Faults, f => f.Contains("\"Planted\"") && f.Contains("leaves the screen"));
    }

    /// <summary>Props and words standing still under the frame or cut by an edge are found; a backdrop filling the
    /// screen, a prop inside it and a thing on its way are not.</summary>
    [Fact]
    public void Planted_scenery_under_the_frame_or_cut_by_an_edge_is_found_and_backdrops_and_passers_are_not()
    {
        using var play = Start(EScene.Livingroom, ELanguage.English);
        play.Until(() => play.World.FindObjectsOfType<GameBase>().Any(p => p.GameObject.ActiveInHierarchy), 10f, "a piece");
        var piece = play.World.FindObjectsOfType<GameBase>().First(p => p.GameObject.ActiveInHierarchy);
        var t = piece.Transform;
        var white = Engine.Mathematics.Color.White;
        ContentArt.Rect(play.World, "PlantedUnderHome", t, new System.Numerics.Vector2(-5.6f, 2.9f), new System.Numerics.Vector2(0.6f, 0.6f), white);
        ContentArt.Rect(play.World, "PlantedUnderSubtitle", t, new System.Numerics.Vector2(0f, 3.2f), new System.Numerics.Vector2(0.6f, 0.6f), white);
        ContentArt.Rect(play.World, "PlantedHalfOff", t, new System.Numerics.Vector2(6.4f, 0f), new System.Numerics.Vector2(1f, 1f), white);
        ContentArt.Label(play.World, t, "PlantedWord", new System.Numerics.Vector2(0f, -3.6f), 5);
        ContentArt.Rect(play.World, "PlantedBackdrop", t, default, new System.Numerics.Vector2(12.8f, 7.2f), white, order: -100);
        ContentArt.Rect(play.World, "PlantedInside", t, new System.Numerics.Vector2(1f, -1f), new System.Numerics.Vector2(1f, 1f), white);
        var passer = ContentArt.Rect(play.World, "PlantedPasser", t, new System.Numerics.Vector2(-5.6f, 2.9f), new System.Numerics.Vector2(0.6f, 0.6f), white);
        var layout = new SceneryLayout(play.World);
        play.T.Runner.Frame();
        for (var i = 0; i < 3; i++)
        {
            layout.Look($"look {i}", piece);
            passer.Transform.Position += new System.Numerics.Vector3(0.5f, 0f, 0f);
        }

        Assert.Contains(layout.Faults, f => f.Contains("PlantedUnderHome lies under HOME"));
        Assert.Contains(layout.Faults, f => f.Contains("PlantedUnderSubtitle lies under the subtitle line"));
        Assert.Contains(layout.Faults, f => f.Contains("PlantedHalfOff is cut by the screen's edge"));
        Assert.Contains(layout.Faults, f => f.Contains("\"PlantedWord\"") && f.Contains("cut by the screen's edge"));
        Assert.DoesNotContain(layout.Faults, f => f.Contains("PlantedBackdrop") || f.Contains("PlantedInside") || f.Contains("PlantedPasser"));
    }

    /// <summary>Where an element placed from the screen's centre shows, in screen pixels (a hidden canvas is not laid out yet).</summary>
    static Engine.Mathematics.Rect Placed(ContentPlay play, Engine.Core.Transform element)
    {
        var rt = (RectTransform)element;
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), rt.AnchorMin);
        var centre = new System.Numerics.Vector2(play.World.Screen.Width / 2f, play.World.Screen.Height / 2f) + rt.AnchoredPosition;
        return new Engine.Mathematics.Rect(centre.X - rt.SizeDelta.X / 2, centre.Y - rt.SizeDelta.Y / 2, rt.SizeDelta.X, rt.SizeDelta.Y);
    }

    [Fact]
    public void A_planted_label_drawn_over_a_popups_dim_is_found()
    {
        using var play = Start(EScene.Livingroom, ELanguage.English);
        play.World.AddSystem(new Engine.Rendering.RenderSystem(play.World, new Engine.Rendering.RecordingGraphics()));
        var piece = play.World.FindObjectsOfType<GameBase>().First(p => p.GameObject.ActiveInHierarchy);
        var popup = new Engine.Core.GameObject(play.World, "PlantedPopup", piece.Transform);
        ContentArt.Rect(play.World, "Dim", popup.Transform, default, new System.Numerics.Vector2(12.8f, 7.2f), new Engine.Mathematics.Color(0, 0, 0, 0.55f), order: 100);
        ContentArt.Label(play.World, popup.Transform, "Inside", default, 101);
        ContentArt.Label(play.World, piece.Transform, "Through", new System.Numerics.Vector2(0, 1f), 200, 30f, ContentArt.Hint);
        // Drawn below the dim: one left bare, one under the popup's opaque board.
        ContentArt.Label(play.World, piece.Transform, "Bare", new System.Numerics.Vector2(-3f, -2f), 50, 30f, ContentArt.Hint);
        ContentArt.Rect(play.World, "Board", popup.Transform, new System.Numerics.Vector2(3f, -2f), new System.Numerics.Vector2(3f, 1.5f), Engine.Mathematics.Color.White, order: 101);
        ContentArt.Label(play.World, piece.Transform, "Hidden", new System.Numerics.Vector2(3f, -2f), 50, 30f, ContentArt.Hint);
        play.T.Runner.Frame();
        var layout = new ScreenLayout(play.World, touches: false, throughDim: true);

        layout.LookUnderPopups("planted");

        Assert.Contains(layout.Faults, f => f.Contains("\"Through\"") && f.Contains("PlantedPopup"));
        Assert.Contains(layout.Faults, f => f.Contains("\"Bare\"") && f.Contains("reads through"));
        Assert.DoesNotContain(layout.Faults, f => f.Contains("\"Inside\"") || f.Contains("\"Hidden\""));
    }

    internal static ContentPlay Start(EScene scene, ELanguage language)
    {
        var play = new ContentPlay(EScene.Lobby);
        ContentSceneLaunchers.Register(play.World);
        play.World.Settings.SetInt(PlayerPrefKeys.LANGUAGE, (int)language);
        GameManager.Language = language;
        play.Open(scene);
        return play;
    }
}
