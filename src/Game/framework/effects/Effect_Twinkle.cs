using Norva.Module.Sound;
using Engine.Tweening;

namespace Game.Framework.Effects;

/// <summary>
/// A field of twinkles over an area centred on the effect: about one per 0.7 × 0.7 units, started 0.01 s apart,
/// each fading in over 0.5 s and out over 1 s. The twinkles' holder goes with the last one; the effect object
/// itself stays until its scene ends.
/// </summary>
public class Effect_Twinkle : Behaviour
{
    public const int SORTING_ORDER = 10000;

    public Sprite? twinkleSprite;
    public Sprite? sharpTwinkleSprite;
    public SoundSourceData? soundSourceData;
    public string soundKey = "";

    /// <summary>Twinkles launched by the last <see cref="Play"/>.</summary>
    public int TwinkleCount { get; private set; }

    /// <summary>The number of twinkles for an area and duration ratio: ceiling of
    /// (trunc(w ÷ 0.7) + 1) × (trunc(h ÷ 0.7) + 1) × ratio; 209 on the full 16:9 view.</summary>
    public static int CountFor(Vector2 activeSize, float durationRatio) =>
        (int)MathF.Ceiling(((int)(activeSize.X / 0.7f) + 1) * ((int)(activeSize.Y / 0.7f) + 1) * durationRatio);

    public void Play(Vector2 activeSize, float durationRatio = 1f, bool useSound = true)
    {
        if (useSound) EffectSound.Play(soundSourceData, soundKey);
        var n = CountFor(activeSize, durationRatio);
        TwinkleCount = n;
        var holder = new GameObject(World, "Twinkle", Transform);
        holder.Transform.LocalPosition = Vector3.Zero;
        var w = activeSize.X;
        var h = activeSize.Y;
        var ended = 0;
        for (var i = 0; i < n; i++)
        {
            var x = Random.Range(0f, w);
            var y = Random.Range(0f, h);
            var s = Random.Range(0.45f, 1.2f);
            var go = new GameObject(World, "twinkle", holder.Transform);
            go.Transform.LocalPosition = new Vector3(x - w / 2f, y - h / 2f, 0f);
            go.Transform.LocalScale = new Vector3(s, s, 1f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = twinkleSprite;
            sr.SortingLayerName = Effect_Bling.SORTING_LAYER;
            sr.SortingOrder = SORTING_ORDER;
            sr.Color = Color.White.WithAlpha(0f);
            var seq = World.Tweens().Sequence().SetTarget(go.Transform);
            seq.AppendInterval(i * 0.01f);
            seq.Append(sr.FadeTo(1f, 0.5f));
            seq.Append(sr.FadeTo(0f, 1f));
            seq.AppendCallback(() =>
            {
                World.Destroy(go);
                if (++ended == n) World.Destroy(holder);
            });
        }
    }

    /// <summary>Plays over the full device view with ratio 1 and sound (for scene buttons).</summary>
    public void PlayEditor() => Play(Game.App.CameraController.DeviceCameraSizeOf(World));
}
