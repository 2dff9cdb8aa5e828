/*
 * Checks the path from a launch to an open scene. LaunchScene accepts one request, waits out its
 * delay and loads a hub directly or a content scene through LoadGame, which in turn calls
 * LoadBundleScene to fetch the pack and open its scene. Most tests use AppFixture, whose packs
 * take three frames to arrive and whose Loaded list gives the order of scene loads, and they run
 * frames up to the moment of interest. The shared state to watch is IsLoading, gameChanging,
 * LoadGameScene.nextScene and HeldPack: each request depends on what the one before left there.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Tweening;
using Engine.Rendering;
using Game.App;
using Norva.Module.Sound;

namespace Game.Tests.app.services;

public class SceneLoadManagerTests
{
    [Fact]
    public void A_content_launch_goes_through_the_loader_to_the_packs_scene()
    {
        using var f = new AppFixture();
        Assert.True(f.Manager.LaunchScene(EScene.Livingroom, 1f));
        Assert.True(f.Manager.IsLoading);
        Assert.NotNull(Loading.currentLoadingObject);

        // Just short of the 1 s delay, so the cover is up but no scene has changed yet.
        f.T.Runner.RunSeconds(0.9f);
        Assert.Empty(f.Loaded);

        Assert.True(f.T.Runner.RunUntil(() => f.Active == "Livingroom", 5f));
        Assert.Equal(new[] { "LoadGame", "Livingroom" }, f.Loaded);
        Assert.Equal(EScene.Livingroom, LoadGameScene.nextScene);
        Assert.False(f.Manager.IsLoading);
        Assert.Equal("livingroom", f.Manager.HeldPack?.Name);
        Assert.True(f.Logged("___ bundleScene Count : 1"));
        Assert.True(f.Logged("___ bundleScene Path : Packs/livingroom/Livingroom"));
        Assert.True(f.Logged("___ LoadBundleScene success : True"));
        Assert.NotNull(f.World.Find("Opening"));
    }

    [Fact]
    public void The_loader_waits_half_a_second_then_clears_the_flag_just_before_the_content_loads()
    {
        using var f = new AppFixture();
        var log = new List<string>();
        f.World.Scenes.SceneLoaded += s => log.Add($"loaded {s.Name} loading={f.Manager.IsLoading}");
        // Sets up by hand what a launch would have prepared. nextScene must be set before LoadGame
        // loads, because the loader takes its target from it.
        f.Manager.IsLoading = true;
        LoadGameScene.nextScene = EScene.Livingroom;
        f.Manager.LoadScene(EScene.LoadGame);
        f.T.Runner.Frame();
        Assert.Equal("LoadGame", f.Active);

        // Stays below the loader's half second, so the flag must still be set.
        f.T.Runner.RunSeconds(0.4f);
        Assert.True(f.Manager.IsLoading);
        Assert.True(f.T.Runner.RunUntil(() => f.Active == "Livingroom", 5f));
        // The flag is read inside SceneLoaded, so "loading=False" beside Livingroom proves that it
        // was cleared before that scene finished loading, not after.
        Assert.Equal(new[] { "loaded LoadGame loading=True", "loaded Livingroom loading=False" }, log);
    }

    /// <summary>
    /// With two matching paths the last one wins, so A and B give B. "LivingRoom" still matches, so
    /// letter case is ignored, and a pack with no matching path, or no scenes at all, leads to the
    /// lobby.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Packs/livingroom/A", "Packs/livingroom/B" }, "B")]
    [InlineData(new[] { "Packs/LivingRoom/A", "Packs/other/B" }, "A")]
    [InlineData(new[] { "Packs/other/A" }, "Lobby")]
    [InlineData(new string[0], "Lobby")]
    public void The_last_scene_whose_path_holds_the_pack_name_is_opened_else_the_lobby(string[] paths, string expected)
    {
        using var f = new AppFixture();
        // Registering the same name again takes the place of the fixture's pack, so only the paths
        // of this case count.
        f.Packs.Register("livingroom", p =>
        {
            foreach (var path in paths) p.AddScene(path, path[(path.LastIndexOf('/') + 1)..], _ => { });
        });
        var ended = 0;
        f.Manager.LoadBundleScene(EScene.Livingroom, () => ended++);
        Assert.True(f.T.Runner.RunUntil(() => f.Loaded.Count > 0, 5f));
        Assert.Equal(expected, f.Active);
        // The callback also runs when the lobby is opened instead, and only once.
        Assert.Equal(1, ended);
        Assert.True(f.Logged($"___ LoadBundleScene success : {expected != "Lobby"}"));
    }

    [Fact]
    public void The_held_pack_is_released_before_the_next_request()
    {
        using var f = new AppFixture();
        f.Manager.LoadBundleScene(EScene.Livingroom, null);
        Assert.True(f.T.Runner.RunUntil(() => f.Active == "Livingroom", 5f));
        var first = f.Manager.HeldPack!;
        // No frame has the number -1, so it stands for "not released yet".
        var releasedAtFrame = -1;
        first.Released += () => releasedAtFrame = f.World.Time.FrameCount;

        var frame = f.World.Time.FrameCount;
        f.Manager.LoadBundleScene(EScene.Livingroom, null);
        // The same frame number means that the old pack was released inside the call itself.
        // HeldPack then stays null until the new pack arrives.
        Assert.Equal(frame, releasedAtFrame);
        Assert.True(first.IsReleased);
        Assert.Null(f.Manager.HeldPack);
        f.T.Runner.RunFrames(5);
        Assert.NotSame(first, f.Manager.HeldPack);
        Assert.False(f.Manager.HeldPack!.IsReleased);
    }

    [Fact]
    public void Of_two_requests_in_flight_only_the_later_opens_its_scene_and_the_earlier_pack_is_released()
    {
        using var f = new AppFixture();
        f.Packs.Register("bathroom", p => p.AddScene("Packs/bathroom/Bathroom", "Bathroom", _ => { }));
        var ended = new List<string>();
        f.Manager.LoadBundleScene(EScene.Livingroom, () => ended.Add("living"));
        // One frame is less than the three a pack needs, so the first request is still waiting
        // when the second one comes.
        f.T.Runner.Frame();
        f.Manager.LoadBundleScene(EScene.Bathroom, () => ended.Add("bath"));
        f.T.Runner.RunFrames(10);
        // The overtaken request neither opens its scene nor calls back, even though its pack still
        // arrives.
        Assert.Equal(new[] { "bath" }, ended);
        Assert.Equal(new[] { "Bathroom" }, f.Loaded);
        Assert.Equal("bathroom", f.Manager.HeldPack!.Name);
    }

    [Fact]
    public void A_missing_pack_shows_the_offline_popup_whose_button_quits_and_leaves_no_flag_set()
    {
        using var f = new AppFixture();
        // Both busy flags are set before the failure, so the checks below show that the failure
        // path clears each of them. The fixture registers no bathroom pack.
        GameManager.Instance.gameChanging = true;
        var ended = 0;
        f.Manager.IsLoading = true;
        LoadGameScene.nextScene = EScene.Bathroom;
        f.Manager.LoadScene(EScene.LoadGame);
        // Covers the loader's half second and the frames spent on the failed retrieval.
        f.T.Runner.RunSeconds(2f);

        Assert.Equal(new[] { "internet_disconnected" }, f.PopupShown);
        Assert.Equal(new[] { "LoadGame" }, f.Loaded);
        Assert.False(f.Manager.IsLoading);
        Assert.False(GameManager.Instance.gameChanging);
        Assert.Null(f.Manager.HeldPack);
        Assert.Equal(0, ended);
        Assert.False(f.World.Application.QuitRequested);

        // Nothing stays flagged: a later launch is accepted and reaches its content.
        Assert.True(f.Manager.LaunchScene(EScene.Livingroom, 0.1f));
        Assert.True(f.T.Runner.RunUntil(() => f.Active == "Livingroom", 6f));

        // The game quits only when the popup's action is called. Showing the popup alone does not
        // request it.
        f.PopupQuit!();
        Assert.True(f.World.Application.QuitRequested);
    }

    [Fact]
    public void Without_a_registered_popup_a_failed_request_logs_and_quits()
    {
        using var f = new AppFixture(registerPopup: false);
        f.Manager.LoadBundleScene(EScene.Kitchen, null);
        // Six frames are more than the three a retrieval takes, so the failure has been reported
        // by now.
        f.T.Runner.RunFrames(6);
        Assert.True(f.World.Application.QuitRequested);
        Assert.Contains(f.World.Log.Records, r => r.Message.StartsWith("internet_disconnected"));
        Assert.Empty(f.Loaded);
    }

    /// <summary>
    /// fromContent chooses the flag that marks the launch: gameChanging when true, IsLoading when
    /// false. The third call passes the opposite value and is refused too, so either flag blocks
    /// both kinds of launch.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_launches_in_one_frame_start_one_load(bool fromContent)
    {
        using var f = new AppFixture();
        Assert.True(f.Manager.LaunchScene(EScene.Livingroom, 0.2f, fromContent));
        Assert.False(f.Manager.LaunchScene(EScene.Livingroom, 0.2f, fromContent));
        Assert.False(f.Manager.LaunchScene(EScene.Lobby, 0.2f, !fromContent));
        Assert.Equal(!fromContent, f.Manager.IsLoading);
        Assert.Equal(fromContent, GameManager.Instance.gameChanging);
        Assert.True(f.T.Runner.RunUntil(() => f.Active == "Livingroom", 6f));
        f.T.Runner.RunFrames(10);
        Assert.Equal(new[] { "LoadGame", "Livingroom" }, f.Loaded);
    }

    [Fact]
    public void The_loading_cover_draws_over_the_black_fade_until_the_content_fades_in()
    {
        using var f = new AppFixture();
        // Puts the real cover in place of the fixture's empty template. It has to come before the
        // launch, which creates the cover, since the test needs its canvas.
        LoadingTemplate.Register(f.World);
        var render = f.World.AddSystem(new RenderSystem(f.World, new RecordingGraphics()));
        var overlay = Norva.Util.Instance.fadeDarkObj!;
        var darkCanvas = ((Component)overlay).GetComponent<Engine.UI.Canvas>()!;

        // A hub waits for its name narration plus 2 s: the screen is black before the loader scene comes.
        Assert.True(f.Manager.LaunchScene(EScene.Livingroom, 3f));
        var cover = Loading.currentLoadingObject!.GetComponentInChildren<Engine.UI.Canvas>()!;
        // The fade to black is complete after 2 s, while the launch still waits until 3 s. This is
        // the stretch in which a cover drawn too low would be hidden.
        f.T.Runner.RunSeconds(2.05f);
        Assert.Equal(1f, overlay.Color.A, 3);
        var order = render.DrawOrder.ToList();
        // A later place in DrawOrder means drawn on top. IndexOf gives -1 for a missing canvas, so
        // together with the next check this also proves that both are drawn.
        Assert.True(order.IndexOf(cover) > order.IndexOf(darkCanvas), "the cover is drawn after the black overlay");
        Assert.True(order.IndexOf(darkCanvas) >= 0, string.Join(", ", order));

        Assert.True(f.T.Runner.RunUntil(() => f.Active == "Livingroom", 5f));
        Assert.Null(Loading.currentLoadingObject);
        f.T.Runner.RunSeconds(2.1f);
        // The opened content fades in by itself, and after 2.1 s the overlay is fully transparent
        // again.
        Assert.Equal(0f, overlay.Color.A, 3);
    }

    [Fact]
    public void Scene_changes_stop_effects_and_narration_but_not_music_and_no_sound_starts_while_loading()
    {
        using var f = new AppFixture();
        var sound = SoundManager.Instance;
        var table = new SoundSourceData();
        // Each sound lasts 10 s, so one that disappears has been stopped and has not simply ended.
        foreach (var (key, kind) in new[] { ("music", ESoundType.Bgm), ("narr", ESoundType.Narration), ("eff", ESoundType.Effect) })
            table.Add(new SoundSource(key, kind, new AudiClipData("test/" + key)) { length = 10f });
        // The ByKey calls below look their sounds up in this table, so it must be handed over
        // first.
        sound.InitSoundSourceData(new SoundSourceData?[] { table });
        sound.PlayBGMByKey("music");
        sound.PlayNarrationByKey("narr");
        sound.PlayEffectByKey("eff");

        f.Manager.LoadScene(EScene.Lobby);
        // No frame runs after LoadScene, so effects and narration are stopped within the call.
        Assert.Single(sound.GetSounds(EAudioType.Bgm));
        Assert.Empty(sound.GetSounds(EAudioType.Narration));
        Assert.Empty(sound.GetSounds(EAudioType.Effect));

        // A plain LoadScene does not block new sounds. Only the IsLoading flag does.
        Assert.True(SoundController.CanPlaySound());
        f.Manager.IsLoading = true;
        Assert.False(SoundController.CanPlaySound());
    }

    [Fact]
    public void A_launch_to_a_hub_loads_it_directly_and_clears_the_flag_when_it_loads()
    {
        using var f = new AppFixture();
        Assert.True(f.Manager.LaunchScene(EScene.Lobby, 0.5f));
        f.T.Runner.RunSeconds(1f);
        // LoadGame is missing from the list because a hub needs no pack, so nobody but the launch
        // path itself can clear the flag here.
        Assert.Equal(new[] { "Lobby" }, f.Loaded);
        Assert.False(f.Manager.IsLoading);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_scene_change_kills_the_running_tweens_without_completing_them(bool async)
    {
        using var f = new AppFixture();
        var mover = new GameObject(f.World, "Mover");
        var completed = 0;
        // The tween lasts 10 s and only a few frames run, so a completion could only come from the
        // scene change finishing it early.
        var tween = mover.Transform.MoveTo(new System.Numerics.Vector3(5, 0, 0), 10f).OnComplete(() => completed++);
        f.T.Runner.Frame();
        if (async) f.Manager.LoadSceneAsync(EScene.Lobby, true); else f.Manager.LoadScene(EScene.Lobby);
        // The tween is already dead when the call returns, for the background load as well, before
        // the new scene is there.
        Assert.False(tween.IsActive());
        f.T.Runner.RunFrames(3);
        Assert.Equal(0, completed);
        Assert.True(f.Logged(async ? "LoadSceneAsync : Lobby" : "LoadScene : Lobby"));
    }

    [Fact]
    public void A_background_load_with_automatic_activation_never_reports_ready()
    {
        using var f = new AppFixture();
        var ready = 0;
        // With automatic activation nothing waits for the caller, so the ready callback is not
        // used even though one is given.
        f.Manager.LoadSceneAsync(EScene.Lobby, true, () => ready++);
        Assert.True(f.T.Runner.RunUntil(() => f.Active == "Lobby", 2f));
        f.T.Runner.RunFrames(5);
        Assert.Equal(0, ready);
    }

    [Fact]
    public void A_deferred_load_reports_ready_once_and_waits_for_activation()
    {
        using var f = new AppFixture();
        var ready = 0;
        f.Manager.LoadSceneAsync(EScene.Lobby, false, () => ready++);
        f.T.Runner.RunFrames(10);
        // Ten frames pass while the loaded scene is held back, and ready is reported once, not in
        // each of them.
        Assert.Equal(1, ready);
        Assert.Equal("MainHouse", f.Active);

        // Releases the held load. The scene then changes in the following frames, without a second
        // ready report.
        f.Manager.ActiveScene();
        f.T.Runner.RunFrames(2);
        Assert.Equal("Lobby", f.Active);
        Assert.Equal(1, ready);
    }

    [Fact]
    public void Activation_asked_before_the_background_load_has_started_is_kept()
    {
        using var f = new AppFixture();
        f.Manager.ActiveScene(); // nothing held at all: no effect, no crash
        var ready = 0;
        f.Manager.LoadSceneAsync(EScene.Lobby, false, () => ready++);
        // Asked in the same frame as the load, before there is anything to activate. The request
        // is remembered, so the load never stops to wait and ready is not reported.
        f.Manager.ActiveScene();
        Assert.True(f.T.Runner.RunUntil(() => f.Active == "Lobby", 2f));
        Assert.Equal(0, ready);
    }

    [Fact]
    public void The_active_scene_reads_back_as_an_identifier_or_logs_and_gives_none()
    {
        using var f = new AppFixture();
        Assert.Equal(EScene.MainHouse, f.Manager.GetCurEScene());
        // A scene may exist without having an EScene member, and then the manager logs the fact
        // and returns null instead of a default value.
        f.World.Scenes.Register("Sandbox", _ => { });
        f.World.Scenes.LoadSceneImmediate("Sandbox");
        Assert.Null(f.Manager.GetCurEScene());
        Assert.True(f.Logged("잘못된 EScene 타입입니다."));
    }

    /// <summary>
    /// The match is on exact names: "lobby" fails on letter case, and "5" fails although
    /// Enum.TryParse alone would accept a number. Each refusal is logged, and a successful parse
    /// logs nothing.
    /// </summary>
    [Theory]
    [InlineData("Lobby", true)]
    [InlineData("Winter", true)]
    [InlineData("lobby", false)]
    [InlineData("5", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_exact_identifier_names_parse(string? name, bool ok)
    {
        using var t = new GameTestWorld();
        Assert.Equal(ok, ESceneExtensions.TryParseScene(name, out var scene));
        if (ok) Assert.Equal(name, scene.ToString());
        Assert.Equal(!ok, t.World.Log.Records.Any(r => r.Message == ESceneExtensions.INVALID_SCENE_LOG));
    }

    [Fact]
    public void A_switcher_changes_scene_once_however_often_it_is_pressed()
    {
        using var f = new AppFixture();
        var go = new GameObject(f.World, "Buttons");
        var direct = go.AddComponent<ChangeScene>();
        direct.scene = EScene.Lobby;
        // The once-only guard belongs to the component and covers both ways of loading, so the
        // async call after two plain ones is ignored too.
        direct.LoadScene();
        direct.LoadScene();
        direct.LoadSceneAsync();
        f.T.Runner.RunFrames(5);
        Assert.Equal(new[] { "Lobby" }, f.Loaded);

        var buttonObject = new GameObject(f.World, "Button", null, typeof(Engine.UI.RectTransform));
        var button = buttonObject.AddComponent<Engine.UI.Button>();
        // The selector and the target are fresh components, because direct has already used up its
        // one change.
        var selector = new GameObject(f.World, "Selector").AddComponent<ChangeScene>();
        var target = new GameObject(f.World, "Target").AddComponent<ChangeScene>();
        target.scene = EScene.MainHouse;
        selector.OnSelectScene(target);
        // The first selection disables buttons at once, before the target's scene loads, and the
        // second selection starts nothing more.
        Assert.False(button.Interactable);
        selector.OnSelectScene(target);
        f.T.Runner.RunSeconds(3f);
        Assert.Equal(new[] { "Lobby", "MainHouse" }, f.Loaded);
    }

    [Fact]
    public void The_placeholder_goes_back_to_the_lobby_after_two_seconds()
    {
        using var f = new AppFixture();
        f.World.Scenes.Register("Policy", s => new GameObject(s.World, "Placeholder").AddComponent<NotImplementation>());
        f.World.Scenes.LoadSceneImmediate("Policy");
        // Opening Policy was itself logged as a load, so the list is emptied to leave only the way
        // back.
        f.Loaded.Clear();
        // 1.9 s and then 0.2 s more enclose the two-second wait from both sides.
        f.T.Runner.RunSeconds(1.9f);
        Assert.Empty(f.Loaded);
        f.T.Runner.RunSeconds(0.2f);
        Assert.Equal(new[] { "Lobby" }, f.Loaded);
    }
}
