using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Floornoise;

/// <summary>
/// Game 1-1: one friend after another, in random order, makes noise in its room: the room shakes, a noise
/// picture shows and the neighbours below get angry. The child taps the noisy friend to calm it; the gauge
/// counts the calmed ones and the game ends when every friend has had its turn. The lists are parallel: entry
/// i belongs to <see cref="characterList"/>[i].
/// </summary>
public sealed class Floornoise1_1 : GameBase
{
    /// <summary>Sorting order of a quiet room's background.</summary>
    public const int BG_Z_ORDER = -1;
    /// <summary>Sorting order of the shaking room's background: behind its neighbours, so its edges tuck under them.</summary>
    public const int NOISE_BG_Z_ORDER = -2;
    /// <summary>The rooms' backgrounds at their normal scale.</summary>
    public static readonly Vector3 NOISE_BG_SCALE = new(1.229558f, 1.229558f, 1f);

    /// <summary>Effect keys looped with one friend's noise (the neighbours' complaints).</summary>
    public sealed class AnnoyingSoundKey
    {
        public string[] keys = Array.Empty<string>();
    }

    public FloornoiseData? data;
    public List<string> noiseSoundKeyList = new();
    public List<string> narrSoundKeyList = new();
    public List<AnnoyingSoundKey> anoyingSoundKeyList = new();
    public List<NorvaObject> characterList = new();
    public List<GameObject> roomBGList = new();
    public List<GameObject> roomNoiseList = new();
    public SmoothSlider? sliderUI;

    int _randChrIdx = -1;
    List<int> _noiseCharacterIdxList = new();
    // Where each room's background stands at rest: a shake killed halfway would leave it off its place.
    readonly List<Vector3> _roomBGPositions = new();

    /// <summary>Friends that have not had their noisy turn yet.</summary>
    public int TurnsLeft => _noiseCharacterIdxList.Count;

    protected override void Awake()
    {
        base.Awake();
        sliderUI?.Init(characterList.Count);
        _noiseCharacterIdxList = Enumerable.Range(0, characterList.Count).ToList();
        _noiseCharacterIdxList.Shuffle();
        _roomBGPositions.Clear();
        foreach (var bg in roomBGList) _roomBGPositions.Add(bg.IsAlive() ? bg.Transform.LocalPosition : Vector3.Zero);
        foreach (var noise in roomNoiseList)
            if (noise.IsAlive()) noise.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var character in characterList)
        {
            if (character?.UserInput is not { } input) continue;
            var c = character;
            input.onClickStart.AddListener(() => OnClickCharacter(c));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var character in characterList) character?.UserInput?.onClickStart.RemoveAllListeners();
        // A room left shaking by a skip does not shake on behind the next piece.
        for (var i = 0; i < roomBGList.Count; i++)
        {
            var bg = roomBGList[i];
            if (!bg.IsAlive() || !World.Tweens().IsTweening(bg)) continue;
            World.Tweens().Kill(bg);
            if (i < _roomBGPositions.Count) bg.Transform.LocalPosition = _roomBGPositions[i];
        }
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_40");
        yield return WaitForSeconds.Pooled(1.5f);
        yield return SayAndWait("narr_noise_game1_01");
        RandomCharacterNoiseStart();
    }

    public void RandomCharacterNoiseStart()
    {
        if (_noiseCharacterIdxList.Count == 0) return;
        _randChrIdx = _noiseCharacterIdxList.PopRandom();
        var i = _randChrIdx;
        if (At(roomNoiseList, i) is { } noise) noise.SetActive(true);
        if (At(noiseSoundKeyList, i) is { Length: > 0 } key) soundController?.PlayEffectLoopWithInterval(key, 0f);
        if (At(anoyingSoundKeyList, i) is { } annoying)
            foreach (var k in annoying.keys) soundController?.PlayEffectLoopWithInterval(k, 0f);
        if (At(roomBGList, i) is { } bg)
        {
            bg.Transform.ShakePosition(1f, 0.1f, 10, 90f, false).SetLoops(-1, LoopType.Restart).SetId(bg);
            bg.SetZOrder(NOISE_BG_Z_ORDER);
        }
        if (At(characterList, i) is { } character)
        {
            character.PlayAnimation("noise");
            foreach (var relative in character.relativeList)
                if (relative.IsAlive()) relative.GetComponent<NorvaObject>()?.PlayAnimation("angry");
        }
    }

    public void OnClickCharacter(NorvaObject character)
    {
        if (!character.IsAlive() || character.CurrentAnimationName() != "noise") return;
        var i = characterList.IndexOf(character);
        if (i < 0) return;

        if (At(roomNoiseList, i) is { } noise) noise.SetActive(false);
        if (At(roomBGList, i) is { } bg)
        {
            World.Tweens().Kill(bg);
            bg.Transform.LocalPosition = _roomBGPositions[i];
            bg.Transform.LocalScale = NOISE_BG_SCALE;
            bg.SetZOrder(BG_Z_ORDER);
        }
        character.PlayAnimation("idle");
        foreach (var relative in character.relativeList)
            if (relative.IsAlive()) relative.GetComponent<NorvaObject>()?.PlayAnimation("idle");

        var p = character.Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        sliderUI?.AddProgress(1, 0.3f);

        soundController?.StopAllEffectLoopWithInterval();
        var length = At(narrSoundKeyList, _randChrIdx) is { Length: > 0 } narr ? Say(narr) : 0f;
        DelayCallback(length, () =>
        {
            if (_noiseCharacterIdxList.Count > 0) RandomCharacterNoiseStart();
            else End();
        });
    }

    void End()
    {
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        if (sliderUI.IsAlive()) sliderUI!.GameObject.FadeChildren(0f, 1f);
        foreach (var character in characterList) character?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_noise_game1_ending");
        var length = Say("narr_noise_game1_08");
        NextGame(length + 1f);
    }

    static T? At<T>(List<T> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;
}
