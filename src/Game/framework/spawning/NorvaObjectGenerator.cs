using Norva;

namespace Game.Framework.Spawning;

/// <summary>
/// Spawns copies of its templates at a steady, jittered pace: each interval is <see cref="genTime"/> plus a
/// uniform draw in ±<see cref="deviation"/>, counted down in game time by a <see cref="Timer"/> on the child
/// "generateTimer". At each end the timer is armed again, and while fewer than <see cref="limit"/> copies live a
/// random template is copied to the position strategy's point, as a child of the generator. Copies leave
/// <see cref="activeList"/> when destroyed (by their <see cref="lifeTime"/> or otherwise) or forgotten.
/// </summary>
public class NorvaObjectGenerator : Behaviour
{
    /// <summary>The least mean interval <see cref="AddGenTime"/> can reach.</summary>
    public const float GENTIME_MIN = 0.1f;
    const string TIMER_NAME = "generateTimer";

    public List<NorvaObject> templateList = new();
    /// <summary>Mean seconds between spawns.</summary>
    public float genTime = 1f;
    /// <summary>Largest random change of one interval, seconds.</summary>
    public float deviation;
    /// <summary>Seconds each copy lives; 0 or less: until destroyed otherwise.</summary>
    public float lifeTime = 10f;
    /// <summary>Most copies alive at once.</summary>
    public int limit = 100;
    /// <summary>The live copies, in creation order.</summary>
    public List<NorvaObject> activeList = new();
    public PositionGetter positionGetter = new PositionGetter_None();
    public Timer? generateTimer;

    /// <summary>Raised with each new copy, after it is active and listed.</summary>
    public event Action<NorvaObject>? OnObjectCreate;

    /// <summary>Whether <see cref="Play"/> was called more recently than <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    protected override void Awake()
    {
        // A copied generator brings its timer child along; only a fresh one makes it.
        var existing = Transform.Find(TIMER_NAME);
        var timer = existing != null ? existing.GameObject.GetComponent<Timer>() : null;
        if (timer == null)
        {
            var holder = existing?.GameObject ?? new GameObject(World, TIMER_NAME, Transform);
            timer = holder.AddComponent<Timer>();
        }
        generateTimer = timer;
        // Copies of a copied generator are the original's, not this one's.
        activeList = new List<NorvaObject>();
    }

    protected override void OnEnable()
    {
        if (generateTimer.IsAlive()) generateTimer!.OnTimerEnd += SpawnStep;
    }

    protected override void OnDisable()
    {
        if (generateTimer.IsAlive()) generateTimer!.OnTimerEnd -= SpawnStep;
    }

    /// <summary>Sets the position strategy.</summary>
    public void Init(PositionGetter getter) => positionGetter = getter;

    /// <summary>Starts spawning; the first copy comes one interval later.</summary>
    public void Play()
    {
        IsPlaying = true;
        Arm();
    }

    /// <summary>Stops spawning (the timer resets without its end); live copies stay.</summary>
    public void Stop()
    {
        IsPlaying = false;
        if (generateTimer.IsAlive()) generateTimer!.StopTimer();
    }

    public void SetLimit(int limitCount) => limit = limitCount;

    /// <summary>Changes the mean interval, never below <see cref="GENTIME_MIN"/>; from the next interval on.</summary>
    public void AddGenTime(float add) => genTime = MathF.Max(genTime + add, GENTIME_MIN);

    /// <summary>Changes the deviation, never below 0; from the next interval on.</summary>
    public void AddDeviation(float add) => deviation = MathF.Max(deviation + add, 0f);

    public void AddGenObject(NorvaObject template) => templateList.Add(template);

    public void RemoveTemplateList() => templateList.Clear();

    /// <summary>Forgets a live copy: it no longer counts against the limit.</summary>
    public void RemoveObjectFromList(NorvaObject obj) => activeList.Remove(obj);

    /// <summary>Destroys every live copy, last created first (at the end of the frame).</summary>
    public void DestroyAllObjects()
    {
        for (var i = activeList.Count - 1; i >= 0; i--)
            if (activeList[i].IsAlive()) Destroy(activeList[i].GameObject);
    }

    /// <summary>Every live copy, last first: its frame animator off, hp 0, faded to alpha 0 over
    /// <paramref name="fadeTime"/> seconds and destroyed when that time is up.</summary>
    public void DestroyAllWithFade(float fadeTime)
    {
        for (var i = activeList.Count - 1; i >= 0; i--)
        {
            var obj = activeList[i];
            if (!obj.IsAlive()) continue;
            if (obj.Animator.IsAlive()) obj.Animator!.Enabled = false;
            obj.hp = 0;
            obj.GameObject.FadeChildren(0f, fadeTime);
            Destroy(obj.GameObject, fadeTime);
        }
    }

    void Arm()
    {
        if (!generateTimer.IsAlive()) return;
        generateTimer!.MaxTime = genTime + Random.Range(-deviation, deviation);
        generateTimer.StartTimer();
    }

    void SpawnStep()
    {
        Arm();
        if (activeList.Count >= limit || templateList.Count == 0) return;
        var template = templateList.SelectRandom();
        if (!template.IsAlive()) return;
        var position = positionGetter.GetPosition();
        var copy = Instantiate(template, Transform);
        copy.Transform.Position = position;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.GameObject.SetActive(true);
        activeList.Add(copy);
        OnObjectCreate?.Invoke(copy);
        copy.OnDestroyEvent += Forget;
        if (lifeTime > 0f) Destroy(copy.GameObject, lifeTime);
    }

    void Forget(NorvaObject obj) => activeList.Remove(obj);
}
