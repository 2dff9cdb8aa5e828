using Norva.Module.Sound;
using Engine.Tweening;

namespace Game.Framework.Effects;

/// <summary>
/// The full-screen cleaning effect: a column of sparkles sweeps from the left edge of the view to the right
/// over <see cref="sweepTime"/> seconds, each sparkle twinkling out where it was dropped; the effect object is
/// removed when the last one has gone.
/// </summary>
public class Effect_Clean : Behaviour
{
    public const int SORTING_ORDER = 10000;

    public Sprite? sparkleSprite;
    public SoundSourceData? soundSourceData;
    public string soundKey = "";
    public float sweepTime = 0.8f;
    /// <summary>Sparkles dropped per column step.</summary>
    public int columnCount = 6;
    public int steps = 16;

    /// <summary>Sparkles made by the last <see cref="Play"/>.</summary>
    public int SparkleCount { get; private set; }

    protected override void Start() => Play();

    public void Play()
    {
        EffectSound.Play(soundSourceData, soundKey);
        var cam = World.MainCamera;
        var centre = cam.IsAlive() ? cam!.Transform.Position : Vector3.Zero;
        Transform.Position = new Vector3(centre.X, centre.Y, 0f);
        var size = Game.App.CameraController.DeviceCameraSizeOf(World);
        var n = steps * columnCount;
        SparkleCount = n;
        var ended = 0;
        for (var s = 0; s < steps; s++)
        {
            var x = -size.X / 2f + size.X * (s + 0.5f) / steps;
            for (var k = 0; k < columnCount; k++)
            {
                var y = -size.Y / 2f + size.Y * (k + Random.Range(0.1f, 0.9f)) / columnCount;
                var go = new GameObject(World, "sparkle", Transform);
                go.Transform.LocalPosition = new Vector3(x + Random.Range(-0.2f, 0.2f), y, 0f);
                go.Transform.LocalScale = new Vector3(Random.Range(0.6f, 1.3f));
                var sr = go.AddComponent<SpriteRenderer>();
                sr.Sprite = sparkleSprite;
                sr.SortingLayerName = Effect_Bling.SORTING_LAYER;
                sr.SortingOrder = SORTING_ORDER;
                sr.Color = Color.White.WithAlpha(0f);
                var seq = World.Tweens().Sequence().SetTarget(go.Transform);
                seq.AppendInterval(sweepTime * s / steps);
                seq.Append(sr.FadeTo(1f, 0.1f));
                seq.Join(go.Transform.LocalRotateZTo(90f, 0.5f, RotateMode.FastBeyond360));
                seq.Append(sr.FadeTo(0f, 0.4f));
                seq.AppendCallback(() =>
                {
                    World.Destroy(go);
                    if (++ended == n) World.Destroy(GameObject);
                });
            }
        }
    }
}
