/*
 * Registers a builder under LobbyUtil.SETTINGS_TEMPLATE that assembles the settings panel in code.
 * SettingPanel sits on the root, so its Close destroys the canvas and dimming fill along with the
 * panel. The language and privacy buttons are handed to it as fields for its Start to hook up,
 * while the close button and back key are wired to Close here.
 */
using Engine.UI;

namespace Game.App;

/// <summary>The "Settings_norva" panel template: language and privacy buttons and a close button.</summary>
public static class SettingsTemplate
{
    /// <summary>
    /// Below PopupTemplates.SORTING_ORDER (50), so the language confirmation appears over this
    /// panel.
    /// </summary>
    public const int SORTING_ORDER = 40;

    public static void Register(World world) => world.Resources.RegisterTemplate(LobbyUtil.SETTINGS_TEMPLATE, Build);

    static void Build(GameObject root)
    {
        var world = root.World;
        var canvas = RectTransform.NewObject(world, "Canvas", root.Transform);
        ShellUi.Canvas(canvas, SORTING_ORDER, "FrontUI");
        ShellUi.Fill(world, "Dim", canvas.Transform, new Color(0f, 0f, 0f, 0.5f), raycast: true);
        var panel = ShellUi.Panel(world, "Panel", canvas.Transform, Vector2.Zero, new Vector2(640, 480), new Color(0.93f, 0.97f, 1f), raycast: true);
        // Animates the panel alone: on the canvas it would shrink the dimming fill too.
        panel.GameObject.AddComponent<PopupScaleAnimation>();
        ShellUi.WordLabel(world, "Title", panel.Transform, "setting_title", 46, new Vector2(0, 170), new Vector2(500, 70), ShellUi.Ink);

        var setting = root.AddComponent<SettingPanel>();
        setting.languageBtn = ShellUi.Button(world, "LanguageButton", panel.Transform, new Vector2(0, 50), new Vector2(460, 100),
            new Color(0.25f, 0.55f, 0.9f), fontSize: 34, wordKey: "setting_language");
        setting.privacyBtn = ShellUi.Button(world, "PrivacyButton", panel.Transform, new Vector2(0, -80), new Vector2(460, 90),
            new Color(0.45f, 0.6f, 0.7f), fontSize: 30, wordKey: "setting_privacy");
        // The picture takes 100 - 16 = 84 units, leaving the word 460 - 84 - 24 = 352.
        ShellPictures.BesideWord(world, setting.languageBtn, ShellPictures.EIcon.Language);
        ShellPictures.BesideWord(world, setting.privacyBtn, ShellPictures.EIcon.Privacy);
        var close = ShellUi.Button(world, "CloseButton", panel.Transform, new Vector2(270, 190), new Vector2(80, 80),
            new Color(0.85f, 0.36f, 0.3f));
        ShellPictures.OnButton(world, close, ShellPictures.EIcon.Quit);
        close.OnClick.AddPersistentListener(setting, nameof(SettingPanel.Close));
        setting.data = CommonData.Load(world);

        var back = root.AddComponent<BackKey>();
        back.action.AddPersistentListener(setting, nameof(SettingPanel.Close));
    }
}
