using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Game.App;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// One escalator of the prank game: while it runs it places a new stair every <see cref="duration"/> seconds, and
/// once riders are allowed a rider stands on every (R + 1)-th stair, R being the current spacing plus a random
/// extra drawn anew after each rider.
/// </summary>
public sealed class Escalator3_1_Escalator : Behaviour
{
    public GameObject? stairPrf;
    public GameObject? stairGenSpot;
    /// <summary>Rider templates, one per <see cref="ECharacterType"/> value at that value's index.</summary>
    public Escalator3_1_Character[] characters = Array.Empty<Escalator3_1_Character>();
    public GameObject? characterGenSpot;
    /// <summary>Seconds between two stairs.</summary>
    public float duration = 0.7f;
    public int characterGenCriteria;
    public int characterGenCriteriaDeviation;
    /// <summary>Asked for the kind of every new rider.</summary>
    public Func<ECharacterType?>? OnGetRanCharacterType;
    /// <summary>Raised for every new rider.</summary>
    public event Action<Escalator3_1_Escalator, Escalator3_1_Character>? OnCharacterGenerate;
    public int stairOrderLayer;
    public int characterOrderLayer = 100000;

    Action<Escalator3_1_Character>? _onTouchCharacter;
    Coroutine? _cAutoGenStair;
    bool _canGenCharacter;
    bool _isMove;
    int _acqStairCount;
    int _genTarget;

    public bool IsMove => _isMove;
    public bool CanGenCharacter => _canGenCharacter;

    /// <summary>Runs the escalator: the stair routine starts and paused stairs move on.</summary>
    public void StartEscaloatr()
    {
        _isMove = true;
        if (_cAutoGenStair is not { IsRunning: true }) _cAutoGenStair = StartCoroutine(CAutoGenStair());
        foreach (var stair in Stairs()) World.Tweens().Play(stair.TweenId);
    }

    /// <summary>Allows riders; only on a running escalator.</summary>
    public void StarGenCharacter(Action<Escalator3_1_Character>? onTouchCharacter)
    {
        if (!_isMove)
        {
            Log.Warning("StartEscaloatr()가 호출되기전에 불릴수 없습니다");
            return;
        }
        _onTouchCharacter = onTouchCharacter;
        _canGenCharacter = true;
    }

    /// <summary>Stops the escalator: no more stairs, and the stairs on it freeze where they are.</summary>
    public void StopEscaloatr()
    {
        _isMove = false;
        if (_cAutoGenStair == null) return;
        StopCoroutine(_cAutoGenStair);
        _cAutoGenStair = null;
        var stairs = Stairs();
        Log.Info($"stairs {stairs.Count}");
        foreach (var stair in stairs)
        {
            World.Tweens().Pause(stair.TweenId);
            Log.Info("pause");
        }
    }

    /// <summary>Every rider still on the escalator plays its ending.</summary>
    public void PlayEndingAction()
    {
        if (!characterGenSpot.IsAlive()) return;
        foreach (var rider in characterGenSpot!.GetComponentsInChildren<Escalator3_1_Character>())
            if (rider.GameObject.ActiveInHierarchy) rider.PlayEnding();
    }

    List<Escalator3_1_Stair> Stairs()
    {
        var list = new List<Escalator3_1_Stair>();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<Escalator3_1_Stair>() is { } stair && child.GameObject != stairPrf) list.Add(stair);
        return list;
    }

    IEnumerator CAutoGenStair()
    {
        var wait = new WaitForSeconds(duration);
        while (true)
        {
            var stair = NewStair();
            if (_canGenCharacter && stair != null)
            {
                if (_acqStairCount == 0)
                    _genTarget = characterGenCriteria + (characterGenCriteriaDeviation > 0 ? Random.Range(0, characterGenCriteriaDeviation) : 0);
                _acqStairCount++;
                if (_acqStairCount > _genTarget)
                {
                    _acqStairCount = 0;
                    if (OnGetRanCharacterType?.Invoke() is { } kind && GenerateNewCharacter(stair, kind) is { } rider)
                        OnCharacterGenerate?.Invoke(this, rider);
                }
            }
            yield return wait;
        }
    }

    Escalator3_1_Stair? NewStair()
    {
        if (!stairPrf.IsAlive()) return null;
        var copy = Instantiate(stairPrf!, Transform);
        if (stairGenSpot.IsAlive()) copy.Transform.Position = stairGenSpot!.Transform.Position;
        if (copy.GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = stairOrderLayer;
        stairOrderLayer++;
        copy.SetActive(true);
        return copy.GetComponent<Escalator3_1_Stair>();
    }

    /// <summary>A rider of <paramref name="kind"/> on <paramref name="stair"/>, drawn behind the riders before it.</summary>
    public Escalator3_1_Character? GenerateNewCharacter(Escalator3_1_Stair stair, ECharacterType kind)
    {
        var index = (int)kind;
        if (index < 0 || index >= characters.Length || !characters[index].IsAlive()) return null;
        var template = characters[index];
        var copy = Instantiate(template.GameObject, characterGenSpot.IsAlive() ? characterGenSpot!.Transform : Transform);
        copy.Transform.Position = stair.Transform.Position;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        var rider = copy.GetComponent<Escalator3_1_Character>()!;
        if (copy.GetComponentInChildren<SkeletonAnimation>(true) is { } skeleton) skeleton.SortingOrder = characterOrderLayer;
        rider.effectOrder = characterOrderLayer + 100000;
        characterOrderLayer--;
        copy.SetActive(true);
        rider.Init(stair, characterGenSpot, _onTouchCharacter);
        return rider;
    }
}
