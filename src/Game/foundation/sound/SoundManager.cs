using Engine.Audio;

namespace Norva.Module.Sound;

/// <summary>
/// The game's one audio player: plays table rows on four channels (music, narration, effects, interface), each
/// sound on an object of its own under the channel's root for exactly as long as the sound lasts. The objects of
/// ended or stopped sounds are set aside (inactive, out of every scene) and serve later plays, so playing a sound
/// makes no garbage; a <see cref="SourceObject"/> held past its sound's end is no longer alive for
/// <see cref="Util.WaitForEndSound"/> (its <see cref="SourceObject.Play"/> number has moved on).
/// <para>
/// End callbacks: a sound's end callback runs once, in the manager's update of the first frame after the sound
/// ended by itself; never on a stop, never for a looping sound (music always loops). A play that cannot play
/// (key missing, no clip for the language, over its overlap limit, refused by the scene's controller) runs the
/// end callback it was given on the next frame instead, as if a sound of length 0 had ended, so nothing waits
/// for ever on a sound that never started; its result has length 0. Looping plays never call back either way.
/// </para>
/// While the world shuts down <c>SoundManager.Instance</c> is null (nothing is created then).
/// </summary>
public sealed class SoundManager : PersistentSingleton<SoundManager>, Engine.Scenes.IPreload
{
    public const string soundRootTypeNameFormat = "===[{0}]({1})==========================================";

    static readonly EAudioType[] s_channels = { EAudioType.Bgm, EAudioType.Narration, EAudioType.Effect, EAudioType.UI };

    /// <summary>Volume given to each new sound of the channel (0..1).</summary>
    public float BgmVolume { get; set; } = 1f;
    public float NarrationVolume { get; set; } = 1f;
    public float EffectVolume { get; set; } = 1f;
    public float UIVolume { get; set; } = 1f;

    bool _muteBgm, _muteNarration, _muteEffect, _muteUI;

    /// <summary>False until a list of tables has been registered (<see cref="InitSoundSourceData"/>).</summary>
    public bool Init { get; private set; }

    readonly Transform?[] _roots = new Transform?[4];
    readonly int[] _rootNamedCount = { -1, -1, -1, -1 };
    readonly Dictionary<string, int> _effectOverlapCountDic = new(StringComparer.Ordinal);
    SoundSourceData?[] _soundSourceDatas = Array.Empty<SoundSourceData?>();

    // End callbacks of plays that could not play, with the frame they were asked in.
    readonly List<(int frame, Action callback)> _unplayedCallbacks = new();
    readonly List<SourceObject> _scratch = new();

    // Objects of ended sounds, ready for the next plays, under an inactive holder that belongs to no scene.
    readonly Stack<SourceObject> _free = new();
    GameObject? _pool;
    // Names already made: the same channel, place and key always make the same name.
    readonly Dictionary<(EAudioType, int, string), string> _soundNames = new();
    readonly List<string>[] _rootNames = { new(), new(), new(), new() };

    /// <summary>The tables searched by key, in registration order.</summary>
    public IReadOnlyList<SoundSourceData?> SoundSourceDatas => _soundSourceDatas;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        EnsureRoots();
    }

    // Also on first play: a manager first asked for while a scene is being built plays before its Awake runs.
    void EnsureRoots()
    {
        if (_roots[0].IsAlive()) return;
        foreach (var channel in s_channels)
        {
            var root = new GameObject(World, string.Format(soundRootTypeNameFormat, channel, 0), Transform);
            _roots[(int)channel] = root.Transform;
            _rootNamedCount[(int)channel] = 0;
        }
    }

    /// <summary>The parent of the channel's sound objects (a child of the manager's object).</summary>
    public Transform Root(EAudioType channel)
    {
        EnsureRoots();
        return _roots[(int)channel]!;
    }

    protected override void Update()
    {
        foreach (var channel in s_channels)
        {
            var root = _roots[(int)channel];
            if (!root.IsAlive() || root!.ChildCount == _rootNamedCount[(int)channel]) continue;
            _rootNamedCount[(int)channel] = root.ChildCount;
            root.GameObject.Name = RootName(channel, root.ChildCount);
        }

        // Collect first: a callback may play or stop sounds.
        CollectSounds(null, _scratch);
        foreach (var so in _scratch)
        {
            if (!so.IsAlive()) continue;
            var source = so.AudioSource;
            if (source.IsAlive() && (source!.IsPlaying || source.Loop || so.sourceData.eState == EAudioState.Pause)) continue;
            var play = so.Play;
            Invoke(so.OnEndCallback, so.sourceData.key);
            // The callback may have stopped this sound and started the next line on its object: that one plays on.
            if (so.Play == play) RemoveSound(so);
        }
        _scratch.Clear();

        if (_unplayedCallbacks.Count == 0) return;
        var frame = Time.FrameCount;
        for (var i = 0; i < _unplayedCallbacks.Count;)
        {
            if (_unplayedCallbacks[i].frame >= frame) { i++; continue; }
            var cb = _unplayedCallbacks[i].callback;
            _unplayedCallbacks.RemoveAt(i);
            Invoke(cb, null);
        }
    }

    void Invoke(Action? callback, string? key)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception ex) { Log.Exception(ex, "sound end callback " + key); }
    }

    /// <summary>
    /// Runs <paramref name="endCallback"/> on the next frame: the end of a play that could not play (see the
    /// class remarks). Null does nothing.
    /// </summary>
    public void EndUnplayed(Action? endCallback)
    {
        if (endCallback != null) _unplayedCallbacks.Add((Time.FrameCount, endCallback));
    }

    // ---- registration and lookup ---------------------------------------------------------------

    /// <summary>Replaces the searched tables with a copy of the given ones and sets <see cref="Init"/>.</summary>
    public void InitSoundSourceData(SoundSourceData?[] soundSourceDatas)
    {
        _soundSourceDatas = soundSourceDatas.ToArray();
        Init = true;
    }

    /// <summary>The row of the key in the registered tables (logs a missing or duplicated key), or null.</summary>
    public SoundSource? GetSoundSourceNull(string soundKey) => Util.GetSoundSourceNull(World, _soundSourceDatas, soundKey);

    // ---- plays ---------------------------------------------------------------------------------

    /// <summary>Starts the row as looping music; returns its sound or null. Music never calls back.</summary>
    public SourceObject? PlayBGM(SoundSource? soundSource, Action? endCallback = null) =>
        PlayOnChannel(soundSource, EAudioType.Bgm, true, endCallback);

    /// <summary>Plays the row once on the narration channel; returns its sound or null.</summary>
    public SourceObject? PlayNarration(SoundSource? soundSource, Action? endCallback = null) =>
        PlayOnChannel(soundSource, EAudioType.Narration, false, endCallback);

    /// <summary>Plays the row once on the interface channel; returns its sound or null.</summary>
    public SourceObject? PlayUI(SoundSource? soundSource, Action? endCallback = null) =>
        PlayOnChannel(soundSource, EAudioType.UI, false, endCallback);

    /// <summary>
    /// Plays the row on the effect channel. <paramref name="allowOverlapCount"/>: -1 any number of this key at
    /// once, n &gt; 0 at most n (otherwise nothing, no log), 0 an error; other negatives play nothing.
    /// Returns the sound's record, or <see cref="SourceData.Empty"/>.
    /// </summary>
    public SourceData PlayEffect(SoundSource? soundSource, int allowOverlapCount = -1, bool loop = false, Action? endCallback = null)
    {
        if (soundSource == null) return Unplayed(loop ? null : endCallback);
        var clip = soundSource.ChooseClip(World.Random);
        if (clip == null)
        {
            Log.Error("targetClip is null : " + soundSource.key);
            return Unplayed(loop ? null : endCallback);
        }
        if (allowOverlapCount == 0)
        {
            Log.Error("allowOverlapPlay : Please enter a value other than zero");
            return Unplayed(loop ? null : endCallback);
        }
        if (allowOverlapCount < -1 || (allowOverlapCount > 0 && OverlapCount(soundSource.key) >= allowOverlapCount))
            return Unplayed(loop ? null : endCallback);

        var so = CreateSound(soundSource.key, EAudioType.Effect, clip, endCallback);
        _effectOverlapCountDic[soundSource.key] = OverlapCount(soundSource.key) + 1;
        Start(so, clip, loop, EffectVolume, _muteEffect);
        return so.sourceData;
    }

    /// <summary>Looks the key up and starts it as looping music. Does not stop music already playing.</summary>
    public void PlayBGMByKey(string soundKey, Action? endCallback = null) => PlayBGM(GetSoundSourceNull(soundKey), endCallback);

    /// <summary>
    /// Looks the key up and plays it as narration; returns a copy of its record, or the empty record (length 0)
    /// when it could not play. Does not stop narration already playing.
    /// </summary>
    public SourceData PlayNarrationByKey(string soundKey, Action? endCallback = null) =>
        PlayNarration(GetSoundSourceNull(soundKey), endCallback)?.sourceData ?? SourceData.Empty;

    /// <summary>Looks the key up and plays it as an effect (see <see cref="PlayEffect"/>).</summary>
    public SourceData PlayEffectByKey(string soundKey, int allowOverlapCount = -1, Action? endCallback = null, bool loop = false) =>
        PlayEffect(GetSoundSourceNull(soundKey), allowOverlapCount, loop, endCallback);

    /// <summary>Looks the key up and plays it on the interface channel.</summary>
    public void PlayUIByKey(string soundKey, Action? endCallback = null) => PlayUI(GetSoundSourceNull(soundKey), endCallback);

    SourceData Unplayed(Action? endCallback)
    {
        EndUnplayed(endCallback);
        return SourceData.Empty;
    }

    SourceObject? PlayOnChannel(SoundSource? soundSource, EAudioType channel, bool loop, Action? endCallback)
    {
        if (soundSource == null) { EndUnplayed(loop ? null : endCallback); return null; }
        var clip = soundSource.ChooseClip(World.Random);
        if (clip == null)
        {
            Log.Error("targetClip is null");
            EndUnplayed(loop ? null : endCallback);
            return null;
        }
        var so = CreateSound(soundSource.key, channel, clip, endCallback);
        Start(so, clip, loop, VolumeOf(channel), MuteOf(channel));
        return so;
    }

    SourceObject CreateSound(string key, EAudioType channel, AudioClip clip, Action? endCallback)
    {
        var root = Root(channel);
        var name = SoundName(channel, root.ChildCount, key);
        SourceObject? so = null;
        while (_free.TryPop(out var parked))
            if (parked.IsAlive() && parked.AudioSource.IsAlive()) { so = parked; break; }
        if (so != null)
        {
            so.GameObject.Name = name;
            so.Transform.SetParent(root, false);
        }
        else
        {
            var go = new GameObject(World, name, root);
            var source = go.AddComponent<AudioSource>();
            so = go.AddComponent<SourceObject>();
            so.AudioSource = source;
        }
        so.Play++;
        so.sourceData = new SourceData(key, channel, EAudioState.Playing, clip.Length);
        so.OnEndCallback = endCallback;
        if (Log.Keeps(Engine.Diagnostics.LogLevel.Info)) Log.Info("SoundManager create : " + name);
        return so;
    }

    string SoundName(EAudioType channel, int index, string key)
    {
        if (_soundNames.TryGetValue((channel, index, key), out var name)) return name;
        name = $"[{channel.ToString().ToUpperInvariant()}] {index} : {key}";
        _soundNames[(channel, index, key)] = name;
        return name;
    }

    string RootName(EAudioType channel, int count)
    {
        var names = _rootNames[(int)channel];
        while (names.Count <= count) names.Add(string.Format(soundRootTypeNameFormat, channel, names.Count));
        return names[count];
    }

    /// <summary>Sound objects kept ready at each scene load, so the first plays of a scene make none.</summary>
    public const int PreparedSoundObjects = 8;

    /// <summary>Tops the set-aside sound objects up to <see cref="PreparedSoundObjects"/> while the scene loads.</summary>
    public void Preload()
    {
        if (IsDuplicate || World.IsShuttingDown) return;
        for (var i = _free.Count; i < PreparedSoundObjects; i++)
        {
            var go = new GameObject(World, "[Sound]", Transform);
            var source = go.AddComponent<AudioSource>();
            var so = go.AddComponent<SourceObject>();
            so.AudioSource = source;
            Park(so);
        }
    }

    /// <summary>Sets a sound's object aside for a later play: stopped, out of its channel, inactive.</summary>
    void Park(SourceObject so)
    {
        if (!_pool.IsAlive())
        {
            _pool = new GameObject(World, "[Sound pool]", World.TemplateStore.Transform);
            _free.Clear();
        }
        // Stopped, and holding no clip: a clip no longer used elsewhere can be released.
        if (so.AudioSource != null) so.AudioSource.Clip = null;
        so.Play++;
        so.OnEndCallback = null;
        so.sourceData = SourceData.Empty;
        so.Transform.SetParent(_pool!.Transform, false);
        _free.Push(so);
    }

    static void Start(SourceObject so, AudioClip clip, bool loop, float volume, bool mute)
    {
        var source = so.AudioSource!;
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.Mute = mute;
        source.Play();
    }

    int OverlapCount(string key) => _effectOverlapCountDic.GetValueOrDefault(key);

    void RemoveSound(SourceObject so)
    {
        if (!so.IsAlive()) return;
        if (so.sourceData.eType == EAudioType.Effect && so.sourceData.key is { } key
            && _effectOverlapCountDic.TryGetValue(key, out var n))
        {
            if (n <= 1) _effectOverlapCountDic.Remove(key);
            else _effectOverlapCountDic[key] = n - 1;
        }
        // While the world shuts down nothing is kept for later.
        if (World.IsShuttingDown || !so.AudioSource.IsAlive()) World.DestroyImmediate(so.GameObject);
        else Park(so);
    }

    /// <summary>Number of effect sounds of the key that exist now (0 when none).</summary>
    public int EffectOverlapCount(string key) => OverlapCount(key);

    /// <summary>The sounds of a channel (all channels for null) in hierarchy order, into <paramref name="into"/>.</summary>
    public void CollectSounds(EAudioType? channel, List<SourceObject> into)
    {
        foreach (var c in s_channels)
        {
            if (channel != null && c != channel) continue;
            var root = _roots[(int)c];
            if (!root.IsAlive()) continue;
            for (var i = 0; i < root!.ChildCount; i++)
                if (root.GetChild(i).GameObject.GetComponent<SourceObject>() is { } so) into.Add(so);
        }
    }

    /// <summary>True while a spoken line sounds: a narration, or a line ("narr_…") played as an effect. Asked
    /// every frame by routines waiting for quiet, so it walks the channels without a list.</summary>
    public bool IsSpeaking => Sounds(EAudioType.Narration, spokenOnly: false) || Sounds(EAudioType.Effect, spokenOnly: true);

    bool Sounds(EAudioType channel, bool spokenOnly)
    {
        var root = _roots[(int)channel];
        if (!root.IsAlive()) return false;
        for (var i = 0; i < root!.ChildCount; i++)
        {
            if (root.GetChild(i).GameObject.GetComponent<SourceObject>() is not { } so || !so.IsAlive()) continue;
            if (!spokenOnly || so.sourceData.key is { } key && key.StartsWith("narr_", StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The sounds of a channel now (a fresh list).</summary>
    public List<SourceObject> GetSounds(EAudioType channel)
    {
        var list = new List<SourceObject>();
        CollectSounds(channel, list);
        return list;
    }

    float VolumeOf(EAudioType channel) => channel switch
    {
        EAudioType.Bgm => BgmVolume,
        EAudioType.Narration => NarrationVolume,
        EAudioType.Effect => EffectVolume,
        _ => UIVolume,
    };

    bool MuteOf(EAudioType channel) => channel switch
    {
        EAudioType.Bgm => _muteBgm,
        EAudioType.Narration => _muteNarration,
        EAudioType.Effect => _muteEffect,
        _ => _muteUI,
    };

    void ForEach(EAudioType channel, Action<SourceObject> act)
    {
        var list = GetSounds(channel);
        foreach (var so in list) if (so.IsAlive()) act(so);
    }

    // ---- channel operations --------------------------------------------------------------------

    void StopChannel(EAudioType channel) => ForEach(channel, RemoveSound);

    /// <summary>Removes every sound of the channel at once; no end callback runs.</summary>
    public void StopAllBgm() => StopChannel(EAudioType.Bgm);
    public void StopAllNarr() => StopChannel(EAudioType.Narration);
    public void StopAllEffect() => StopChannel(EAudioType.Effect);
    public void StopAllUI() => StopChannel(EAudioType.UI);

    /// <summary>Stops music, effects, narration and interface sounds, in this order.</summary>
    public void StopAll()
    {
        StopAllBgm();
        StopAllEffect();
        StopAllNarr();
        StopAllUI();
    }

    void PauseChannel(EAudioType channel) => ForEach(channel, so =>
    {
        so.sourceData = so.sourceData.WithState(EAudioState.Pause);
        so.AudioSource?.Pause();
    });

    void ResumeChannel(EAudioType channel) => ForEach(channel, so =>
    {
        so.sourceData = so.sourceData.WithState(EAudioState.Playing);
        so.AudioSource?.UnPause();
    });

    /// <summary>Pauses every sound of the channel (a paused sound never ends until resumed).</summary>
    public void PauseAllBgm() => PauseChannel(EAudioType.Bgm);
    public void PauseAllNarr() => PauseChannel(EAudioType.Narration);
    public void PauseAllEffect() => PauseChannel(EAudioType.Effect);
    public void PauseAllUI() => PauseChannel(EAudioType.UI);

    /// <summary>Resumes every sound of the channel (also those that were not paused).</summary>
    public void ResumeAllBgm() => ResumeChannel(EAudioType.Bgm);
    public void ResumeAllNarr() => ResumeChannel(EAudioType.Narration);
    public void ResumeAllEffect() => ResumeChannel(EAudioType.Effect);
    public void ResumeAllUI() => ResumeChannel(EAudioType.UI);

    void MuteChannel(EAudioType channel, bool mute) => ForEach(channel, so =>
    {
        if (so.AudioSource.IsAlive()) so.AudioSource!.Mute = mute;
    });

    /// <summary>Mutes every sound of the channel now; later sounds are not affected.</summary>
    public void MuteOnAllBgm() => MuteChannel(EAudioType.Bgm, true);
    public void MuteOnAllNarr() => MuteChannel(EAudioType.Narration, true);
    public void MuteOnAllEffect() => MuteChannel(EAudioType.Effect, true);
    public void MuteOnAllUI() => MuteChannel(EAudioType.UI, true);

    /// <summary>Unmutes every sound of the channel now.</summary>
    public void MuteOffAllBgm() => MuteChannel(EAudioType.Bgm, false);
    public void MuteOffAllNarr() => MuteChannel(EAudioType.Narration, false);
    public void MuteOffAllEffect() => MuteChannel(EAudioType.Effect, false);
    public void MuteOffAllUI() => MuteChannel(EAudioType.UI, false);

    /// <summary>Mutes the channel now and makes later sounds of it start muted.</summary>
    public void StartMuteBgm() { MuteOnAllBgm(); _muteBgm = true; }
    public void StartMuteNarration() { MuteOnAllNarr(); _muteNarration = true; }
    public void StartMuteEffect() { MuteOnAllEffect(); _muteEffect = true; }
    public void StartMuteUI() { MuteOnAllUI(); _muteUI = true; }

    /// <summary>Unmutes the channel now and lets later sounds start unmuted.</summary>
    public void StopMuteBgm() { MuteOffAllBgm(); _muteBgm = false; }
    public void StopMuteNarration() { MuteOffAllNarr(); _muteNarration = false; }
    public void StopMuteEffect() { MuteOffAllEffect(); _muteEffect = false; }
    public void StopMuteUI() { MuteOffAllUI(); _muteUI = false; }

    // ---- volumes -------------------------------------------------------------------------------

    /// <summary>Sets the stored volume of each channel given; sounds already playing keep theirs.</summary>
    public void SetDefaultVolume(float? bgmVolume = null, float? narrVolume = null, float? effectVolume = null, float? uiVolume = null)
    {
        if (bgmVolume is { } b) BgmVolume = b;
        if (narrVolume is { } n) NarrationVolume = n;
        if (effectVolume is { } e) EffectVolume = e;
        if (uiVolume is { } u) UIVolume = u;
    }

    /// <summary>Sets the volume of every sound now playing on each channel given; stored volumes stay.</summary>
    public void ChangeVolume(float? targetBgmVolume = null, float? targetNarrVolume = null, float? targetEffectVolume = null, float? targetUIVolume = null)
    {
        SetPlayingVolume(EAudioType.Bgm, targetBgmVolume);
        SetPlayingVolume(EAudioType.Narration, targetNarrVolume);
        SetPlayingVolume(EAudioType.Effect, targetEffectVolume);
        SetPlayingVolume(EAudioType.UI, targetUIVolume);
    }

    void SetPlayingVolume(EAudioType channel, float? volume)
    {
        if (volume is not { } v) return;
        ForEach(channel, so => { if (so.AudioSource.IsAlive()) so.AudioSource!.Volume = v; });
    }
}
