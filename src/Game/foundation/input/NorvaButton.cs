namespace Norva.UI;

/// <summary>
/// A sprite of the game world made a button through the <see cref="UserInput"/> beside it (not an interface
/// widget): it relays the target's press and release as <see cref="OnTouchStart"/> and <see cref="OnTouchEnd"/>,
/// shows a normal, pressed or disabled look by tint or by sprite, and applies <see cref="interactable"/> to the
/// target every frame (a change takes effect in the next frame; switched off mid-press, no release follows).
/// Disabling the button removes every code listener of its target's press and release, also those other
/// components added.
/// </summary>
public sealed class NorvaButton : Behaviour
{
    public enum ETransitionType { None = 0, ColorTint = 1, SpriteSwap = 2 }

    public ETransitionType eTransitionType = ETransitionType.None;
    public bool interactable = true;
    public SceneEvent OnTouchStart = new();
    public SceneEvent OnTouchEnd = new();
    /// <summary>Taken from the renderer on the first frame; the scene sets the pressed and disabled colours.</summary>
    public Color normalColor = Color.White, pressedColor = Color.White, disableColor = Color.White;
    /// <summary>The normal sprite is taken from the renderer on the first frame.</summary>
    public Sprite? normalSprite, pressedSprite, disableSprite;
    public bool OnDebug;

    SpriteRenderer? _srr;
    UserInput? _userInput;

    SpriteRenderer? Renderer => _srr.IsAlive() ? _srr : _srr = GetComponent<SpriteRenderer>();
    UserInput? Target => _userInput.IsAlive() ? _userInput : _userInput = GetComponent<UserInput>();

    protected override void Awake()
    {
        _srr = GetComponent<SpriteRenderer>();
        _userInput = GetComponent<UserInput>();
    }

    protected override void Start()
    {
        if (Renderer is not { } r) return;
        normalColor = r.Color;
        normalSprite = r.Sprite;
    }

    protected override void OnEnable()
    {
        OnTouchStart.AddListener(OnPress);
        OnTouchEnd.AddListener(OnRelease);
        if (Target is not { } target) return;
        target.onClickStart.AddListener(RelayPress);
        target.onClickEnd.AddListener(RelayRelease);
    }

    protected override void OnDisable()
    {
        OnTouchStart.RemoveListener(OnPress);
        OnTouchEnd.RemoveListener(OnRelease);
        if (Target is not { } target) return;
        target.onClickStart.RemoveAllListeners();
        target.onClickEnd.RemoveAllListeners();
    }

    void RelayPress()
    {
        if (OnDebug) Log.Info("NorvaButton Event Debug : called touch event about [Pressed]");
        OnTouchStart.Invoke();
    }

    void RelayRelease()
    {
        if (OnDebug) Log.Info("NorvaButton Event Debug : called touch event about [Release]");
        OnTouchEnd.Invoke();
    }

    protected override void Update()
    {
        if (Target is not { } target || interactable == target.Interatable) return;
        target.Interatable = interactable;
        SetTouchable(interactable);
    }

    /// <summary>True: the normal look. False: the disabled look (the normal sprite when no disabled one is set).</summary>
    public void SetTouchable(bool enable)
    {
        if (enable)
        {
            OnRelease();
            return;
        }
        if (Renderer is not { } r) return;
        switch (eTransitionType)
        {
            case ETransitionType.SpriteSwap: r.Sprite = disableSprite ?? normalSprite; break;
            case ETransitionType.ColorTint: r.Color = disableColor; break;
        }
    }

    /// <summary>The pressed look (the normal sprite when no pressed one is set).</summary>
    public void OnPress()
    {
        if (Renderer is not { } r) return;
        switch (eTransitionType)
        {
            case ETransitionType.SpriteSwap: r.Sprite = pressedSprite ?? normalSprite; break;
            case ETransitionType.ColorTint: r.Color = pressedColor; break;
        }
    }

    public void OnRelease()
    {
        if (Renderer is not { } r) return;
        switch (eTransitionType)
        {
            case ETransitionType.SpriteSwap: r.Sprite = normalSprite; break;
            case ETransitionType.ColorTint: r.Color = normalColor; break;
        }
    }
}
