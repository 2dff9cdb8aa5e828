using Engine.UI;
using Norva;

namespace Game.App;

/// <summary>
/// Lifts its object by a banner of <see cref="bannerHeight"/> density-independent points when created: an
/// interface element by that share of the screen height in its canvas scaler's reference height, any other
/// object by that share of 10 world units. An element with no canvas scaler above it stays put.
/// </summary>
public sealed class PositionByAd : Behaviour
{
    public float bannerHeight = 50f;

    protected override void Awake()
    {
        var share = Util.DP2Pixel(World.Screen, bannerHeight) / World.Screen.Height;
        if (Transform is RectTransform rect)
        {
            var scaler = CanvasScalerLookup.Nearest(GameObject);
            if (scaler == null)
            {
                Log.Warning($"PositionByAd on '{GameObject.Name}': no canvas scaler above it");
                return;
            }
            rect.AnchoredPosition += new Vector2(0f, share * scaler.ReferenceResolution.Y);
        }
        else
        {
            Transform.Position += new Vector3(0f, share * 10f, 0f);
        }
    }
}
