using System.Net.Http;
using Norva;

namespace Game.App;

/// <summary>
/// Cross-promotion, once per run: asks the studio's web service (form post to the web host's
/// "/apps/data/get_info_2019.php"), chooses the video, the more-apps entry and possibly a promotion popup,
/// downloads their pictures and raises <see cref="OnLoadComplete"/>. With no web host set, or on any network,
/// server or reply error, nothing is promoted: <see cref="IsLoaded"/> stays false and the event never comes.
/// Everything runs as routines of this object; requests are polled once per frame.
/// </summary>
public sealed class ServerManager : PersistentSingleton<ServerManager>
{
    public const int MORE_ICON_WIDTH = 94;
    public const int MORE_ICON_HEIGHT = 94;
    public const int YOUTUBE_ICON_WIDTH = 170;
    public const int YOUTUBE_ICON_HEIGHT = 94;
    public const int POPUP_WIDTH = 1000;
    public const int POPUP_HEIGHT = 500;

    /// <summary>The longest app-information reply accepted.</summary>
    public const int MAX_REPLY_BYTES = 1024 * 1024;

    /// <summary>How long the app-information request may take.</summary>
    public static readonly TimeSpan REQUEST_TIMEOUT = TimeSpan.FromSeconds(10);

    sealed class Events { public Action? LoadComplete; }

    /// <summary>Raised once when loading has finished (its listeners run while <see cref="IsLoaded"/> is still false).</summary>
    public static event Action? OnLoadComplete
    {
        add => WorldLocal<Events>.Value.LoadComplete += value;
        remove => WorldLocal<Events>.Value.LoadComplete -= value;
    }

    public bool IsLoaded { get; private set; }

    /// <summary>True while the request and the picture downloads run; false before, after and on failure.</summary>
    public bool IsRequesting { get; private set; }
    public Sprite? MoreAppSprite { get; private set; }
    public Sprite? YoutubeSprite { get; private set; }
    public Sprite? PopupAdsSprite { get; private set; }

    public Youtube_Info youtubeInfo = new();
    public More_Info moreInfo = new();
    public Popup_Ads_Info popupAdsInfo = new();
    public bool isReadyToShowPopupAds;

    HttpClient? _client;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        IsLoaded = false;
        StartCoroutine(CLoadAll());
    }

    IEnumerator CLoadAll()
    {
        IsRequesting = true;
        yield return CLoad();
        IsRequesting = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _client?.Dispose();
        _client = null;
    }

    IEnumerator CLoad()
    {
        var host = Constants.Host.Web;
        if (string.IsNullOrWhiteSpace(host))
        {
            Log.Info("ServerManager: no web host is set; nothing is promoted");
            yield break;
        }
        var url = Constants.RPC_MODULE.INIT_MAIN_INFO;
        if (!WebTextureCache.IsWebAddress(url))
        {
            Log.Warning("ServerManager: the web host is not an http or https address: " + host);
            yield break;
        }

        _client = new HttpClient { Timeout = REQUEST_TIMEOUT, MaxResponseContentBufferSize = MAX_REPLY_BYTES };
        var form = new FormUrlEncodedContent([new("seq", "147"), new("os", "android")]);
        var send = _client.PostAsync(url, form);
        while (!send.IsCompleted) yield return null;
        form.Dispose();
        if (!send.IsCompletedSuccessfully)
        {
            Log.Warning("ServerManager: request failed: " + WebTextureCache.ErrorText(send.Exception));
            yield break;
        }
        string text;
        using (var response = send.Result)
        {
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"ServerManager: request failed: HTTP {(int)response.StatusCode}");
                yield break;
            }
            var read = response.Content.ReadAsStringAsync();
            while (!read.IsCompleted) yield return null;
            if (!read.IsCompletedSuccessfully)
            {
                Log.Warning("ServerManager: reading the reply failed: " + WebTextureCache.ErrorText(read.Exception));
                yield break;
            }
            text = read.Result;
        }

        // The reply's size and keys only: the whole text is long and not ours to copy into logs.
        Log.Info("response : " + ServerReply.Describe(text));
        var reply = ServerReply.TryParse(text, out var error);
        if (reply == null)
        {
            Log.Warning("ServerManager: the reply is ignored: " + error);
            yield break;
        }
        Choose(reply);

        var cache = WebTextureCache.Instance;
        var util = Util.Instance;
        yield return cache.CGetTexture(moreInfo.icon, t =>
        {
            if (t != null) MoreAppSprite = util.ToSprite(util.ResizeTexture(t, new Vector2(MORE_ICON_WIDTH, MORE_ICON_HEIGHT)));
        });
        yield return cache.CGetTexture(youtubeInfo.thumb_url, t =>
        {
            if (t != null) YoutubeSprite = util.ToSprite(util.ResizeTexture(t, new Vector2(YOUTUBE_ICON_WIDTH, YOUTUBE_ICON_HEIGHT)));
        });
        // No popup chosen: there is no popup picture to fetch.
        if (isReadyToShowPopupAds)
        {
            yield return cache.CGetTexture(popupAdsInfo.url + popupAdsInfo.img, t =>
            {
                if (t != null && isReadyToShowPopupAds)
                    PopupAdsSprite = util.ToSprite(util.ResizeTexture(t, new Vector2(POPUP_WIDTH, POPUP_HEIGHT)));
            });
        }

        RaiseLoadComplete();
        IsLoaded = true;
    }

    /// <summary>Fills the three records from the reply (video, more-apps entry, popup).</summary>
    void Choose(ServerReply reply)
    {
        youtubeInfo = new Youtube_Info
        {
            key = reply.youtube_key,
            kind = reply.youtube_kind switch { 0 => Youtube.Kind.CHANNEL, 1 => Youtube.Kind.VIDEO, _ => Youtube.Kind.NO },
            thumb_url = reply.youtube_thumb,
        };

        moreInfo = new More_Info { action = reply.more_default.action, icon = reply.more_default.icon };
        Log.Info("icon = " + moreInfo.icon);
        var more = new List<ServerReply.MoreEntry>(reply.more_list);
        more.Shuffle();
        if (more.Count > 0) moreInfo = new More_Info { action = more[0].action, icon = more[0].icon };

        popupAdsInfo = new Popup_Ads_Info { kind = PopupAds.Kind.NO };
        var bridge = NativeMessageManager.NativeBridge;
        ServerReply.PopupEntry? chosen = null;
        foreach (var entry in reply.popup_must_list)
        {
            if (Picture(entry).Length == 0) continue;
            Log.Info("popupMustJosnDataList action ::" + entry.pack);
            if (!bridge.GetIsInstalledPackage(entry.pack)) { chosen = entry; break; }
        }
        if (chosen == null)
        {
            var last = new List<ServerReply.PopupEntry>(reply.popup_last_list);
            last.Shuffle();
            foreach (var entry in last)
            {
                if (Picture(entry).Length == 0) continue;
                if (bridge.GetIsInstalledPackage(entry.pack)) { chosen = entry; break; }
            }
        }
        if (chosen == null) return;
        popupAdsInfo = new Popup_Ads_Info
        {
            kind = Enum.IsDefined(typeof(PopupAds.Kind), chosen.kind) ? (PopupAds.Kind)chosen.kind : PopupAds.Kind.NO,
            action = chosen.pack,
            url = chosen.img_url,
            img = Picture(chosen),
        };
        isReadyToShowPopupAds = true;
    }

    static string Picture(ServerReply.PopupEntry e) => GameManager.Language switch
    {
        ELanguage.Korean => e.img_kor,
        ELanguage.English => e.img_eng,
        _ => "",
    };

    void RaiseLoadComplete()
    {
        var handlers = WorldLocal<Events>.Value.LoadComplete;
        if (handlers == null) return;
        // One broken listener must not keep the others (or IsLoaded) from their turn.
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action)h)(); }
            catch (Exception ex) { Log.Exception(ex, "ServerManager.OnLoadComplete"); }
        }
    }

    /// <summary>
    /// The picture cache of the run: each address is downloaded at most once once it is cached, and the cache is
    /// never emptied. Only http and https addresses are fetched, and only PNG or JPEG pictures of a sane size kept
    /// (<see cref="ImageDecoder"/>).
    /// </summary>
    public sealed class WebTextureCache : PersistentSingleton<WebTextureCache>
    {
        /// <summary>The largest picture accepted.</summary>
        public const int MAX_PICTURE_BYTES = 8 * 1024 * 1024;

        /// <summary>The longest picture side accepted: a small file must not unpack into a huge texture.</summary>
        public const int MAX_PICTURE_SIDE = 4096;

        public readonly Dictionary<string, Texture2D> imageCache = new(StringComparer.Ordinal);

        HttpClient? _client;

        protected override void OnDestroy()
        {
            base.OnDestroy();
            _client?.Dispose();
            _client = null;
        }

        /// <summary>
        /// Routine: logs the address; unless it is cached, waits a frame and downloads it (an error, a non-web
        /// address or a file that is not a picture is logged and nothing is cached); then calls
        /// <paramref name="callback"/> (may be null) with the cached texture, or null when there is none.
        /// </summary>
        public IEnumerator CGetTexture(string url, Action<Texture2D?>? callback)
        {
            Log.Info(url);
            if (!imageCache.ContainsKey(url))
            {
                yield return null;
                if (!IsWebAddress(url))
                {
                    Log.Warning("picture address is not http or https: " + url);
                }
                else
                {
                    _client ??= new HttpClient { Timeout = REQUEST_TIMEOUT, MaxResponseContentBufferSize = MAX_PICTURE_BYTES };
                    var get = _client.GetAsync(url);
                    while (!get.IsCompleted) yield return null;
                    if (!get.IsCompletedSuccessfully)
                    {
                        Log.Warning(ErrorText(get.Exception));
                    }
                    else
                    {
                        using var response = get.Result;
                        if (!response.IsSuccessStatusCode)
                        {
                            Log.Warning($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
                        }
                        else
                        {
                            var read = response.Content.ReadAsByteArrayAsync();
                            while (!read.IsCompleted) yield return null;
                            if (!read.IsCompletedSuccessfully)
                            {
                                Log.Warning(ErrorText(read.Exception));
                            }
                            else
                            {
                                var texture = ImageDecoder.Decode(read.Result, PictureName(url), out var why, MAX_PICTURE_SIDE);
                                if (texture == null) Log.Warning($"{url}: {why}");
                                else imageCache[url] = texture;
                            }
                        }
                    }
                }
            }
            callback?.Invoke(imageCache.TryGetValue(url, out var cached) ? cached : null);
        }

        static string PictureName(string url) =>
            Uri.TryCreate(url, UriKind.Absolute, out var uri) ? Path.GetFileNameWithoutExtension(uri.AbsolutePath) : "";

        internal static bool IsWebAddress(string? url) =>
            Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

        internal static string ErrorText(AggregateException? ex) =>
            ex?.GetBaseException().Message ?? "the request was cancelled";
    }
}
