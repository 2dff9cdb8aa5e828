using Engine.UI;

namespace Game.App;

/// <summary>
/// A system popup: main text and buttons set in its template. When it starts (the frame after its creation)
/// every button also closes it, so an opener's actions added right after creation run first; closing destroys
/// the object, and its destruction raises <see cref="onPopupDestroyed"/>.
/// </summary>
public class Popup : Behaviour
{
    /// <summary>The main text (set in the template); its parent is the text area that <see cref="SetSize"/> sizes.</summary>
    public Text? mainText;

    /// <summary>The buttons (set in the template); index 0 is the first.</summary>
    public List<Button> buttons = new();

    Action? _destroyed;
    bool _closing;

    /// <summary>Raised once when the popup object is destroyed (closed, or its scene ended).</summary>
    public event Action? onPopupDestroyed
    {
        add => _destroyed += value;
        remove => _destroyed -= value;
    }

    protected override void Start()
    {
        foreach (var button in buttons)
            if (button.IsAlive()) button.OnClick.AddListener(ClosePopup);
    }

    public void SetSize(Vector2 size) => SetSize(size.X, size.Y);

    /// <summary>Sizes the rectangle that holds the main text.</summary>
    public void SetSize(float width, float height)
    {
        if (mainText.IsAlive() && mainText!.Transform.Parent is RectTransform area) area.SizeDelta = new Vector2(width, height);
    }

    public void SetMainText(string text)
    {
        if (mainText.IsAlive()) mainText!.Value = text;
    }

    public void SetMainTextFontSize(int fontSize)
    {
        if (mainText.IsAlive()) mainText!.FontSize = fontSize;
    }

    /// <summary>The caption is the first text inside the button; an index without a button does nothing.</summary>
    public void SetButtonText(int btnIndex, string text)
    {
        var caption = Button(btnIndex)?.GetComponentInChildren<Text>(true);
        if (caption.IsAlive()) caption!.Value = text;
    }

    /// <summary>Adds an action to a button's click listeners; an index without a button is logged.</summary>
    public void SetButtonAction(int btnIndex, Action action)
    {
        var button = Button(btnIndex);
        if (button == null)
        {
            Log.Error($"popup '{GameObject.Name}' has no button {btnIndex}");
            return;
        }
        button.OnClick.AddListener(action);
    }

    /// <summary>Runs a button's click listeners as a click would.</summary>
    public void ClickButton(int btnIndex) => Button(btnIndex)?.OnClick.Invoke();

    /// <summary>Destroys the popup (at the end of the frame); a second close does nothing.</summary>
    public void ClosePopup()
    {
        if (_closing) return;
        _closing = true;
        World.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        var destroyed = _destroyed;
        _destroyed = null;
        destroyed?.Invoke();
    }

    Button? Button(int index) => index >= 0 && index < buttons.Count && buttons[index].IsAlive() ? buttons[index] : null;
}
