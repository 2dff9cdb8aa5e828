using Norva;
using Norva.Module.Sound;
using Engine.Tweening;

namespace Game.Framework.Effects;

/// <summary>
/// A burst of sparks flying out from the effect's centre along eight shuffled directions; each spark waits
/// 0, 0.1 or 0.2 s (plus the delay), appears, flies and turns half a circle, and is removed; the effect object
/// goes with the last spark.
/// </summary>
public class Effect_Bling : Behaviour
{
    public enum EffectColorType
    {
        None = 0,
        Blue = 1,
        Green = 2,
        Yellow = 3,
        Red = 4,
        Purple = 5,
        Gray = 6,
    }

    public const string SORTING_LAYER = "WorldUI";
    public const int SORTING_ORDER = 10000;

    public Sprite? blingSprite;
    public Sprite? sharpBlingSprite;
    public SoundSourceData? soundSourceData;
    public string soundKey = "";

    static readonly Vector2[] Directions =
    {
        new(-1, 0), new(1, 0), new(0, 1), new(0, -1),
        new(MathF.Sqrt(2) / 2, MathF.Sqrt(2) / 2), new(MathF.Sqrt(2) / 2, -MathF.Sqrt(2) / 2),
        new(-MathF.Sqrt(2) / 2, MathF.Sqrt(2) / 2), new(-MathF.Sqrt(2) / 2, -MathF.Sqrt(2) / 2),
    };

    /// <summary>The edge colour of a colour type (components 0..255, opaque); black for None and unknown values.</summary>
    public static Color GetEdgeColor(EffectColorType type) => type switch
    {
        EffectColorType.Blue => Rgb(24, 228, 236),
        EffectColorType.Green => Rgb(24, 230, 53),
        EffectColorType.Yellow => Rgb(255, 240, 58),
        EffectColorType.Red => Rgb(255, 58, 102),
        EffectColorType.Purple => Rgb(158, 58, 255),
        EffectColorType.Gray => Rgb(160, 160, 160),
        _ => Rgb(0, 0, 0),
    };

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>Sparks launched by the last <see cref="Play"/>.</summary>
    public int SparkCount { get; private set; }

    /// <summary>
    /// Plays the burst: <paramref name="count"/> × 9 sparks (truncated) reaching <paramref name="distance"/> × 0.9
    /// from the centre, scaled by about <paramref name="scale"/> × 0.7, tinted <paramref name="color"/> when given.
    /// With no spark the effect object stays.
    /// </summary>
    public void Play(float distance = 1.3f, float scale = 2f, float delay = 0f, float count = 1f, Color? color = null, bool useSound = true)
    {
        if (useSound) EffectSound.Play(soundSourceData, soundKey);
        var holder = new GameObject(World, "Bling", Transform);
        holder.Transform.LocalPosition = Vector3.Zero;

        var n = (int)(count * 9f);
        SparkCount = n;
        var directions = Directions.ToList();
        directions.Shuffle();
        var ended = 0;
        for (var i = 0; i < n; i++)
        {
            var v = Random.Range(-1, 2);
            var b = Random.Range(-1, 2);
            var target = (directions[i % 8] + new Vector2(b / 10f, b / 10f)) * distance * 0.9f;

            var spark = new GameObject(World, "bling", holder.Transform);
            spark.Transform.LocalPosition = Vector3.Zero;
            spark.Transform.LocalScale = new Vector3((v / 10f + 0.7f) * scale);
            var sr = spark.AddComponent<SpriteRenderer>();
            sr.Sprite = blingSprite;
            sr.SortingLayerName = SORTING_LAYER;
            sr.SortingOrder = SORTING_ORDER;
            if (color is { } c) sr.Color = c;
            sr.Color = sr.Color.WithAlpha(0f);

            var duration = target.Length() / 3f;
            var turn = Random.Range(0, 2) == 0 ? 180f : -180f;
            var wait = Random.Range(0, 3) / 10f + delay;
            var seq = World.Tweens().Sequence().SetTarget(spark.Transform);
            seq.AppendInterval(wait);
            seq.AppendCallback(() => sr.Color = sr.Color.WithAlpha(1f));
            seq.Append(spark.Transform.LocalMoveTo(new Vector3(target, 0f), duration));
            seq.Join(spark.Transform.LocalRotateZTo(turn, duration, RotateMode.FastBeyond360));
            seq.AppendCallback(() =>
            {
                World.Destroy(spark);
                if (++ended == n) World.Destroy(GameObject);
            });
        }
    }
}
