using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Pet;

/// <summary>
/// The topic's opening: Tavik runs the dog along the scrolling street while roadside props come by, then the
/// first game. The scroller starts by itself with the scene; the opening only stops it.
/// </summary>
public sealed class PetOpening : GameBase
{
    /// <summary>World x left of which a spawned prop is out of sight and removed.</summary>
    public const float PROP_GONE_X = -9f;
    /// <summary>Sorting order of the props of the row named "line0" (in front of Tavik); other rows get 3.</summary>
    public const int FRONT_ROW_ORDER = 103;
    public const int BACK_ROW_ORDER = 3;

    public PetData? data;
    public NorvaObject? tavik;
    public BackGroundMover? bgMover;
    public GameObject[] bgObjects = Array.Empty<GameObject>();
    public Transform[] lines = Array.Empty<Transform>();
    public Transform? bgObjectGenSpot;

    readonly List<GameObject> _props = new();

    /// <summary>The spawned props still on their way across the screen.</summary>
    public IReadOnlyList<GameObject> Props => _props;

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        var sound = SoundManager.Instance;
        sound?.StopAllBgm();
        sound?.PlayBGMByKey("music_5");
        var length = SayDirect("narr_animal_op");
        sound?.PlayEffectByKey("eff_animal_op");
        OnStartRunDog();
        StartCoroutine(CAutoGenBgObject());
        yield return WaitForSeconds.Pooled(length + 1f);
        bgMover?.StopMove(0f);
        NextGame(0f);
    }

    /// <summary>Tavik cheers, then runs with the dog.</summary>
    public void OnStartRunDog() => tavik?.PlayAnimation("wow", "run");

    /// <summary>Stops the street at once, then hands over (the spawner ends with the piece's routines).</summary>
    public override void NextGame(float delay = 0f)
    {
        bgMover?.StopMove(0f);
        base.NextGame(delay);
    }

    /// <summary>Endless: a random prop on a random row every 0.5 to 1.5 s, carried away by the street. Props
    /// that have left the screen are removed, so a long narration cannot pile them up.</summary>
    public IEnumerator CAutoGenBgObject()
    {
        while (true)
        {
            RemoveGoneProps();
            if (bgObjects.Length > 0 && lines.Length > 0 && bgObjectGenSpot.IsAlive())
            {
                var template = bgObjects.SelectRandom();
                var line = lines.SelectRandom();
                if (template.IsAlive() && line.IsAlive())
                {
                    var prop = Instantiate(template, line);
                    prop.Name = template.Name;
                    if (prop.GetComponent<SortingGroup>() is { } group)
                        group.SortingOrder = line.GameObject.Name == "line0" ? FRONT_ROW_ORDER : BACK_ROW_ORDER;
                    prop.Transform.LocalPosition = Vector3.Zero;
                    prop.Transform.SetParent(bgObjectGenSpot, true);
                    prop.SetActive(true);
                    _props.Add(prop);
                }
            }
            yield return WaitForSeconds.Pooled(1f + Random.Range(-0.5f, 0.5f));
        }
    }

    void RemoveGoneProps()
    {
        for (var i = _props.Count - 1; i >= 0; i--)
        {
            var prop = _props[i];
            if (prop.IsAlive() && prop.Transform.Position.X >= PROP_GONE_X) continue;
            if (prop.IsAlive()) Destroy(prop);
            _props.RemoveAt(i);
        }
    }
}
