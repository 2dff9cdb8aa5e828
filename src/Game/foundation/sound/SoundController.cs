using Game.App;

namespace Norva.Module.Sound;

/// <summary>
/// A scene's sound facade: registers the scene's three tables with <see cref="SoundManager"/> and plays by key,
/// refusing to start sounds while a piece or scene changes (<see cref="CanPlaySound"/>). A refused or failed play
/// returns length 0 and runs its end callback on the next frame (see <see cref="SoundManager"/>), so pieces that
/// wait for an end never hang. Effect loops and the narration sequence run on this object and end with it.
/// The clips of its tables are looked up while the scene loads, so a first play reads no file header.
/// </summary>
public sealed class SoundController : Behaviour, Engine.Scenes.IPreload
{
    public SoundSourceData? commonSoundData;
    public SoundSourceData? expressionSoundData;
    public SoundSourceData? gameSoundData;

    readonly Dictionary<string, Coroutine> _loopEffectDict = new(StringComparer.Ordinal);
    (string id, Coroutine? routine)? _inOrderNarrData;
    // Moves on with ForgetEndCallbacks: an end callback given in an earlier turn is dropped.
    int _callbackTurn;

    /// <summary>Null while the world shuts down: every operation then does nothing.</summary>
    static SoundManager? Manager => SoundManager.Instance;

    /// <summary>
    /// True unless a piece change (<c>GameManager.gameChanging</c>) or a scene change
    /// (<c>SceneLoadManager.IsLoading</c>) is under way. Managers that do not exist yet block nothing.
    /// </summary>
    public static bool CanPlaySound()
    {
        if (GameManager.IsInstanceExist && GameManager.Instance.gameChanging) return false;
        if (SceneLoadManager.IsInstanceExist && SceneLoadManager.Instance.IsLoading) return false;
        return true;
    }

    /// <summary>Keys whose effect loop runs now.</summary>
    public IReadOnlyCollection<string> LoopingKeys => _loopEffectDict.Keys;

    /// <summary>True while a narration sequence still has keys to say.</summary>
    public bool IsNarratingInOrder => _inOrderNarrData is { routine: { IsRunning: true } };

    /// <summary>The id of the narration sequence last started and not stopped, or null.</summary>
    public string? NarrInOrderId => _inOrderNarrData?.id;

    protected override void Awake() => Init();

    protected override void OnDisable()
    {
        // Loops end with the object (or the component); forget their keys so they can start again on return.
        foreach (var routine in _loopEffectDict.Values) StopCoroutine(routine);
        _loopEffectDict.Clear();
    }

    /// <summary>
    /// Drops the end callbacks of every play and sequence asked of this controller so far, played or refused; the
    /// sounds themselves play on. A piece calls it when it hands over, since until then it is the only one playing.
    /// </summary>
    public void ForgetEndCallbacks() => _callbackTurn++;

    Action? InTurn(Action? cbEnded)
    {
        if (cbEnded == null) return null;
        var turn = _callbackTurn;
        return () => { if (turn == _callbackTurn) cbEnded(); };
    }

    /// <summary>Registers common, expression and game tables, in this order, as the manager's searched list.</summary>
    void Engine.Scenes.IPreload.Preload()
    {
        foreach (var table in new[] { commonSoundData, expressionSoundData, gameSoundData })
        {
            if (table == null) continue;
            foreach (var row in table.soundSourceList)
            {
                if (row?.clipDatas == null) continue;
                foreach (var take in row.clipDatas)
                    if (take != null) take.GetClipOrNull(row.PlaceholderKind, row.LengthHintOf(take));
            }
        }
    }

    public void Init() => Manager?.InitSoundSourceData(new[] { commonSoundData, expressionSoundData, gameSoundData });

    /// <summary>Unless blocked: stops all music and starts the key as looping music (which never calls back).</summary>
    public void PlayBGMByKey(string soundKey, Action? cbEnded = null)
    {
        if (!CanPlaySound()) return;
        var m = Manager;
        if (m == null) return;
        m.StopAllBgm();
        m.PlayBGMByKey(soundKey, cbEnded);
    }

    /// <summary>
    /// Unless blocked: stops every narration and plays the key once; <paramref name="cbEnded"/> runs when it ends
    /// by itself. Blocked or not played: the empty record, and <paramref name="cbEnded"/> runs on the next frame;
    /// when blocked, narration already playing goes on.
    /// </summary>
    public SourceData PlayNarrationByKey(string soundKey, Action? cbEnded = null)
    {
        cbEnded = InTurn(cbEnded);
        var m = Manager;
        if (m == null) return SourceData.Empty;
        if (!CanPlaySound())
        {
            m.EndUnplayed(cbEnded);
            return SourceData.Empty;
        }
        m.StopAllNarr();
        return m.PlayNarrationByKey(soundKey, cbEnded);
    }

    /// <summary>
    /// Unless blocked: the manager's <see cref="SoundManager.PlayEffectByKey"/>. Blocked: the empty record, and a
    /// non-looping play's <paramref name="cbEnded"/> runs on the next frame.
    /// </summary>
    public SourceData PlayEffectByKey(string soundKey, int allowOverlapCount = -1, Action? cbEnded = null, bool loop = false)
    {
        cbEnded = InTurn(cbEnded);
        var m = Manager;
        if (m == null) return SourceData.Empty;
        if (!CanPlaySound())
        {
            if (!loop) m.EndUnplayed(cbEnded);
            return SourceData.Empty;
        }
        return m.PlayEffectByKey(soundKey, allowOverlapCount, cbEnded, loop);
    }

    /// <summary>
    /// Unless blocked or the key already loops: plays the key now and again every clip length plus
    /// <paramref name="interval"/> seconds, until stopped. The loop ends (and forgets its key) at the first turn
    /// that finds sounds blocked; <see cref="StopAllEffect"/> does not end it.
    /// </summary>
    public void PlayEffectLoopWithInterval(string key, float interval = 3f)
    {
        if (!CanPlaySound() || _loopEffectDict.ContainsKey(key)) return;
        var routine = StartCoroutine(CLoopEffect(key, interval));
        if (routine is { IsRunning: true }) _loopEffectDict[key] = routine;
    }

    IEnumerator CLoopEffect(string key, float interval)
    {
        while (true)
        {
            if (!CanPlaySound())
            {
                _loopEffectDict.Remove(key);
                yield break;
            }
            var data = Manager?.PlayEffectByKey(key, -1, null, false) ?? SourceData.Empty;
            // Takes of a row may differ in length: a pooled wait serves each round.
            yield return WaitForSeconds.Pooled(data.length + interval);
        }
    }

    /// <summary>Stops the loops of the given keys (all loops when none is given); a sound already playing finishes.</summary>
    public void StopEffectLoopWithInterval(params string[] keys)
    {
        if (keys == null || keys.Length == 0)
        {
            StopAllEffectLoopWithInterval();
            return;
        }
        foreach (var key in keys)
        {
            if (key == null || !_loopEffectDict.Remove(key, out var routine)) continue;
            StopCoroutine(routine);
        }
    }

    public void StopAllEffectLoopWithInterval()
    {
        // No copy of the keys: stopping a loop routine runs none of this controller's code.
        foreach (var routine in _loopEffectDict.Values) StopCoroutine(routine);
        _loopEffectDict.Clear();
    }

    /// <summary>
    /// Starts a narration sequence and returns its id (the keys joined). After <paramref name="delay"/> seconds
    /// (at least one frame) the keys play in order, each next one after the previous one's length plus
    /// <paramref name="interval"/>; <paramref name="onEndCallback"/> runs right as the final key starts.
    /// A running sequence is stopped first (with every narration). Blocked: "" and the running sequence is left
    /// alone; no keys: "" after stopping the running one. In both cases <paramref name="onEndCallback"/> runs on
    /// the next frame.
    /// </summary>
    public string PlayNarrInOrder(float interval = 0f, float delay = 0f, Action? onEndCallback = null, params string[] keys)
    {
        onEndCallback = InTurn(onEndCallback);
        var m = Manager;
        if (m == null) return "";
        if (!CanPlaySound())
        {
            m.EndUnplayed(onEndCallback);
            return "";
        }
        if (_inOrderNarrData is { } running) StopNarrInOrder(running.id);
        if (keys == null || keys.Length == 0)
        {
            m.EndUnplayed(onEndCallback);
            return "";
        }
        var id = string.Concat(keys);
        var copy = keys.ToArray();
        _inOrderNarrData = (id, null);
        var routine = StartCoroutine(CNarrInOrder(interval, delay, onEndCallback, copy));
        if (routine == null)
        {
            // An inactive controller runs nothing; the sequence counts as not played.
            _inOrderNarrData = null;
            m.EndUnplayed(onEndCallback);
            return "";
        }
        _inOrderNarrData = (id, routine);
        return id;
    }

    IEnumerator CNarrInOrder(float interval, float delay, Action? onEndCallback, string[] keys)
    {
        yield return WaitForSeconds.Pooled(delay);
        for (var i = 0; i < keys.Length; i++)
        {
            var data = PlayNarrationByKey(keys[i]);
            if (i < keys.Length - 1) yield return WaitForSeconds.Pooled(data.length + interval);
        }
        onEndCallback?.Invoke();
    }

    /// <summary>When <paramref name="key"/> is the id of the running sequence: stops it (no callback) and every narration.</summary>
    public void StopNarrInOrder(string key)
    {
        if (_inOrderNarrData is not { } running || running.id != key) return;
        if (running.routine != null) StopCoroutine(running.routine);
        _inOrderNarrData = null;
        Manager?.StopAllNarr();
    }

    /// <summary>Stops every effect now, without end callbacks; effect loops play again at their next turn.</summary>
    public void StopAllEffect() => Manager?.StopAllEffect();
}
