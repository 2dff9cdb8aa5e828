/*
 * Looks for text written in the script of the language that was not chosen. Start boots a world in
 * one language, loads a scene and returns a ScriptCheck, which learns from the word table which
 * words of the other script are allowed. The tests then run frames and call Scan in turn, and
 * finally read Foreign, which gathers finds over all scans of that check. The generic base class
 * feeds each category's contents to CheckOpening, while the lobby, the hubs and the checker itself
 * are tested in OneLanguageTests.
 */
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents;

/// <summary>The contents' openings and first games, a class a category, so that the categories run side by side.</summary>
public abstract class OneLanguageInContentTests<TCategory> where TCategory : ICategory
{
    /// <summary>
    /// Hub is read from the type argument, so each closed class lists only its own category's
    /// scenes, each once per language.
    /// </summary>
    public static TheoryData<EScene, ELanguage> Contents()
    {
        var data = new TheoryData<EScene, ELanguage>();
        foreach (var row in ContentRows.All.Where(r => r.Hub == TCategory.Hub))
            foreach (var language in new[] { ELanguage.Korean, ELanguage.English })
                data.Add(row.Scene, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Contents))]
    public void The_opening_and_first_game_show_no_text_of_the_other_language(EScene content, ELanguage language) =>
        OneLanguageTests.CheckOpening(content, language);
}

/// <summary>
/// xUnit runs nothing from the abstract generic class itself, so a category is covered only through
/// its subclass here.
/// </summary>
public class HouseOneLanguageTests : OneLanguageInContentTests<Categories.House> { }
public class StreetOneLanguageTests : OneLanguageInContentTests<Categories.Street> { }
public class MartOneLanguageTests : OneLanguageInContentTests<Categories.Mart> { }
public class ParkOneLanguageTests : OneLanguageInContentTests<Categories.Park> { }
public class SpecialOneLanguageTests : OneLanguageInContentTests<Categories.Special> { }

/// <summary>
/// A child sees one language at a time: every text of a content's scene, and every text shown while its opening
/// and first game play, is written in the chosen language's script. Latin words the table itself puts in a Korean
/// text ("TV", "GO") are fine, and so the other way round.
/// </summary>
public partial class OneLanguageTests
{
    internal static void CheckOpening(EScene content, ELanguage language)
    {
        using var t = new GameTestWorld();
        var check = Start(t, content, language);
        // Everything the scene built, shown yet or not.
        check.Scan(t.World, includeHidden: true);

        // Single also demands that just one piece is active after loading; its nextGame leads to
        // the first game.
        var opening = t.World.FindObjectsOfType<GameBase>().Single(p => p.GameObject.ActiveInHierarchy);
        var first = opening.nextGame;
        Assert.NotNull(first);
        // Through the opening (at most 90 s) and then 8 s into the first game, a look every third of a second.
        var reached = false;
        // The loop counts looks, 270 at most. When the first game appears the remaining count is
        // replaced by 24, and reached keeps that from happening again on later looks.
        for (var left = 90 * 3; left > 0; left--)
        {
            t.Runner.RunFrames(10);
            check.Scan(t.World, includeHidden: false);
            if (!reached && first!.ActiveInHierarchy) { reached = true; left = 8 * 3; }
        }
        // Without this check an opening that never ends could pass with only its own texts
        // scanned.
        Assert.True(reached, $"{content}: the first game did not start");
        Assert.True(check.Foreign.Count == 0, $"{content} in {language}: " + string.Join("; ", check.Foreign));
    }

    [Theory]
    [InlineData(EScene.Lobby, ELanguage.Korean)]
    [InlineData(EScene.Lobby, ELanguage.English)]
    [InlineData(EScene.MainHouse, ELanguage.Korean)]
    [InlineData(EScene.MainHouse, ELanguage.English)]
    [InlineData(EScene.MainStreet, ELanguage.Korean)]
    [InlineData(EScene.MainStreet, ELanguage.English)]
    [InlineData(EScene.MainMart, ELanguage.Korean)]
    [InlineData(EScene.MainMart, ELanguage.English)]
    [InlineData(EScene.MainPark, ELanguage.Korean)]
    [InlineData(EScene.MainPark, ELanguage.English)]
    [InlineData(EScene.MainSpecial, ELanguage.Korean)]
    [InlineData(EScene.MainSpecial, ELanguage.English)]
    public void The_lobby_and_the_hubs_show_no_text_of_the_other_language(EScene screen, ELanguage language)
    {
        using var t = new GameTestWorld();
        var check = Start(t, screen, language);
        check.Scan(t.World, includeHidden: true);
        for (var i = 0; i < 5 * 3; i++)
        {
            t.Runner.RunFrames(10);
            check.Scan(t.World, includeHidden: false);
        }
        Assert.True(check.Foreign.Count == 0, $"{screen} in {language}: " + string.Join("; ", check.Foreign));
    }

    /// <summary>
    /// Shows that a scan really finds something, so that the other tests' empty lists mean what
    /// they say.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.Korean, "Drawers shut!")]
    [InlineData(ELanguage.English, "서랍장")]
    public void A_planted_label_in_the_other_script_is_found(ELanguage language, string planted)
    {
        using var t = new GameTestWorld();
        var check = Start(t, EScene.Livingroom, language);
        var opening = t.World.FindObjectsOfType<GameBase>().Single(p => p.GameObject.ActiveInHierarchy);
        ContentArt.Label(t.World, opening.Transform, planted, System.Numerics.Vector2.Zero, 5);
        t.Runner.Frame();

        check.Scan(t.World, includeHidden: false);

        Assert.Contains(check.Foreign, f => f.Contains(planted));
    }

    /// <summary>
    /// Whole runs of letters are compared: "TVs" is foreign even though "TV" is allowed, and "2m"
    /// yields just "m". In English only Hangul is sought, so "HOME 12 &gt;&gt;" has nothing to
    /// match.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.Korean, "TV 끄기", false)]
    [InlineData(ELanguage.Korean, "2m 거리", false)]
    [InlineData(ELanguage.Korean, "Tavik", true)]
    [InlineData(ELanguage.Korean, "타빅의 TVs", true)]
    [InlineData(ELanguage.English, "Sarni's house", false)]
    [InlineData(ELanguage.English, "사르니", true)]
    [InlineData(ELanguage.English, "HOME 12 >>", false)]
    [InlineData(ELanguage.Korean, "X", false)]
    public void Only_letters_of_the_other_script_that_the_table_does_not_use_count(ELanguage language, string text, bool foreign)
    {
        using var t = new GameTestWorld();
        Assert.Equal(foreign, new ScriptCheck(language).IsForeign(text));
    }

    static ScriptCheck Start(GameTestWorld t, EScene content, ELanguage language)
    {
        GameBoot.Register(t.World);
        ContentSceneLaunchers.Register(t.World);
        // The language goes into both the saved settings and the static property before the scene
        // loads, and the assertion below catches a boot or load that changed it.
        t.World.Settings.SetInt(PlayerPrefKeys.LANGUAGE, (int)language);
        GameManager.Language = language;
        t.World.Scenes.LoadSceneImmediate(content.ToString());
        t.Runner.Frame();
        Assert.Equal(language, GameManager.Language);
        return new ScriptCheck(language);
    }

    /// <summary>Collects the texts of a world written in the script of the language not chosen.</summary>
    sealed partial class ScriptCheck
    {
        readonly ELanguage _language;
        readonly HashSet<string> _allowed = new(StringComparer.Ordinal);
        public readonly List<string> Foreign = new();

        public ScriptCheck(ELanguage language)
        {
            // Must be set before the loop, because Letters reads it to pick the pattern.
            _language = language;
            foreach (var word in DataManager.wordConfigs.Values)
                foreach (Match m in Letters().Matches(language == ELanguage.Korean ? word.kor.Replace("\\n", " ") : word.eng))
                    _allowed.Add(m.Value);
        }

        /// <summary>
        /// Gives the pattern of the script that should not appear, not of the chosen one.
        /// </summary>
        Regex Letters() => _language == ELanguage.Korean ? Latin() : Hangul();

        // A lone "X" on a button is the close mark, in either language.
        public bool IsForeign(string text) => text != "X" && Letters().Matches(text).Any(m => !_allowed.Contains(m.Value));

        /// <summary>
        /// With includeHidden every text found is noted, even a disabled one; otherwise it must be
        /// enabled and active. World texts and UI texts are separate types, hence two passes.
        /// </summary>
        public void Scan(World world, bool includeHidden)
        {
            foreach (var r in world.FindObjectsOfType<TextRenderer>(includeHidden))
                if (includeHidden || (r.Enabled && r.GameObject.ActiveInHierarchy)) Note(r.GameObject, r.Text);
            foreach (var u in world.FindObjectsOfType<Text>(includeHidden))
                if (includeHidden || (u.Enabled && u.GameObject.ActiveInHierarchy)) Note(u.GameObject, u.Value);
        }

        void Note(GameObject go, string text)
        {
            if (string.IsNullOrEmpty(text) || !IsForeign(text)) return;
            var path = go.Name;
            // Climbs from the object to the root, putting each parent's name in front, so a
            // failure shows where the text sits.
            for (var p = go.Transform.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
            var entry = $"\"{text.Replace("\n", " ")}\" at {path}";
            // The same text is seen again on each look, so an entry is kept once per text and
            // path.
            if (!Foreign.Contains(entry)) Foreign.Add(entry);
        }

        [GeneratedRegex("[A-Za-z]+")]
        private static partial Regex Latin();

        /// <summary>
        /// Covers the Hangul letters, their compatibility forms and the composed syllables. A
        /// particle written onto a word belongs to the same run, so that run is compared as a
        /// whole.
        /// </summary>
        [GeneratedRegex("[\u1100-\u11FF\u3130-\u318F\uAC00-\uD7A3]+")]
        private static partial Regex Hangul();
    }
}
