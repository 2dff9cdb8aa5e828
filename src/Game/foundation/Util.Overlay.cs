using Engine.UI;

namespace Norva;

public partial class Util
{
    public const int FADE_CANVAS_ORDER = 50;

    /// <summary>
    /// Builds the clear "Dark Canvas" overlay under the Util host (so it survives scene loads): a screen-space
    /// canvas on "Default", order 50, above everything the cameras draw, with one full-screen black image. It
    /// catches no touches: input keeps working under a black screen and callers disable their own.
    /// </summary>
    void BuildFadeOverlay()
    {
        var go = RectTransform.NewObject(World, "Dark Canvas", Transform);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingLayerName = "Default";
        canvas.SortingOrder = FADE_CANVAS_ORDER;
        canvas.ReceivesPointer = false;
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        var image = go.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0f);
        image.RaycastTarget = false;
        fadeDarkObj = image;
    }

    /// <summary>Fades to black mute the effect channel, now and for effects started while it lasts; fades
    /// back in unmute it.</summary>
    void SetEffectMute(bool mute)
    {
        var sound = Norva.Module.Sound.SoundManager.Instance;
        // Null only while the world shuts down.
        if (!sound.IsAlive()) return;
        if (mute) sound.StartMuteEffect();
        else sound.StopMuteEffect();
    }
}
