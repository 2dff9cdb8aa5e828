using Engine.UI;

namespace Game.App;

/// <summary>Grows its button's icon (first child) to 1.2 on press and sets it back to 1 on click.</summary>
public sealed class PressedBtn : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public const float PRESSED_SCALE = 1.2f;

    Button? btn;
    Transform? myIcon;

    protected override void Start()
    {
        btn = GetComponent<Button>();
        myIcon = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
    }

    public void OnPointerDown(PointerEventData eventData) => OnPressed();
    public void OnPointerClick(PointerEventData eventData) => OnClick();

    public void OnPressed()
    {
        if (myIcon.IsAlive()) myIcon!.LocalScale = new Vector3(PRESSED_SCALE);
    }

    public void OnClick()
    {
        if (myIcon.IsAlive()) myIcon!.LocalScale = Vector3.One;
    }
}
