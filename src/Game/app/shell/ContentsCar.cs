using Engine.Tweening;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>Drives off to the right now and then (after 3 s, then every drive plus 5 to 7 s), honking as it goes.</summary>
public sealed class ContentsCar : Behaviour
{
    public const float FIRST_WAIT = 3f;
    public const float END_X = 10f;

    public float moveDuration = 3f;
    public float moveDurationDeviation = 0.5f;

    Vector3 _initPos;

    protected override void Start()
    {
        _initPos = Transform.LocalPosition;
        StartCoroutine(CDrive());
    }

    IEnumerator CDrive()
    {
        yield return WaitForSeconds.Pooled(FIRST_WAIT);
        while (true)
        {
            GetComponent<SoundEffect>()?.Play();
            var d = Random.Range(-moveDurationDeviation, moveDurationDeviation);
            var duration = MathF.Max(0.1f, moveDuration + d);
            Transform.LocalMoveXTo(END_X, duration);
            yield return WaitForSeconds.Pooled(duration + Random.Range(5f, 7f));
            Transform.LocalPosition = _initPos;
        }
    }
}
