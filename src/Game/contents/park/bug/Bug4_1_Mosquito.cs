using Engine.Tweening;
using Norva;

namespace Game.Contents.Park.Bug;

/// <summary>A mosquito of the swatting game: it flies to its spot on Fobi, bites for a second and flies back to
/// where it came from, unless the child swats it first (on its way in or while it bites).</summary>
public sealed class Bug4_1_Mosquito : Behaviour
{
    public const float BITE_TIME = 1f;
    public const float DIE_DELAY = 0.3f;

    public NorvaObject? norvaObj;
    public Action<Bug4_1_Mosquito>? OnDie;
    public Action? OnTouch;

    Vector3 _originPos;
    bool _isDirRight;
    float _game4MosqMoveSpeed;
    float _game4MosqMovebackSpeed;
    Coroutine? _cDelayMoveBack;
    bool _onDieDone;

    public bool CanTouch { get; private set; } = true;
    public bool Die { get; private set; }
    public bool Biting { get; private set; }

    protected override void Awake()
    {
        _originPos = Transform.Position;
        norvaObj?.UserInput?.onClickStart.AddListener(OnTouchStart);
    }

    public void Init(float moveSpeed, float moveBackSpeed)
    {
        _originPos = Transform.Position;
        _game4MosqMoveSpeed = moveSpeed;
        _game4MosqMovebackSpeed = moveBackSpeed;
    }

    public void MoveToTarget(Vector3 point, Action? endCallback)
    {
        Flip(norvaObj?.Transform ?? Transform, point);
        var duration = Vector3.Distance(_originPos, point) / MathF.Max(_game4MosqMoveSpeed, 0.01f);
        Transform.MoveTo(point, duration).SetId(this).OnComplete(() =>
        {
            if (Die) return;
            Biting = true;
            endCallback?.Invoke();
            BugArt.Animate(norvaObj, "bite", "idle");
            _cDelayMoveBack = Util.Instance.DelayCallback(BITE_TIME, () =>
            {
                _cDelayMoveBack = null;
                if (!this.IsAlive() || Die) return;
                Biting = false;
                CanTouch = false;
                MoveToOrigin();
            }, this);
        });
    }

    public void MoveToOrigin()
    {
        Flip(norvaObj?.Transform ?? Transform, _originPos);
        var duration = Vector3.Distance(Transform.Position, _originPos) / MathF.Max(_game4MosqMovebackSpeed, 0.01f);
        Transform.MoveTo(_originPos, duration).SetId(this).OnComplete(DestroyMosq);
    }

    void Flip(Transform t, Vector3 point)
    {
        var right = point.X > Transform.Position.X;
        if (right == _isDirRight) return;
        _isDirRight = right;
        t.FlipTransform();
    }

    public void OnTouchStart()
    {
        if (Die || !CanTouch) return;
        Die = true;
        Biting = false;
        if (_cDelayMoveBack != null) Util.Instance.StopCoroutine(_cDelayMoveBack);
        _cDelayMoveBack = null;
        // A swat ends the flight at once: a mosquito swatted on its way in must not arrive and bite.
        World.Tweens().Kill(this);
        OnTouch?.Invoke();
        var p = Transform.Position;
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y), 1.2f, 1.7f, 0f, 1, null, true);
        World.Tweens().DelayedCall(DIE_DELAY, DieAction).SetId(this);
    }

    public void DieAction()
    {
        if (!this.IsAlive()) return;
        Die = true;
        RunOnDie();
        BugArt.Animate(norvaObj, "die");
        World.Tweens().Kill(this);
        GameObject.FadeChildren(0f, 1f);
        Transform.LocalMoveYTo(Transform.Position.Y - 3f, 3f).SetId(this).OnComplete(DestroyMosq);
    }

    /// <summary>Cleared by the game's ending: fades out and goes after 1 s. A mosquito already swatted keeps its
    /// own fall, so its death counts once.</summary>
    public void AutoDieAction()
    {
        if (Die) return;
        Die = true;
        CanTouch = false;
        if (_cDelayMoveBack != null) Util.Instance.StopCoroutine(_cDelayMoveBack);
        _cDelayMoveBack = null;
        RunOnDie();
        World.Tweens().Kill(this);
        GameObject.FadeChildren(0f, 1f);
        World.Tweens().DelayedCall(1f, DestroyMosq).SetId(this);
    }

    void RunOnDie()
    {
        if (_onDieDone) return;
        _onDieDone = true;
        OnDie?.Invoke(this);
    }

    public void DestroyMosq()
    {
        World.Tweens().Kill(this);
        if (this.IsAlive()) World.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_cDelayMoveBack != null && Util.Instance.IsAlive()) Util.Instance.StopCoroutine(_cDelayMoveBack);
        World.Tweens().Kill(this);
    }
}
