namespace Norva;

public partial class Util
{
    /// <summary>Builds the clear "Dark Canvas" overlay under the Util host (so it survives scene loads).</summary>
    void BuildFadeOverlay()
    {
        var go = new GameObject(World, "Dark Canvas", Transform);
        fadeDarkObj = new OverlayColor();
    }

    sealed class OverlayColor : IColorTarget
    {
        public Color Color { get; set; } = new(0f, 0f, 0f, 0f);
    }

    void SetEffectMute(bool mute)
    {
    }
}
