using Engine.UI;

namespace Game.App;

/// <summary>
/// Desktop stand-in of the advertising plug-in. The banner is a thin grey strip along the bottom of the screen,
/// <see cref="DesktopPluginSettings.BannerPixelHeight"/> pixels tall (0: no banner, the request fails); a
/// full-screen advert is a dark panel over everything with a close button. Answers as the device plug-in does,
/// by messages to "AndroidManager": "OnSuccessAddBanner" or "OnFailedAddBanner" for a banner request,
/// "BannerHeight" when the banner is shown (its height) or hidden (0): the height is what is drawn, 0 until the
/// strip is shown. "OpenInterstitial" when the panel opens and "ClosedFrontAd" when
/// it is closed. Its drawings live on a host object "DesktopAdverts" kept across scene loads.
/// </summary>
public sealed class DesktopAdvertPlugin : INativePlugin
{
    public const string HOST_NAME = "DesktopAdverts";
    public const int CANVAS_ORDER = 1000;

    readonly World _world;
    readonly DesktopPluginSettings _settings;
    GameObject? _banner;
    GameObject? _interstitial;

    public DesktopAdvertPlugin(World world, DesktopPluginSettings settings)
    {
        _world = world;
        _settings = settings;
    }

    /// <summary>The banner strip, or null before it was first shown.</summary>
    public GameObject? Banner => _banner.IsAlive() ? _banner : null;

    /// <summary>The full-screen panel, or null before it was first opened.</summary>
    public GameObject? Interstitial => _interstitial.IsAlive() ? _interstitial : null;

    /// <summary>The panel's close button, or null before the panel was first opened.</summary>
    public Button? CloseButton => Interstitial?.GetComponentInChildren<Button>(true);

    public void Call(string method, params object?[] args) => Invoke(method, args);

    public T? Call<T>(string method, params object?[] args) => Invoke(method, args) is T t ? t : default;

    object? Invoke(string method, object?[] args)
    {
        var height = _settings.BannerPixelHeight;
        var text = height.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (method)
        {
            case "Init":
                break;
            // The height reported is what is drawn: nothing until the strip is shown, nothing once it is hidden.
            case "addBanner":
                if (height > 0) Send("OnSuccessAddBanner", Banner is { ActiveSelf: true } ? text : "0");
                else Send("OnFailedAddBanner", "the desktop banner is turned off");
                break;
            case "showBannerView":
                if (height <= 0) break;
                ShowBanner(height);
                Send("BannerHeight", text);
                break;
            case "hideBannerView":
                if (Banner == null) break;
                _banner!.SetActive(false);
                Send("BannerHeight", "0");
                break;
            case "showInterstitial":
                ShowInterstitial();
                Send("OpenInterstitial", args.Length > 0 ? args[0]?.ToString() : "");
                break;
            default:
                _world.Log.Warning($"Desktop advert plug-in: no method {method}");
                break;
        }
        return null;
    }

    void Send(string method, string? arg) => NativeMessageQueue.Of(_world).Send(NativeMessageManager.OBJECT_NAME, method, arg);

    GameObject Host()
    {
        var host = _world.Find(HOST_NAME);
        if (host.IsAlive()) return host!;
        host = new GameObject(_world, HOST_NAME);
        _world.DontDestroyOnLoad(host);
        return host;
    }

    void ShowBanner(int height)
    {
        if (Banner == null)
        {
            var canvasGo = NewCanvas("Banner Canvas", CANVAS_ORDER);
            var strip = RectTransform.NewObject(_world, "Banner", canvasGo.Transform);
            var rect = (RectTransform)strip.Transform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1f, 0f);
            rect.Pivot = new Vector2(0.5f, 0f);
            rect.AnchoredPosition = Vector2.Zero;
            strip.AddComponent<Image>().Color = new Color(0.55f, 0.55f, 0.55f);
            AddLabel(strip, "Advert", 18, Color.White);
            _banner = canvasGo;
        }
        var bar = (RectTransform)_banner!.Transform.GetChild(0);
        bar.SizeDelta = new Vector2(0f, height);
        _banner.SetActive(true);
    }

    void ShowInterstitial()
    {
        if (Interstitial == null)
        {
            var canvasGo = NewCanvas("Interstitial Canvas", CANVAS_ORDER + 1);
            var panel = RectTransform.NewObject(_world, "Panel", canvasGo.Transform);
            ((RectTransform)panel.Transform).Stretch();
            // The panel catches every touch: nothing under a full-screen advert may be pressed.
            panel.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.12f, 0.95f);
            AddLabel(panel, "Advert", 48, Color.White);

            var close = RectTransform.NewObject(_world, "Close", panel.Transform);
            var rect = (RectTransform)close.Transform;
            rect.AnchorMin = rect.AnchorMax = Vector2.One;
            rect.Pivot = Vector2.One;
            rect.SizeDelta = new Vector2(72f, 72f);
            rect.AnchoredPosition = new Vector2(-16f, -16f);
            var image = close.AddComponent<Image>();
            image.Color = new Color(0.85f, 0.85f, 0.85f);
            var button = close.AddComponent<Button>();
            button.TargetGraphic = image;
            button.OnClick.AddListener(CloseInterstitial);
            AddLabel(close, "X", 36, new Color(0.1f, 0.1f, 0.1f));
            _interstitial = canvasGo;
        }
        _interstitial!.SetActive(true);
    }

    void CloseInterstitial()
    {
        if (Interstitial == null || !_interstitial!.ActiveSelf) return;
        _interstitial.SetActive(false);
        Send("ClosedFrontAd", "closed");
    }

    GameObject NewCanvas(string name, int order)
    {
        var go = RectTransform.NewObject(_world, name, Host().Transform);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingLayerName = "FrontUI";
        canvas.SortingOrder = order;
        // The canvas lays its own root out over the screen: nothing to stretch here.
        return go;
    }

    void AddLabel(GameObject parent, string value, int size, Color color)
    {
        var label = RectTransform.NewObject(_world, "Label", parent.Transform);
        ((RectTransform)label.Transform).Stretch();
        var t = label.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Color = color;
        t.RaycastTarget = false;
    }
}
