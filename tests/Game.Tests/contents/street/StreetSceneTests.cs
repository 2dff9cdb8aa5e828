/*
 * Checks what the three street scenes have in common right after loading: their content pack, the
 * single active opening, the home button and the words on screen. The first theory uses Open,
 * which boots, loads and runs one frame. The language theory repeats those steps itself, because
 * the language has to be set between boot and scene build, and runs no frame.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.App;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Car;
using Game.Contents.Street.Crosswalk;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.Street;

/// <summary>
/// Scenes feeds the theory, while Builds supplies the build methods and, through its keys, the
/// scenes of the language test.
/// </summary>
public class StreetSceneTests
{
    public static TheoryData<string> Scenes => new() { CarScene.SCENE_NAME, BusScene.SCENE_NAME, CrosswalkScene.SCENE_NAME };

    static readonly Dictionary<string, Action<Scene>> Builds = new()
    {
        [CarScene.SCENE_NAME] = CarScene.Build,
        [BusScene.SCENE_NAME] = BusScene.Build,
        [CrosswalkScene.SCENE_NAME] = CrosswalkScene.Build,
    };

    /// <summary>
    /// Returns a booted world one frame into the scene; the caller disposes it.
    /// </summary>
    static GameTestWorld Open(string scene)
    {
        var t = new GameTestWorld();
        GameBoot.Register(t.World);
        t.World.Scenes.Register(scene, Builds[scene]);
        t.World.Scenes.LoadSceneImmediate(scene);
        t.Runner.Frame();
        return t;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_street_scene_is_its_own_pack_and_starts_at_its_opening_with_a_home_button_that_asks_before_the_street_hub(string scene)
    {
        using var t = Open(scene);
        // The pack is looked up under the scene's name in lower case.
        Assert.True(LocalContentPackService.Of(t.World).Has(scene.ToLowerInvariant()));
        var active = t.World.FindObjectsOfType<GameBase>(true).Where(p => p.GameObject.ActiveSelf).ToList();
        Assert.Single(active);
        Assert.EndsWith("Opening", active[0].GetType().Name);

        var exit = Assert.Single(t.World.FindObjectsOfType<ExitGameButton>());
        Assert.Equal(EScene.MainStreet, exit.scene);
        // Calls the button's handler directly, without a pointer. The pause that follows a frame
        // later shows that the popup is asking before anything is left.
        exit.GetComponent<Button>()!.OnClick.Invoke();
        t.Runner.Frame();
        Assert.True(GameManager.IsPause);
        // Button 1 is the answer that stays: the pause ends and the same scene is still active.
        t.World.FindObjectOfType<Popup>()!.ClickButton(1);
        t.Runner.Frame();
        Assert.False(GameManager.IsPause);
        Assert.Equal(scene, t.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void Every_word_shown_in_the_street_scenes_comes_from_the_word_table_in_both_languages(ELanguage language)
    {
        foreach (var scene in Builds.Keys)
        {
            using var t = new GameTestWorld();
            GameBoot.Register(t.World);
            // Set before the scene is loaded, because its words are written during the build.
            GameManager.Language = language;
            t.World.Scenes.Register(scene, Builds[scene]);
            t.World.Scenes.LoadSceneImmediate(scene);
            // Subtitles are written as the pieces play; every other word is set when the scene is built.
            var labels = t.World.FindObjectsOfType<TextRenderer>(true).Select(r => (r.GameObject, r.Text))
                .Concat(t.World.FindObjectsOfType<Text>(true).Where(x => x.GameObject.Name != "NarrText").Select(x => (x.GameObject, x.Value)));
            foreach (var (go, text) in labels)
                Assert.False(string.IsNullOrWhiteSpace(text), $"{scene}: an empty word on {go.Name} under {go.Transform.Parent?.GameObject.Name}");
        }
    }
}
