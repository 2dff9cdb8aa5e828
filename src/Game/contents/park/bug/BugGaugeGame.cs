using Game.Framework;
using Norva;

namespace Game.Contents.Park.Bug;

/// <summary>
/// A game of the insect topic that fills a gauge while insects keep coming (the falling bugs, the mosquitoes):
/// the gauge, the level rows of its data that speed play up as it fills, and the spawn loop.
/// Hooks, in order: <see cref="Awake"/> (after the base) runs <see cref="InitGame"/>, which sets the gauge's
/// maximum to <see cref="GaugeMax"/>, hooks <see cref="OnGaugeFull"/> to it, runs <see cref="InitPieces"/>, takes
/// <see cref="PlayableRows"/> and puts the first row in force (<see cref="Apply"/>); <see cref="Start"/> runs
/// <see cref="CStart"/>. Each later row comes into force, one at a time, when <see cref="UpdateLevel"/> finds it
/// <see cref="Reached"/>. While spawning, <see cref="Spawn"/> runs, then waits <see cref="spawnInterval"/> plus up
/// to <see cref="spawnDeviation"/> seconds, again and again.
/// </summary>
public abstract class BugGaugeGame<TRow> : GameBase where TRow : class
{
    public BugData? data;
    public SmoothSlider? gauge;

    /// <summary>Seconds between two spawns, and the most added at random to each; set by the level in force.</summary>
    protected float spawnInterval;
    protected float spawnDeviation;

    TRow[] _rows = Array.Empty<TRow>();
    int _level = -1;
    Coroutine? _spawning;

    /// <summary>The index of the level row in force (0 from the start).</summary>
    public int BalanceLevel => _level;
    public bool Spawning => _spawning != null;

    /// <summary>What fills the gauge.</summary>
    protected abstract float GaugeMax { get; }

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    protected override void Start() => StartCoroutine(CStart());

    protected abstract IEnumerator CStart();

    public void InitGame()
    {
        if (gauge?.slider is { } slider) slider.MaxValue = GaugeMax;
        if (gauge != null) gauge.OnFullCharged += OnGaugeFull;
        InitPieces();
        _rows = PlayableRows();
        UpdateLevel();
    }

    /// <summary>Sets up the game's own objects, after the gauge and before the first level.</summary>
    protected abstract void InitPieces();

    /// <summary>The level rows of the data that can play; never empty.</summary>
    protected abstract TRow[] PlayableRows();

    /// <summary>Whether play has come far enough for <paramref name="row"/>.</summary>
    protected abstract bool Reached(TRow row);

    /// <summary>Puts <paramref name="row"/> in force.</summary>
    protected abstract void Apply(TRow row);

    /// <summary>Puts the next level row in force once it is reached.</summary>
    protected void UpdateLevel()
    {
        var next = _level + 1;
        if (next >= _rows.Length) return;
        // The first row is in force from the start; later rows wait until play has come far enough.
        if (next > 0 && !Reached(_rows[next])) return;
        _level = next;
        Apply(_rows[next]);
        Log.Info(LevelUpLine);
    }

    /// <summary>The developer log line written when a level row is taken.</summary>
    protected virtual string LevelUpLine => "speed up";

    protected abstract void OnGaugeFull();

    protected void StartSpawning() => _spawning = StartCoroutine(CSpawn());

    protected void StopSpawning()
    {
        if (_spawning != null) StopCoroutine(_spawning);
        _spawning = null;
    }

    IEnumerator CSpawn()
    {
        while (true)
        {
            Spawn();
            yield return WaitForSeconds.Pooled(spawnInterval + Random.Range(0f, spawnDeviation));
        }
    }

    protected abstract void Spawn();

    protected override void OnDestroy()
    {
        if (gauge != null) gauge.OnFullCharged -= OnGaugeFull;
        base.OnDestroy();
    }
}
