using Norva.Module.Sound;
using Engine.Tweening;
using Norva;

namespace Game.Framework.Effects;

public enum SIGN_TYPE
{
    Correct = 0,
    Wrong = 1,
}

/// <summary>
/// A right or wrong mark that fades in over <see cref="fadeTime"/>, stays <see cref="showTime"/>, fades out and
/// removes itself (0.4 s with the defaults), with its sound and a sideways jitter when asked.
/// </summary>
public class Sign : Behaviour
{
    public const string TEMPLATE_PATH = "Sign";

    public float fadeTime = 0.1f;
    public float showTime = 0.2f;
    public bool playClip = true;
    public bool vibrate = true;
    public Sprite? correct;
    public Sprite? wrong;
    public SoundSourceData? soundSourceData;
    public string correctSoundKey = "";
    public string wrongSoundKey = "";
    public SIGN_TYPE type = SIGN_TYPE.Correct;

    SpriteRenderer? _renderer;

    sealed class Cache { public GameObject? Template; }

    /// <summary>
    /// A new mark from the template "Sign" (loaded once per run and kept). The settings go to the copy only:
    /// the template keeps its own, so a silent mark does not make the next default one silent too.
    /// Null (with a warning) when there is no template.
    /// </summary>
    public static Sign? CreateSignObject(SIGN_TYPE signType, bool playClip = true, bool vibrate = true) =>
        CreateSignObject(RunningWorld.Get(), signType, playClip, vibrate);

    /// <summary>As <see cref="CreateSignObject(SIGN_TYPE, bool, bool)"/>, in <paramref name="world"/> (a piece's own).</summary>
    public static Sign? CreateSignObject(World world, SIGN_TYPE signType, bool playClip = true, bool vibrate = true)
    {
        var cache = WorldLocal<Cache>.Of(world);
        if (!cache.Template.IsAlive())
        {
            EffectTemplates.EnsureRegistered(world);
            cache.Template = world.Resources.Load<GameObject>(TEMPLATE_PATH);
        }
        if (!cache.Template.IsAlive())
        {
            world.Log.Warning($"Sign: no template \"{TEMPLATE_PATH}\" in the resources");
            return null;
        }
        var copy = world.Instantiate(cache.Template!).GetComponent<Sign>();
        if (copy == null) return null;
        copy.type = signType;
        copy.playClip = playClip;
        copy.vibrate = vibrate;
        return copy;
    }

    /// <summary>The template object that copies are made from, once loaded.</summary>
    public static GameObject? CachedTemplate => WorldLocal<Cache>.Value.Template;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        if (_renderer.IsAlive())
        {
            _renderer!.Sprite = type == SIGN_TYPE.Wrong ? wrong : correct;
            _renderer.Color = _renderer.Color.WithAlpha(0f);
            var seq = World.Tweens().Sequence().SetTarget(Transform);
            seq.Append(_renderer.FadeTo(1f, fadeTime));
            seq.AppendInterval(showTime);
            seq.Append(_renderer.FadeTo(0f, fadeTime));
            seq.AppendCallback(() => World.Destroy(GameObject));
        }
        else World.Destroy(GameObject, fadeTime * 2f + showTime);

        if (playClip) EffectSound.Play(soundSourceData, type == SIGN_TYPE.Wrong ? wrongSoundKey : correctSoundKey);
        if (vibrate) Transform.LocalMoveXTo(-0.1f, 0.05f).SetRelative().SetLoops(-1, LoopType.Restart);
    }
}
