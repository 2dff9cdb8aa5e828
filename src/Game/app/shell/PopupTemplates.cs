using Engine.UI;

namespace Game.App;

/// <summary>
/// The five popup templates: a veil over the screen that catches the pointer, a panel that pops in, a text area
/// ("TextArea") holding the main text, and one or two buttons. The back key clicks the second button of a
/// question and the only button of a notice.
/// </summary>
public static class PopupTemplates
{
    public const int SORTING_ORDER = 50;
    static readonly Color PanelColor = new(1f, 0.97f, 0.88f);
    static readonly Color YesColor = new(0.3f, 0.68f, 0.35f);
    static readonly Color NoColor = new(0.85f, 0.36f, 0.3f);

    public static void Register(World world)
    {
        foreach (var model in Enum.GetValues<EPopupModel>())
        {
            var m = model;
            world.Resources.RegisterTemplate(PopupData.TemplateName(m), go => Build(go, m));
        }
    }

    static void Build(GameObject root, EPopupModel model)
    {
        var world = root.World;
        // Templates are built on a plain object: give it an interface transform by building under a child.
        var canvasGo = RectTransform.NewObject(world, "Canvas", root.Transform);
        ShellUi.Canvas(canvasGo, SORTING_ORDER, "FrontUI");
        ShellUi.Fill(world, "Dim", canvasGo.Transform, new Color(0f, 0f, 0f, 0.55f), raycast: true);

        var twoButtons = model is EPopupModel.TwoButton or EPopupModel.ScoreAgain;
        var panelSize = model is EPopupModel.Score or EPopupModel.ScoreAgain ? new Vector2(720, 440) : new Vector2(720, 400);
        var panel = ShellUi.Panel(world, "Panel", canvasGo.Transform, Vector2.Zero, panelSize, PanelColor, raycast: true);
        panel.GameObject.AddComponent<PopupScaleAnimation>();

        var area = ShellUi.Element(world, "TextArea", panel.Transform, new Vector2(0, 50), new Vector2(600, 220));
        var main = ShellUi.Label(world, "MainText", area, "", 36, Vector2.Zero, new Vector2(600, 220), ShellUi.Ink);
        ((RectTransform)main.Transform).Stretch();

        if (model is EPopupModel.Score or EPopupModel.ScoreAgain)
            ShellUi.Label(world, "Stars", panel.Transform, "★ ★ ★", 64, new Vector2(0, 150), new Vector2(400, 80), new Color(0.98f, 0.75f, 0.15f));

        var popup = root.AddComponent<Popup>();
        popup.mainText = main;
        var y = -panelSize.Y / 2 + 70;
        if (twoButtons)
        {
            popup.buttons.Add(ShellUi.Button(world, "Button1", panel.Transform, new Vector2(-150, y), new Vector2(240, 90), YesColor, "O"));
            popup.buttons.Add(ShellUi.Button(world, "Button2", panel.Transform, new Vector2(150, y), new Vector2(240, 90), NoColor, "X"));
            // A question's answers as a tick and a cross, their words as captions under them.
            if (model is EPopupModel.TwoButton)
                for (var i = 0; i < 2; i++) ShellPictures.OnButton(world, popup.buttons[i], i == 0 ? ShellPictures.EIcon.Yes : ShellPictures.EIcon.No, 22);
        }
        else
        {
            popup.buttons.Add(ShellUi.Button(world, "Button1", panel.Transform, new Vector2(0, y), new Vector2(260, 90), YesColor, "OK"));
        }
        // The back key answers "no" on a question and "OK" on a notice; score popups wait for a real choice.
        if (model is EPopupModel.Score or EPopupModel.ScoreAgain) return;
        var back = root.AddComponent<BackKey>();
        back.action.AddPersistentListener(popup, nameof(Popup.ClickButton), twoButtons ? 1 : 0);
    }
}
