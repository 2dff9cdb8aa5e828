using Engine.Physics;
using Engine.Tweening;
using Norva;

namespace Game.Contents.Park.Bug;

/// <summary>A bandage sticker's slot in the bar. Pressing its picture leaves a copy in the slot while the picture
/// is dragged; a drop on a bite uses the picture up and the copy takes its place (the bar never runs out), a drop
/// elsewhere flies it back.</summary>
public sealed class Bug5_1_Sticker : Behaviour
{
    public const int HELD_ORDER = 100;

    /// <summary>The sticker's picture (replaced by its copy after each use).</summary>
    public NorvaObject? norvaObject;
    /// <summary>The attachment that shows this bandage in a bite's band slot.</summary>
    public string attachMentName = "";
    public Action? OnStartDrag;
    public Action? OnDragFail;
    public Func<Bug5_1_Sticker, bool>? OnStick;
    public Func<Bug5_1_Sticker, bool>? OnCheckColl;

    Vector3 _originLocalPos;
    NorvaObject? _clone;
    bool _isCheckColl;
    bool _touchStart;

    public Collider2D? Collider { get; private set; }

    protected override void Start()
    {
        if (norvaObject == null) return;
        _originLocalPos = norvaObject.Transform.LocalPosition;
        Collider = norvaObject.CollisionCollider;
        SetTouchable(norvaObject, false);
        Listen(norvaObject);
    }

    /// <summary>The picture becomes touchable.</summary>
    public void Init() => SetTouchable(norvaObject, true);

    /// <summary>Whether the current picture takes touches.</summary>
    public void SetInteractable(bool on) => SetTouchable(norvaObject, on);

    public bool Interactable => norvaObject?.UserInput is { } i && i.Interatable;

    void Listen(NorvaObject picture)
    {
        if (picture.UserInput is not { } input) return;
        input.onClickStart.AddListener(OnTouchStart);
        input.onClickEnd.AddListener(OnTouchEnd);
    }

    static void SetTouchable(NorvaObject? picture, bool on)
    {
        if (picture?.UserInput is { } input) input.Interatable = on;
    }

    public void OnTouchStart()
    {
        if (norvaObject == null) return;
        OnStartDrag?.Invoke();
        _touchStart = true;
        if (_clone.IsAlive()) World.Destroy(_clone!.GameObject);
        var copy = World.Instantiate(norvaObject.GameObject, Transform);
        copy.Transform.LocalPosition = _originLocalPos;
        copy.Transform.LocalScale = Vector3.One;
        _clone = copy.GetComponent<NorvaObject>();
        // The copy waits in the slot: it takes no touch until it becomes the picture.
        if (_clone?.UserInput is { } ci)
        {
            ci.RemoveAllListeners();
            ci.Interatable = false;
        }
        SetOrder(norvaObject, HELD_ORDER);
        norvaObject.Transform.LocalScale = new Vector3(1.3f);
    }

    public void OnTouchEnd()
    {
        if (!_touchStart || _isCheckColl) return;
        _isCheckColl = true;
        if (OnCheckColl?.Invoke(this) == true)
        {
            OnStick?.Invoke(this);
            SetNewStickerClone();
        }
        else
        {
            OnDragFail?.Invoke();
            SetRewindSticker();
        }
        _touchStart = false;
        _isCheckColl = false;
    }

    public void SetNewStickerClone()
    {
        if (norvaObject != null) World.Destroy(norvaObject.GameObject);
        norvaObject = _clone;
        _clone = null;
        if (norvaObject == null) return;
        Collider = norvaObject.CollisionCollider;
        Listen(norvaObject);
        SetTouchable(norvaObject, true);
    }

    public void SetRewindSticker()
    {
        var picture = norvaObject;
        var copy = _clone;
        if (picture == null) return;
        SetOrder(picture, 2);
        SetTouchable(picture, false);
        SetTouchable(copy, false);
        picture.Transform.LocalMoveTo(_originLocalPos, 0.5f).SetEase(Ease.InSine);
        picture.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.InSine).OnComplete(() =>
        {
            if (copy.IsAlive()) World.Destroy(copy!.GameObject);
            if (_clone == copy) _clone = null;
            if (!picture.IsAlive()) return;
            SetTouchable(picture, true);
            SetOrder(picture, 1);
        });
    }

    static void SetOrder(NorvaObject picture, int order)
    {
        if (picture.GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = order;
        foreach (var label in picture.GameObject.GetComponentsInChildren<TextRenderer>(true)) label.SortingOrder = order + 1;
    }
}
