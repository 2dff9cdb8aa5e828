/*
 * Tests how ServerManager asks a web server for promotion data, picks what to promote and
 * downloads the pictures. Each test builds a Rig, which joins a game world to a loopback HTTP
 * server, and describes the reply with Entry and Reply. Rig.Load maps that reply, creates the
 * manager by reading Instance, and runs frames until the request has ended. Tests then check the
 * choices made, the sprites, the log and the requests the server saw. Language, installed apps and
 * host have to be set before the manager is first used.
 */
using Engine.Rendering;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.App;
using Game.Tests.app.services;
using Game.Tests.foundation;

namespace Game.Tests.app.promotion;

public class ServerManagerTests
{
    /// <summary>
    /// Used both to map the reply and to check the address of the request, so the two cannot drift
    /// apart.
    /// </summary>
    const string Path = "/apps/data/get_info_2019.php";

    /// <summary>
    /// Owns the world and the server for one test. The field initialisers create both before the
    /// constructor body runs, which relies on them.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly GameTestWorld T = new();
        public readonly LoopbackServer Server = new();
        public int Completed;
        /// <summary>
        /// Starts as true, so a test that finds false knows the handler ran and saw IsLoaded still
        /// unset.
        /// </summary>
        public bool LoadedDuringEvent = true;

        public Rig(ELanguage language = ELanguage.Korean, params string[] installed)
        {
            GameManager.Language = language;
            var settings = DesktopPluginSettings.Of(T.World);
            foreach (var p in installed) settings.InstalledPackages.Add(p);
            DesktopNativePlugins.Install(T.World);
            // Points the game at the loopback server; without a host ServerManager sends nothing.
            Constants.Host.Web = Server.BaseUrl;
            // The small sizes differ from those the game shows, so tests can see the resizing. The
            // last address answers 200 with HTML, to imitate a picture link that leads to a web
            // page.
            Server.Map("/pic/icon.png", 200, PngFixture.Rgba(20, 20));
            Server.Map("/pic/thumb.png", 200, PngFixture.Rgba(34, 19));
            Server.Map("/pic/pop_ko.png", 200, PngFixture.Rgba(40, 20));
            Server.Map("/pic/pop_en.png", 200, PngFixture.Rgba(40, 20));
            Server.Map("/pic/text.png", 200, Encoding.UTF8.GetBytes("<html>not a picture</html>"));
        }

        public string Pic(string name) => Server.BaseUrl + "/pic/" + name;

        /// <summary>Sets the reply before anything can ask for it.</summary>
        public void Answer(string reply, int status = 200) => Server.Map(Path, status, Encoding.UTF8.GetBytes(reply));

        /// <summary>
        /// The order matters: the reply is mapped and the handler attached before Instance is read,
        /// because creating the manager leads to the request. It returns once the request has
        /// ended, whether it succeeded or failed, so callers must check IsLoaded themselves.
        /// </summary>
        public ServerManager Load(string reply, int status = 200)
        {
            Answer(reply, status);
            // Each call adds one more handler, so Completed counts completions properly only when
            // a rig loads once.
            ServerManager.OnLoadComplete += () =>
            {
                Completed++;
                LoadedDuringEvent = ServerManager.Instance.IsLoaded;
            };
            var sm = ServerManager.Instance;
            // Keeps running the world until the condition holds or the patience runs out, so a
            // hang becomes a failed test.
            Assert.True(UtilNetworkTests.RunUntil(T, () => !sm.IsRequesting, UtilNetworkTests.Patience), "loading never ended");
            return sm;
        }

        /// <summary>
        /// Covers every level but Info, errors included. The query is lazy and reads the log as it
        /// stands when a test enumerates it.
        /// </summary>
        public IEnumerable<string> Warnings => T.World.Log.Records.Where(r => r.Level != LogLevel.Info).Select(r => r.Message);

        public void Dispose()
        {
            // The world goes first, so nothing in it is still running when the server closes.
            T.Dispose();
            Server.Dispose();
        }
    }

    /// <summary>
    /// A null picture leaves its key out, while an empty string writes the key with an empty value;
    /// tests use both forms of "no picture". Entry(3, "p", "u", "k", null) gives
    /// {"kind":3,"pack":"p","img_url":"u","img_kor":"k"}. Values are not escaped, so they must not
    /// contain quotes.
    /// </summary>
    static string Entry(int kind, string pack, string url, string? kor, string? eng)
    {
        var parts = new List<string> { $"\"kind\":{kind}", $"\"pack\":\"{pack}\"", $"\"img_url\":\"{url}\"" };
        if (kor != null) parts.Add($"\"img_kor\":\"{kor}\"");
        if (eng != null) parts.Add($"\"img_eng\":\"{eng}\"");
        return "{" + string.Join(",", parts) + "}";
    }

    /// <summary>
    /// Builds a complete, valid reply, with empty lists unless a test supplies them. The list
    /// arguments are pasted in as raw JSON and must be whole arrays. With the $$ prefix, double
    /// braces insert values and single braces are plain JSON.
    /// </summary>
    static string Reply(Rig r, string moreList = "[]", string must = "[]", string last = "[]", string icon = "icon.png") => $$"""
        {
          "youtube_info": {"youtube_key": "secret-video-key", "youtube_kind": 1, "youtube_thumb": "{{r.Pic("thumb.png")}}"},
          "more_default": {"kind": 0, "action": "com.example.default", "icon": "{{r.Pic(icon)}}"},
          "more_list": {{moreList}},
          "popup_must_list": {{must}},
          "popup_last_list": {{last}}
        }
        """;

    [Fact]
    public void With_no_web_host_nothing_is_asked_and_nothing_is_promoted()
    {
        using var r = new Rig();
        // Overrides the address the Rig has just set; this works because the manager does not
        // exist until Load.
        Constants.Host.Web = "";
        var sm = r.Load("{}");
        r.T.Runner.RunFrames(5);
        Assert.Empty(r.Server.Requests);
        Assert.False(sm.IsLoaded);
        Assert.Equal(0, r.Completed);
        Assert.False(sm.isReadyToShowPopupAds);
    }

    [Fact]
    public void A_good_reply_chooses_the_first_must_list_app_not_installed_and_downloads_the_three_pictures()
    {
        using var r = new Rig(ELanguage.Korean, "com.example.installed");
        var pic = r.Server.BaseUrl + "/pic/";
        // Each entry tests one rule in list order: the first has no Korean picture, the second is
        // installed, the third qualifies, and the fourth qualifies too but comes too late.
        var must = "[" + string.Join(",",
            Entry(1, "com.example.nopicture", pic, "", "pop_en.png"),
            Entry(1, "com.example.installed", pic, "pop_ko.png", "pop_en.png"),
            Entry(2, "com.example.wanted", pic, "pop_ko.png", "pop_en.png"),
            Entry(1, "com.example.later", pic, "pop_ko.png", "pop_en.png")) + "]";
        var more = $"[{{\"kind\":0,\"action\":\"com.example.more\",\"icon\":\"{r.Pic("icon.png")}\"}}]";
        var sm = r.Load(Reply(r, more, must));

        Assert.True(sm.IsLoaded);
        Assert.Equal(1, r.Completed);
        // Completion is announced before IsLoaded turns true, so a handler cannot rely on that
        // flag.
        Assert.False(r.LoadedDuringEvent);
        Assert.Equal(["seq=147&os=android"], r.Server.Bodies);
        Assert.Equal("POST " + Path, r.Server.Requests[0]);

        Assert.Equal("secret-video-key", sm.youtubeInfo.key);
        Assert.Equal(Youtube.Kind.VIDEO, sm.youtubeInfo.kind);
        Assert.Equal("com.example.more", sm.moreInfo.action);
        Assert.True(sm.isReadyToShowPopupAds);
        // The chosen entry has kind 2, which maps to WEB.
        Assert.Equal(PopupAds.Kind.WEB, sm.popupAdsInfo.kind);
        Assert.Equal("com.example.wanted", sm.popupAdsInfo.action);
        Assert.Equal("pop_ko.png", sm.popupAdsInfo.img);

        // The served pictures are 20×20, 34×19 and 40×20, so all three were resized. The
        // thumbnail's sides scale separately: 170 / 34 is 5, while 94 / 19 is about 4.95.
        Assert.Equal((94f, 94f), (sm.MoreAppSprite!.Texture!.Width, sm.MoreAppSprite.Texture.Height));
        Assert.Equal((170f, 94f), (sm.YoutubeSprite!.Texture!.Width, sm.YoutubeSprite.Texture.Height));
        Assert.Equal((1000f, 500f), (sm.PopupAdsSprite!.Texture!.Width, sm.PopupAdsSprite.Texture.Height));

        var infos = r.T.World.Log.Records.Select(x => x.Message).ToList();
        // One line is logged for each entry whose installation is checked. The entry without a
        // picture is dropped before that check, and the search stops at the wanted app, so the
        // later one never appears.
        Assert.Equal(["popupMustJosnDataList action ::com.example.installed", "popupMustJosnDataList action ::com.example.wanted"],
            infos.Where(m => m.StartsWith("popupMustJosnDataList")));
        var response = Assert.Single(infos, m => m.StartsWith("response : "));
        Assert.Contains("youtube_info", response);
        // The reply is logged, but the video key must not be readable in any message, although it
        // was parsed correctly above.
        Assert.DoesNotContain("secret-video-key", string.Join("\n", infos));
    }

    /// <summary>
    /// The last list reverses the rule: here an app must be installed to be chosen, and it still
    /// needs a picture in the current language.
    /// </summary>
    [Fact]
    public void With_every_must_list_app_installed_the_choice_falls_to_an_installed_last_list_app_with_a_picture()
    {
        using var r = new Rig(ELanguage.English, "com.example.a", "com.example.b", "com.example.nopic");
        var pic = r.Server.BaseUrl + "/pic/";
        var must = "[" + string.Join(",", Entry(1, "com.example.a", pic, "pop_ko.png", "pop_en.png"),
            Entry(1, "com.example.b", pic, "pop_ko.png", "pop_en.png")) + "]";
        // In English the first entry fails as not installed and the second for lack of an English
        // picture, which leaves the third, whose kind 3 maps to CHANNEL.
        var last = "[" + string.Join(",",
            Entry(1, "com.example.notinstalled", pic, "pop_ko.png", "pop_en.png"),
            Entry(1, "com.example.nopic", pic, "pop_ko.png", null),
            Entry(3, "com.example.b", pic, "pop_ko.png", "pop_en.png")) + "]";
        var sm = r.Load(Reply(r, must: must, last: last));
        Assert.True(sm.isReadyToShowPopupAds);
        Assert.Equal("com.example.b", sm.popupAdsInfo.action);
        Assert.Equal(PopupAds.Kind.CHANNEL, sm.popupAdsInfo.kind);
        Assert.Equal("pop_en.png", sm.popupAdsInfo.img);
        Assert.NotNull(sm.PopupAdsSprite);
    }

    [Fact]
    public void No_qualifying_entry_leaves_no_popup_and_an_empty_more_list_keeps_the_default()
    {
        using var r = new Rig(ELanguage.Korean, "com.example.a");
        var pic = r.Server.BaseUrl + "/pic/";
        // Each list fails by its own rule: the must-list app is installed and the last-list app is
        // not. Both have a Korean picture, so the picture is not the reason.
        var sm = r.Load(Reply(r, must: "[" + Entry(1, "com.example.a", pic, "pop_ko.png", "") + "]",
            last: "[" + Entry(1, "com.example.notinstalled", pic, "pop_ko.png", "") + "]"));
        Assert.True(sm.IsLoaded);
        Assert.False(sm.isReadyToShowPopupAds);
        Assert.Equal(PopupAds.Kind.NO, sm.popupAdsInfo.kind);
        Assert.Null(sm.PopupAdsSprite);
        Assert.Equal("com.example.default", sm.moreInfo.action);
        // With nothing chosen, no popup picture may be downloaded either.
        Assert.DoesNotContain(r.Server.Requests, q => q.Contains("pop_"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_more_list_is_shuffled_with_the_world_generator_and_its_first_entry_taken(int seed)
    {
        using var r = new Rig();
        var names = Enumerable.Range(0, 5).Select(i => $"com.example.m{i}").ToList();
        var entries = names.Select(n => $"{{\"kind\":0,\"action\":\"{n}\",\"icon\":\"{r.Pic("icon.png")}\"}}");
        var expected = new List<string>(names);
        // A second generator with the same seed repeats the shuffle on the bare names, which
        // predicts the first entry. This holds only while nothing else draws from the world's
        // generator before the manager shuffles.
        var twin = new Engine.Mathematics.GameRandom();
        twin.InitState(seed);
        Norva.NorvaExtensionMethod.ShuffleInPlace(expected, twin);
        // Seeded just before loading, so that draws made while the Rig was being built do not
        // count.
        r.T.World.Random.InitState(seed);
        var sm = r.Load(Reply(r, "[" + string.Join(",", entries) + "]"));
        Assert.Equal(expected[0], sm.moreInfo.action);
    }

    /// <summary>
    /// The rows cover text that is not JSON, an array at the top level, missing sections, a kind
    /// given as text, a must-list entry without its package, and two HTTP error codes.
    /// </summary>
    [Theory]
    [InlineData("this is { not json", 200)]
    [InlineData("[1, 2, 3]", 200)]
    [InlineData("""{"youtube_info": {"youtube_key": "k", "youtube_kind": 0, "youtube_thumb": "t"}}""", 200)]
    [InlineData("""{"youtube_info": {"youtube_key": "k", "youtube_kind": "zero", "youtube_thumb": "t"}, "more_default": {"action": "a", "icon": "i"}, "more_list": [], "popup_must_list": [], "popup_last_list": []}""", 200)]
    [InlineData("""{"youtube_info": {"youtube_key": "k", "youtube_kind": 0, "youtube_thumb": "t"}, "more_default": {"action": "a", "icon": "i"}, "more_list": [], "popup_must_list": [{"kind": 1, "img_url": "u"}], "popup_last_list": []}""", 200)]
    [InlineData("{}", 404)]
    [InlineData("{}", 500)]
    public void A_failed_request_or_a_reply_of_the_wrong_form_is_logged_and_promotes_nothing(string reply, int status)
    {
        using var r = new Rig();
        var sm = r.Load(reply, status);
        // Extra frames give a late completion event or a stray download time to show.
        r.T.Runner.RunFrames(3);
        Assert.False(sm.IsLoaded);
        Assert.Equal(0, r.Completed);
        Assert.Null(sm.MoreAppSprite);
        Assert.NotEmpty(r.Warnings);
        // One request in total means that a failure is not retried and no picture is fetched.
        Assert.Single(r.Server.Requests);
    }

    /// <summary>
    /// Two ways to lose a picture: an address that answers 200 with HTML, and one the server has no
    /// mapping for. Neither may hold back the other pictures or the completed state.
    /// </summary>
    [Theory]
    [InlineData("text.png")]
    [InlineData("missing.png")]
    public void A_picture_that_is_not_an_image_or_not_found_is_left_empty_and_loading_goes_on(string icon)
    {
        using var r = new Rig();
        var sm = r.Load(Reply(r, icon: icon));
        Assert.True(sm.IsLoaded);
        Assert.Null(sm.MoreAppSprite);
        Assert.NotNull(sm.YoutubeSprite);
        Assert.Contains(r.Warnings, w => w.Contains(icon) || w.Contains("404"));
    }

    [Fact]
    public void A_jpeg_picture_from_the_server_shows_as_the_promoted_icon()
    {
        using var r = new Rig();
        // The three numbers after the size are the red, green and blue that the centre pixel is
        // checked against.
        r.Server.Map("/pic/icon.jpg", 200, JpegFixture.Solid(30, 30, 40, 170, 60));
        var sm = r.Load(Reply(r, icon: "icon.jpg"));
        Assert.True(sm.IsLoaded);
        var texture = sm.MoreAppSprite?.Texture;
        Assert.NotNull(texture);
        var c = texture!.GetPixel32(texture.Width / 2, texture.Height / 2);
        // JPEG is lossy and the picture is resized, so each channel may be off by up to 15; alpha
        // must be fully opaque.
        Assert.True(Math.Abs(c.R - 40) < 16 && Math.Abs(c.G - 170) < 16 && Math.Abs(c.B - 60) < 16 && c.A == 255, $"centre pixel {c}");
        Assert.Contains("GET /pic/icon.jpg", r.Server.Requests);
    }

    /// <summary>
    /// Two files fail in decoding: a valid picture cut to its first 40 bytes, and one of only eight
    /// bytes. The third is a valid picture one pixel wider than the limit, so it tests the size
    /// check alone.
    /// </summary>
    public static TheoryData<string, byte[], string> RefusedJpegs => new()
    {
        { "cut.jpg", JpegFixture.Solid(30, 30, 40, 170, 60)[..40], "could not be decoded" },
        { "garbage.jpg", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, 0x4A, 0x46], "could not be decoded" },
        { "wide.jpg", JpegFixture.Solid(ServerManager.WebTextureCache.MAX_PICTURE_SIDE + 1, 8, 40, 170, 60), "too large" },
    };

    [Theory]
    [MemberData(nameof(RefusedJpegs))]
    public void A_broken_or_oversized_jpeg_is_refused_with_the_reason_logged(string icon, byte[] data, string reason)
    {
        using var r = new Rig();
        r.Server.Map("/pic/" + icon, 200, data);
        var sm = r.Load(Reply(r, icon: icon));
        Assert.True(sm.IsLoaded);
        Assert.Null(sm.MoreAppSprite);
        Assert.NotNull(sm.YoutubeSprite);
        // One warning must hold both the picture's name and the reason, so that the log shows
        // which file was refused and why.
        Assert.Contains(r.Warnings, w => w.Contains(icon) && w.Contains(reason));
    }

    [Fact]
    public void Pictures_come_only_from_web_addresses_and_each_address_is_fetched_once()
    {
        using var r = new Rig();
        // Swaps only the icon address, so the other pictures still load over http and loading can
        // complete.
        var sm = r.Load(Reply(r).Replace(r.Pic("icon.png"), "file:///etc/hostname"));
        Assert.True(sm.IsLoaded);
        Assert.Null(sm.MoreAppSprite);
        Assert.Contains(r.Warnings, w => w.Contains("not http or https"));

        var cache = ServerManager.WebTextureCache.Instance;
        var got = new List<Texture2D?>();
        // The thumbnail was already fetched during loading. Asking for it again must deliver a
        // texture through the callback without a second GET in the server's list.
        var routine = cache.StartCoroutine(cache.CGetTexture(r.Pic("thumb.png"), got.Add));
        Assert.True(UtilNetworkTests.RunUntil(r.T, () => got.Count == 1, UtilNetworkTests.Patience));
        Assert.NotNull(got[0]);
        Assert.Single(r.Server.Requests, q => q == "GET /pic/thumb.png");
    }

    [Fact]
    public void The_icon_components_show_the_picture_at_once_after_loading_or_when_loading_completes()
    {
        using var r = new Rig();
        var canvas = RectTransform.NewObject(r.T.World, "Canvas");
        canvas.AddComponent<Canvas>();
        // Builds a holder with the MoreAppUI component and a child image. The holder is switched
        // off before the component is added, so its start-up cannot run until iconImage is
        // assigned and the caller activates it.
        Image MakeIcon(string name)
        {
            var holder = RectTransform.NewObject(r.T.World, name, canvas.Transform);
            holder.SetActive(false);
            var icon = RectTransform.NewObject(r.T.World, "Icon", holder.Transform).AddComponent<Image>();
            var ui = holder.AddComponent<MoreAppUI>();
            ui.iconImage = icon;
            return icon;
        }
        // The first icon's start asks the server, so the reply is set before it.
        r.Answer(Reply(r));
        var early = MakeIcon("Early");
        early.Transform.Parent!.GameObject.SetActive(true);
        r.T.Runner.Frame();
        // While nothing is loaded, the component hides the icon object and not its holder, so it
        // stays active itself to hear of the completion.
        Assert.False(early.GameObject.ActiveSelf);

        var sm = r.Load(Reply(r));
        // Checked with no further frame after Load, so the icon is shown by the completion itself.
        Assert.True(early.GameObject.ActiveSelf);
        Assert.Same(sm.MoreAppSprite, early.Sprite);

        // This icon appears after loading has finished, when no completion event will come, so its
        // own start has to pick up the sprite.
        var late = MakeIcon("Late");
        late.Transform.Parent!.GameObject.SetActive(true);
        r.T.Runner.Frame();
        Assert.True(late.GameObject.ActiveSelf);
        // Both icons share the manager's one sprite instead of each making its own.
        Assert.Same(sm.MoreAppSprite, late.Sprite);
    }
}
