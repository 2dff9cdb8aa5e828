using Engine.UI;

namespace Game.App;

static class CanvasScalerLookup
{
    /// <summary>The canvas scaler on <paramref name="go"/> or its nearest ancestor that has one.</summary>
    public static CanvasScaler? Nearest(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var s = t.GameObject.GetComponent<CanvasScaler>();
            if (s != null) return s;
        }
        return null;
    }
}
