using Engine.Skeletal;
using Engine.Tweening;
using Game.App;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// One rider of the prank game. It stands on a spot of its stair and follows it every frame, growing to full
/// size on the way down; at the bottom it stops any prank and disappears. A prank plays its animation, a looping
/// prank sound and the prank effect over the rider until the child taps it.
/// </summary>
public sealed class Escalator3_1_Character : Behaviour
{
    public enum eGenSpot { Left = 0, Center = 1, Right = 2 }

    public enum EJokeType { None = 0, Handle = 1, HandleUp = 2, HandleDepend = 3, Jump = 4, StairJump = 5, Sit = 6 }

    public SoundController? soundController;
    public EJokeType eJokeType;
    /// <summary>Prank animation by spot (0 left, 1 centre, 2 right); an empty entry is a spot the rider never takes.</summary>
    public string[] aniNames = { "", "", "" };
    public ECharacterType eCharacterType;
    public NorvaObject? effectObject;
    public string[] _jokeEffects = { "shock", "smoke", "star" };
    public NorvaObject? norvaObj;
    /// <summary>Sorting order of the prank effect, above every rider.</summary>
    public int effectOrder = 200000;

    Action<Escalator3_1_Character>? _onTouch;
    eGenSpot _eGenSpot;
    bool _canFollow;
    GameObject? _followTarget;
    string _aniName = "";
    string _playSoundKey = "";
    bool _isJoke;

    public bool IsJoke => _isJoke;
    public eGenSpot GenSpot => _eGenSpot;
    public string AniName => _aniName;
    public string PlaySoundKey => _playSoundKey;

    /// <summary>The part of the object's name before the first "(" (copies bear the template's name).</summary>
    public string KindName
    {
        get
        {
            var name = GameObject.Name;
            var cut = name.IndexOf('(');
            return cut < 0 ? name : name[..cut];
        }
    }

    // (kind name, prank animation) -> prank; the loop sound by (prank, kind name); the stop narration by prank.
    static readonly Dictionary<(string kind, string ani), EJokeType> JokeTable = new()
    {
        [("tavik", "joke_1_l")] = EJokeType.Handle,
        [("boy", "joke_1_l")] = EJokeType.Handle,
        [("sarni", "joke_2_r")] = EJokeType.Handle,
        [("studentGirl", "joke_2_r")] = EJokeType.Handle,
        [("bumo", "joke_1_l")] = EJokeType.HandleUp,
        [("girl", "joke_1_l")] = EJokeType.HandleUp,
        [("fobi", "joke_2_r")] = EJokeType.HandleUp,
        [("gundo", "joke_2_r")] = EJokeType.HandleUp,
        [("velka", "joke_1_l")] = EJokeType.HandleDepend,
        [("studentBoy", "joke_1_l")] = EJokeType.HandleDepend,
        [("man", "joke_2_r")] = EJokeType.HandleDepend,
        [("woman", "joke_2_r")] = EJokeType.HandleDepend,
        [("fobi", "joke_1")] = EJokeType.Jump,
        [("gundo", "joke_1")] = EJokeType.Jump,
        [("bumo", "joke_2")] = EJokeType.Jump,
        [("girl", "joke_2")] = EJokeType.Jump,
        [("man", "joke_1")] = EJokeType.StairJump,
        [("woman", "joke_1")] = EJokeType.StairJump,
        [("tavik", "joke_2")] = EJokeType.StairJump,
        [("boy", "joke_2")] = EJokeType.StairJump,
        [("sarni", "joke_1")] = EJokeType.Sit,
        [("studentGirl", "joke_1")] = EJokeType.Sit,
        [("velka", "joke_2")] = EJokeType.Sit,
        [("studentBoy", "joke_2")] = EJokeType.Sit,
    };

    static readonly Dictionary<string, string> KindSuffix = new()
    {
        ["tavik"] = "tv", ["boy"] = "b", ["sarni"] = "s", ["studentGirl"] = "gs", ["bumo"] = "u", ["girl"] = "g",
        ["fobi"] = "f", ["gundo"] = "d", ["velka"] = "vk", ["studentBoy"] = "bs", ["man"] = "m", ["woman"] = "w",
    };

    static readonly Dictionary<EJokeType, string> JokeSoundName = new()
    {
        [EJokeType.Handle] = "handle", [EJokeType.HandleUp] = "handleup", [EJokeType.HandleDepend] = "handledepend",
        [EJokeType.Jump] = "jump", [EJokeType.StairJump] = "stairsjump", [EJokeType.Sit] = "stairsset",
    };

    static readonly Dictionary<EJokeType, string> StopNarration = new()
    {
        [EJokeType.Handle] = "narr_escalator_game3_02", [EJokeType.HandleUp] = "narr_escalator_game3_03",
        [EJokeType.Jump] = "narr_escalator_game3_04", [EJokeType.Sit] = "narr_escalator_game3_05",
        [EJokeType.HandleDepend] = "narr_escalator_game3_06", [EJokeType.StairJump] = "narr_escalator_game3_07",
    };

    /// <summary>The prank of a kind's animation by the prank table; None for a pair it does not hold.</summary>
    public static EJokeType JokeOf(string kindName, string aniName) =>
        JokeTable.TryGetValue((kindName, aniName), out var type) ? type : EJokeType.None;

    /// <summary>The looping sound of a prank by a kind, or null when the table has none.</summary>
    public static string? LoopSoundKey(EJokeType type, string kindName) =>
        JokeSoundName.TryGetValue(type, out var sound) && KindSuffix.TryGetValue(kindName, out var suffix)
            ? $"eff_escalator_game3_{sound}_{suffix}" : null;

    /// <summary>The narration that stops a prank, or null for no prank.</summary>
    public static string? StopNarrationKey(EJokeType type) => StopNarration.GetValueOrDefault(type);

    /// <summary>The word-table key of a prank's subtitle.</summary>
    public static string StopWord(EJokeType type) => "mart_escalator_3_1_" + type.ToString().ToLowerInvariant();

    /// <summary>Makes the rider ride <paramref name="stair"/> under <paramref name="parent"/>; a press on it raises
    /// <paramref name="onTouch"/>.</summary>
    public void Init(Escalator3_1_Stair stair, GameObject? parent, Action<Escalator3_1_Character>? onTouch)
    {
        _onTouch = onTouch;
        norvaObj ??= GetComponentInChildren<NorvaObject>(true);
        norvaObj?.PlayAnimation("idle");
        norvaObj?.UserInput?.onClickStart.AddListener(() => _onTouch?.Invoke(this));
        if (effectObject.IsAlive())
        {
            foreach (var r in effectObject!.GetComponentsInChildren<Engine.Rendering.Renderer>(true)) r.SortingOrder += effectOrder;
            effectObject.SetActive(false);
        }
        SetRandomData();
        if (parent.IsAlive()) Transform.SetParent(parent!.Transform, true);
        _followTarget = stair.GetCharacterSpot(_eGenSpot);
        _canFollow = true;
        Follow();
        Transform.ScaleTo(Vector3.One, stair.duration).SetEase(stair.stairMoveCurve).SetId(InstanceId).OnComplete(() =>
        {
            // At the bottom: an untapped prank ends quietly and gives no point.
            StopJokeAction(false, null);
            if (GameObject.IsAlive()) Destroy(GameObject);
        });
    }

    /// <summary>Draws the prank animation among the non-empty entries; the spot is where it stands.</summary>
    public void SetRandomData()
    {
        var any = false;
        foreach (var a in aniNames) any |= !string.IsNullOrEmpty(a);
        if (!any) return;
        do _aniName = aniNames[Random.Range(0, aniNames.Length)];
        while (string.IsNullOrEmpty(_aniName));
        _eGenSpot = (eGenSpot)Array.IndexOf(aniNames, _aniName);
    }

    protected override void LateUpdate()
    {
        Follow();
        Pose();
    }

    float _jokeStart;
    bool _posed;

    /// <summary>
    /// The prank acted out by the whole body over whatever the puppet's own animation draws, so a child sees what
    /// the rider is doing: leaning on the handrail, climbing onto it, hanging over it, jumping on the spot, hopping
    /// down the stairs or sitting on a step. <paramref name="t"/> is seconds into the prank; the body's offset is in
    /// its rider's units, the lean in degrees (positive toward the left), the squash its height's share.
    /// </summary>
    public static (Vector2 Offset, float Lean, float Squash) PoseOf(EJokeType type, eGenSpot spot, float t)
    {
        // The handrail a rider leans to is the one on its own side of the stair.
        var side = spot == eGenSpot.Right ? -1f : 1f;
        var beat = MathF.Sin(t * MathF.PI * 2.5f);
        var hop = MathF.Abs(beat);
        return type switch
        {
            EJokeType.Handle => (new Vector2(-side * 0.15f, 0f), side * (14f + 4f * MathF.Sin(t * 4f)), 1f),
            EJokeType.HandleUp => (new Vector2(-side * 0.25f, 0.35f + 0.1f * hop), side * 22f, 1f),
            EJokeType.HandleDepend => (new Vector2(-side * 0.3f, 0f), side * 32f, 1f),
            EJokeType.Jump => (new Vector2(0f, 0.45f * hop), 0f, 1f),
            EJokeType.StairJump => (new Vector2(0f, 0.3f * hop), 8f * beat, 1f),
            EJokeType.Sit => (new Vector2(0f, -0.3f), 0f, 0.7f),
            _ => (Vector2.Zero, 0f, 1f),
        };
    }

    void Pose()
    {
        if (!norvaObj.IsAlive()) return;
        var body = norvaObj!.Transform;
        if (_isJoke)
        {
            var (offset, lean, squash) = PoseOf(eJokeType, _eGenSpot, Time.Time - _jokeStart);
            body.LocalPosition = new Vector3(offset, 0f);
            body.LocalEulerAngles = new Vector3(0f, 0f, lean);
            body.LocalScale = new Vector3(1f, squash, 1f);
            _posed = true;
        }
        else if (_posed)
        {
            body.LocalPosition = Vector3.Zero;
            body.LocalEulerAngles = Vector3.Zero;
            body.LocalScale = Vector3.One;
            _posed = false;
        }
    }

    void Follow()
    {
        if (_canFollow && _followTarget.IsAlive()) Transform.Position = _followTarget!.Transform.Position;
    }

    public void StartJokeAction()
    {
        _isJoke = true;
        _jokeStart = Time.Time;
        norvaObj?.PlayAnimation(_aniName);
        SetState(KindName, _aniName);
        _playSoundKey = PlayJokeSound(eJokeType);
        if (effectObject.IsAlive())
        {
            effectObject!.SetActive(true);
            effectObject.PlayAnimation(_jokeEffects[Random.Range(0, _jokeEffects.Length)]);
        }
    }

    /// <summary>Ends the prank; false (and nothing done) when the rider was not pranking. With
    /// <paramref name="playNarr"/> the prank's stop narration plays and <paramref name="endCallback"/> follows its end.</summary>
    public bool StopJokeAction(bool playNarr, Action? endCallback)
    {
        if (!_isJoke) return false;
        _isJoke = false;
        if (_playSoundKey.Length > 0)
        {
            soundController?.StopEffectLoopWithInterval(_playSoundKey);
            _playSoundKey = "";
        }
        if (playNarr) PlayJokeNarrSound(eJokeType, endCallback);
        norvaObj?.PlayAnimation("idle");
        if (effectObject.IsAlive()) effectObject!.SetActive(false);
        return true;
    }

    /// <summary>Sets <see cref="eJokeType"/> from the prank table; an unknown pair leaves it as it is.</summary>
    public void SetState(string characterName, string aniName)
    {
        if (!KindSuffix.ContainsKey(characterName))
        {
            Log.Error("잘못된 캐릭터 이름입니다 " + characterName);
            return;
        }
        if (JokeOf(characterName, aniName) is var type && type != EJokeType.None) eJokeType = type;
    }

    /// <summary>Starts the prank's looping sound for this kind and returns its key (empty when there is none).</summary>
    public string PlayJokeSound(EJokeType type)
    {
        if (LoopSoundKey(type, KindName) is not { } key)
        {
            Log.Error(string.Format("잘못된 EjokeType {0}", type));
            return "";
        }
        soundController?.PlayEffectLoopWithInterval(key, 0f);
        return key;
    }

    /// <summary>Plays the prank's stop narration; <paramref name="endCallback"/> runs at its end. A prank without a
    /// narration still calls back on the next frame, so the game never waits for a sound that cannot come.</summary>
    public void PlayJokeNarrSound(EJokeType type, Action? endCallback)
    {
        if (StopNarrationKey(type) is not { } key)
        {
            Log.Error(string.Format("잘못된 EjokeType {0}", type));
            SoundManager.Instance.EndUnplayed(endCallback);
            return;
        }
        if (soundController.IsAlive()) soundController!.PlayNarrationByKey(key, endCallback);
        else SoundManager.Instance.EndUnplayed(endCallback);
    }

    /// <summary>The rider stops where it is (no longer carried to the bottom) and plays its ending.</summary>
    public void PlayEnding()
    {
        World.Tweens().Kill(InstanceId);
        StopJokeAction(false, null);
        norvaObj?.PlayAnimation("ending");
    }
}
