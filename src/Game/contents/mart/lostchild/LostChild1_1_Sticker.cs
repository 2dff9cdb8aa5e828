using Engine.Tweening;
using Norva;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// One feeling sticker of the calming game: it reports its press and, on release, whether it lies on Halvo and
/// with which feeling. The drag itself is its touch target's own.
/// </summary>
public sealed class LostChild1_1_Sticker : Behaviour
{
    public enum eEmotion { Panic = 0, Cry = 1, Angry = 2, Mild = 3 }

    public eEmotion eEmotionType;
    /// <summary>Asked on release: does the sticker lie on Halvo?</summary>
    public Func<NorvaObject, bool>? OnStickToTarget;
    public Action? OnPress;
    public Action? OnFailStick;
    public Action? OnSuccess;
    public Action<eEmotion>? OnFail;

    NorvaObject? _norvaObj;
    Transform? _parent;

    public NorvaObject? NorvaObj => _norvaObj;
    /// <summary>The slot the sticker goes back to.</summary>
    public Transform? Slot => _parent;

    protected override void Awake()
    {
        _norvaObj = GetComponent<NorvaObject>();
        if (_norvaObj?.UserInput is { } input)
        {
            input.Interatable = false;
            input.onClickStart.AddListener(OnPressSticker);
            input.onClickEnd.AddListener(OnReleaseSticker);
        }
    }

    /// <summary>Remembers the current parent as the sticker's slot.</summary>
    public void Init() => _parent = Transform.Parent;

    public void ActiveTouchEvent()
    {
        if (_norvaObj?.UserInput is { } input) input.Interatable = true;
    }

    public void InactiveTouchEvent()
    {
        if (_norvaObj?.UserInput is { } input) input.Interatable = false;
    }

    public void MoveSticker(Vector3 endScale, Vector3 endPos, float duration)
    {
        Transform.ScaleTo(endScale, duration);
        Transform.LocalMoveTo(endPos, duration);
    }

    void SetOrder(int order)
    {
        if (GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = order;
        // Its word stays on top of it.
        foreach (var label in GetComponentsInChildren<TextRenderer>(true)) label.SortingOrder = order + 1;
    }

    void OnPressSticker()
    {
        OnPress?.Invoke();
        Transform.LocalScale = new Vector3(1.3f);
        SetOrder(1000);
    }

    void OnReleaseSticker()
    {
        SetOrder(11);
        var onHalvo = _norvaObj != null && OnStickToTarget != null && OnStickToTarget(_norvaObj);
        if (onHalvo && eEmotionType == eEmotion.Mild)
        {
            GameObject.SetActive(false);
            OnSuccess?.Invoke();
            return;
        }
        MoveSticker(Vector3.One, Vector3.Zero, 0.5f);
        if (onHalvo) OnFail?.Invoke(eEmotionType);
        else OnFailStick?.Invoke();
    }
}
