using Engine.Diagnostics;

namespace Game.App;

/// <summary>
/// Where the bottom banner falls on the game area. The screen is w × h pixels; the game area keeps the design
/// ratio H/W and, on a screen taller than that ratio, lies between bars above and below. Lengths in pixels
/// unless said otherwise.
/// </summary>
public static class BannerGeometry
{
    const float W = Constant.Screen.WIDTH;
    const float H = Constant.Screen.HEIGHT;
    const float P = Constant.Screen.PPU;

    /// <summary>True when the screen is as tall as the design ratio or taller (bars above and below). Writes
    /// both ratios to the log, H/W then h/w.</summary>
    public static bool IsWidthBlackBar(float w, float h, Log? log = null)
    {
        var design = H / W;
        var screen = h / w;
        log?.Info(design.ToString(System.Globalization.CultureInfo.InvariantCulture));
        log?.Info(screen.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return !(design > screen);
    }

    /// <summary>Height of the game area on a screen with bars: H/W × w.</summary>
    public static float GameAreaHeight(float w) => H / W * w;

    /// <summary>Height of one bar: (h − g) / 2 with bars, else 0.</summary>
    public static float GetBlackBarPixel(float w, float h, Log? log = null) =>
        IsWidthBlackBar(w, h, log) ? (h - GameAreaHeight(w)) / 2f : 0f;

    /// <summary>World units of the game area the banner of <paramref name="b"/> screen pixels covers; negative when
    /// it fits inside the lower bar.</summary>
    public static float GetBannerOverlapedHeight(float w, float h, float b, Log? log = null)
    {
        float px;
        if (IsWidthBlackBar(w, h, log))
        {
            var g = GameAreaHeight(w);
            px = H / g * (g * b / h - (h - g) / 2f);
        }
        else
        {
            px = H * b / h;
        }
        return px / P;
    }

    /// <summary>The banner's height in game-area pixels: g × b / h with bars, else b. Writes b, w, h, H, W, g (0
    /// without bars) and the result to the log, one line each.</summary>
    public static float GetBannerPixelHeight(float w, float h, float b, Log? log = null)
    {
        var bars = IsWidthBlackBar(w, h, log);
        var g = bars ? GameAreaHeight(w) : 0f;
        var result = bars ? g * b / h : b;
        if (log != null)
        {
            var c = System.Globalization.CultureInfo.InvariantCulture;
            log.Info("bannerHeight : " + b.ToString(c));
            log.Info("screenWidth : " + w.ToString(c));
            log.Info("screenHeight : " + h.ToString(c));
            log.Info("designHeight : " + H.ToString(c));
            log.Info("designWidth : " + W.ToString(c));
            log.Info("gameAreaHeight : " + g.ToString(c));
            log.Info("bannerPixelHeight : " + result.ToString(c));
        }
        return result;
    }
}
