using System.Reflection;
using Game.App;
using Game.Framework;
using Engine.UI;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>
/// Every content played through as a child plays it (its playthrough's own touches), looked at every third of a
/// second: what a child must touch, and its label, is on the screen and clear of the frame. The hubs and the
/// lobby are looked at as they open.
/// </summary>
public class ScreenLayoutTests
{
    /// <summary>Each content's playthrough routine, found by its class's name: the scene's name, then PlaythroughTests.</summary>
    static Action<ContentPlay> PlaythroughOf(EScene content)
    {
        var method = typeof(ScreenLayoutTests).Assembly.GetTypes()
            .Where(t => string.Equals(t.Name, content + "PlaythroughTests", StringComparison.OrdinalIgnoreCase))
            .Select(t => t.GetMethod("PlayEveryPiece", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(ContentPlay) }))
            .Single(m => m != null)!;
        return play => method.Invoke(null, new object[] { play });
    }

    public static TheoryData<EScene, ELanguage> Contents()
    {
        var data = new TheoryData<EScene, ELanguage>();
        for (var s = EScene.Livingroom; s <= EScene.Winter; s++)
            foreach (var language in new[] { ELanguage.Korean, ELanguage.English })
                data.Add(s, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Contents))]
    public void What_a_child_touches_lies_on_the_screen_and_clear_of_the_frame_all_through_a_content(EScene content, ELanguage language)
    {
        using var play = Start(content, language);
        var layout = new ScreenLayout(play.World);
        play.World.AddSystem(new ScreenLayoutWatch(play.World, layout));

        PlaythroughOf(content)(play);
        play.Until(() => play.World.FindObjectsOfType<ContentEnding>().Any(e => e.GameObject.ActiveInHierarchy)
            || play.ActiveScene != content.ToString(), 40f, "the ending");
        play.Wait(3f);

        Assert.True(layout.Faults.Count == 0, $"{content} in {language}:\n" + string.Join("\n", layout.Faults));
    }

    [Theory]
    [MemberData(nameof(Contents))]
    public void No_guide_word_or_arrow_lies_on_the_subtitle_line_all_through_a_content(EScene content, ELanguage language)
    {
        using var play = Start(content, language);
        var watch = new GuideWordWatch(play.World);
        play.World.AddSystem(watch);

        PlaythroughOf(content)(play);
        play.Until(() => play.World.FindObjectsOfType<ContentEnding>().Any(e => e.GameObject.ActiveInHierarchy)
            || play.ActiveScene != content.ToString(), 40f, "the ending");

        Assert.True(watch.Faults.Count == 0, $"{content} in {language}:\n" + string.Join("\n", watch.Faults));
    }

    [Theory]
    [MemberData(nameof(Contents))]
    public void A_popup_covers_the_game_below_it_all_through_a_content(EScene content, ELanguage language)
    {
        using var play = Start(content, language);
        play.World.AddSystem(new Engine.Rendering.RenderSystem(play.World, new Engine.Rendering.RecordingGraphics()));
        var layout = new ScreenLayout(play.World, touches: false, throughDim: true);
        play.World.AddSystem(new ScreenLayoutWatch(play.World, layout));

        PlaythroughOf(content)(play);
        play.Until(() => play.World.FindObjectsOfType<ContentEnding>().Any(e => e.GameObject.ActiveInHierarchy)
            || play.ActiveScene != content.ToString(), 40f, "the ending");

        Assert.True(layout.Faults.Count == 0, $"{content} in {language}:\n" + string.Join("\n", layout.Faults));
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
        var content = Enum.Parse<EScene>(play.Split(' ', 2)[0]);
        var item = play.Contains(' ') ? play.Split(' ', 2)[1] : null;
        using var p = Start(content, language);
        p.World.AddSystem(new Engine.Rendering.RenderSystem(p.World, new Engine.Rendering.RecordingGraphics()));
        var layout = new ScreenLayout(p.World, touches: false, throughDim: true);
        p.World.AddSystem(new ScreenLayoutWatch(p.World, layout));

        if (content == EScene.Summer && item != null) Special.SummerTopic.SummerPlaythroughTests.PlayEveryPiece(p, item);
        else if (content == EScene.Winter && item != null) Special.WinterTopic.WinterPlaythroughTests.PlayEveryPiece(p, item);
        else PlaythroughOf(content)(p);
        p.Until(() => p.World.FindObjectsOfType<ContentEnding>().Any(e => e.GameObject.ActiveInHierarchy)
            || p.ActiveScene != content.ToString(), 40f, "the ending");

        Assert.True(layout.Faults.Count == 0, $"{play} in {language}:\n" + string.Join("\n", layout.Faults));
    }

    /// <summary>The special topics' other choices, each with popups of its own, looked at for guides on the subtitle line too.</summary>
    [Theory]
    [MemberData(nameof(SpecialPlays))]
    public void No_guide_word_or_arrow_lies_on_the_subtitle_line_in_a_special_choice(string play, ELanguage language)
    {
        var content = Enum.Parse<EScene>(play.Split(' ', 2)[0]);
        var item = play.Contains(' ') ? play.Split(' ', 2)[1] : null;
        using var p = Start(content, language);
        var watch = new GuideWordWatch(p.World);
        p.World.AddSystem(watch);

        if (content == EScene.Summer && item != null) Special.SummerTopic.SummerPlaythroughTests.PlayEveryPiece(p, item);
        else if (content == EScene.Winter && item != null) Special.WinterTopic.WinterPlaythroughTests.PlayEveryPiece(p, item);
        else PlaythroughOf(content)(p);
        p.Until(() => p.World.FindObjectsOfType<ContentEnding>().Any(e => e.GameObject.ActiveInHierarchy)
            || p.ActiveScene != content.ToString(), 40f, "the ending");

        Assert.True(watch.Faults.Count == 0, $"{play} in {language}:\n" + string.Join("\n", watch.Faults));
    }

    [Theory]
    [MemberData(nameof(Contents))]
    public void No_piece_puts_its_skip_button_over_its_subtitle_or_home(EScene content, ELanguage language)
    {
        using var play = Start(content, language);
        var home = play.World.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "HomeButton");
        var homeRect = ScreenLayout.OnScreen((RectTransform)home.Transform, home.GameObject.GetComponentInParent<Canvas>()!);
        foreach (var piece in play.World.FindObjectsOfType<GameBase>(true))
        {
            if (piece.skipButton is not { } skip || piece.narrText is not { } subtitle) continue;
            var skipRect = Placed(play, skip.Transform);
            var subtitleRect = Placed(play, subtitle.Transform);
            Assert.False(ScreenLayout.Overlap(skipRect, subtitleRect), $"{piece.Name}: SKIP {skipRect} over the subtitle {subtitleRect}");
            Assert.False(ScreenLayout.Overlap(skipRect, homeRect), $"{piece.Name}: SKIP {skipRect} over HOME {homeRect}");
        }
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

    static ContentPlay Start(EScene scene, ELanguage language)
    {
        var play = new ContentPlay(EScene.Lobby);
        ContentSceneLaunchers.Register(play.World);
        play.World.Settings.SetInt(PlayerPrefKeys.LANGUAGE, (int)language);
        GameManager.Language = language;
        play.Open(scene);
        return play;
    }
}
