namespace Game.App;

/// <summary>The video-site promotion: a channel or a video.</summary>
public static class Youtube
{
    public enum Kind
    {
        NO = -1,
        CHANNEL = 0,
        VIDEO = 1,
    }
}

/// <summary>The full-screen promotion popup's kinds. The kind is kept; the popup's button always opens the store page.</summary>
public static class PopupAds
{
    public enum Kind
    {
        NO = -1,
        Ads = 0,
        APP = 1,
        WEB = 2,
        CHANNEL = 3,
        VIDEO = 4,
    }
}

/// <summary>What the lobby's video button promotes.</summary>
public sealed class Youtube_Info
{
    public string key = "";
    public Youtube.Kind kind = Youtube.Kind.NO;
    public string thumb_url = "";
}

/// <summary>The app behind the lobby's more-apps button.</summary>
public sealed class More_Info
{
    /// <summary>The other app's package id.</summary>
    public string action = "";
    /// <summary>Address of its icon picture.</summary>
    public string icon = "";
}

/// <summary>The promotion popup's app and picture.</summary>
public sealed class Popup_Ads_Info
{
    public PopupAds.Kind kind = PopupAds.Kind.NO;
    /// <summary>The package id whose store page the popup opens.</summary>
    public string action = "";
    /// <summary>Base address of the pictures.</summary>
    public string url = "";
    /// <summary>Picture file in the current language.</summary>
    public string img = "";
}
