using Engine.UI;

namespace Game.App;

/// <summary>Lifts its object by <see cref="height"/> when created, if it is set for <see cref="EPlatform.Android"/>.</summary>
public sealed class PositionByPlatform : Behaviour
{
    public EPlatform platform;
    public float height;

    protected override void Awake()
    {
        if (platform == EPlatform.Android) MovePosition();
    }

    /// <summary>
    /// An interface element under a canvas scaler that scales with the screen moves its anchored position up by
    /// <see cref="height"/> / 10 of the scaler's reference height; anything else moves up by
    /// <see cref="height"/> world units.
    /// </summary>
    public void MovePosition()
    {
        if (Transform is RectTransform rect && CanvasScalerLookup.Nearest(GameObject) is { UiScaleMode: CanvasScaleMode.ScaleWithScreenSize } scaler)
            rect.AnchoredPosition += new Vector2(0f, height / 10f * scaler.ReferenceResolution.Y);
        else
            Transform.Position += new Vector3(0f, height, 0f);
    }
}
