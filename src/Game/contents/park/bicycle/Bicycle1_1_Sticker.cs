using Engine.Physics;
using Engine.Tweening;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// One gear sticker on the bar of game 1-1: a drag target dressed from its record. Pressed it grows to
/// <see cref="STICKER_UP_SCALE"/> and raises <see cref="OnPress"/>; released it asks <see cref="OnRelease"/>
/// whether it sticks. A sticker that sticks vanishes; one that does not flies back to its bar place over 0.5 s,
/// untouchable on the way. <see cref="OnSuccess"/> follows either end.
/// </summary>
public sealed class Bicycle1_1_Sticker : Behaviour
{
    public const float STICKER_UP_SCALE = 1.3f;
    /// <summary>Seconds of the flight back to the bar.</summary>
    public const float RETURN_TIME = 0.5f;

    public string stickerName = "";
    /// <summary>Plays "eff_return" when the sticker flies back.</summary>
    public SoundController? soundController;

    public Action<Bicycle1_1_Sticker>? OnPress;
    public Func<Bicycle1_1_Sticker, bool>? OnRelease;
    public Action<Bicycle1_1_Sticker>? OnSuccess;

    Vector3 _initPos;
    NorvaObject? _norvaObj;
    SpriteRenderer? _stickerSRr;
    Engine.Rendering.TextRenderer? _caption;
    Collider2D? _collider;

    /// <summary>True while the sticker takes part (listeners bound).</summary>
    public bool IsActvie { get; private set; } = true;

    public Collider2D? Collider => _collider.IsAlive() ? _collider : _collider = GetComponent<Collider2D>();

    public new string Name => stickerName;

    /// <summary>The touch target of the sticker.</summary>
    public UserInput? Input => (_norvaObj.IsAlive() ? _norvaObj : _norvaObj = GetComponent<NorvaObject>())?.UserInput;

    protected override void Awake() => _collider = GetComponent<Collider2D>();

    /// <summary>Takes the record's part name and picture and remembers its bar place (where it stands now).</summary>
    public void Init(Bicycle1_1.StickerInfo info)
    {
        _norvaObj = GetComponent<NorvaObject>();
        _stickerSRr = GetComponent<SpriteRenderer>();
        stickerName = info.name;
        if (_stickerSRr != null)
        {
            if (info.sprtie != null) _stickerSRr.Sprite = info.sprtie;
            _stickerSRr.Color = info.tint;
        }
        _caption ??= GameObject.GetComponentInChildren<Engine.Rendering.TextRenderer>(true);
        if (_caption != null) _caption.Text = ContentArt.Word(info.word);
        _initPos = Transform.LocalPosition;
    }

    public void SetActiveEvent()
    {
        IsActvie = true;
        if (Input is not { } input) return;
        input.onClickStart.RemoveListener(Press);
        input.onClickEnd.RemoveListener(Release);
        input.onClickStart.AddListener(Press);
        input.onClickEnd.AddListener(Release);
        input.Interatable = true;
    }

    public void SetInactiveEvent()
    {
        IsActvie = false;
        if (Input is not { } input) return;
        input.onClickStart.RemoveListener(Press);
        input.onClickEnd.RemoveListener(Release);
        input.Interatable = false;
    }

    /// <summary>The sorting order of the sticker's picture and caption.</summary>
    public void SetOrder(int order)
    {
        if (_stickerSRr != null) _stickerSRr.SortingOrder = order;
        if (_caption != null) _caption.SortingOrder = order + 1;
    }

    void Press()
    {
        OnPress?.Invoke(this);
        Transform.LocalScale = new Vector3(STICKER_UP_SCALE);
    }

    void Release()
    {
        var sticks = OnRelease?.Invoke(this) ?? false;
        if (sticks)
        {
            var p = Transform.Position;
            NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
            SetInactiveEvent();
            GameObject.SetActive(false);
            OnSuccess?.Invoke(this);
            return;
        }
        // The one "eff_return" of a rejected sticker (the game does not sound it a second time).
        soundController?.PlayEffectByKey("eff_return");
        Transform.ScaleTo(1f, RETURN_TIME);
        Transform.LocalMoveTo(_initPos, RETURN_TIME).OnComplete(() => OnSuccess?.Invoke(this));
    }
}
