/*
 * Builds a column of rows, each with an icon, a caption and either a slider or a group of choices.
 * AddSlidersAndQuality adds a settings controller of the caller's type, binds the first four rows
 * to it and makes the restart prompt. Build then adds the blood and camera rows, whose choices
 * call the character window's controller instead. The rows stand in the order in which they are
 * added.
 */
namespace Savannah.Content;

/// <summary>The settings, and the prompt that a new graphics quality needs.</summary>
internal static class SettingsPage
{
    /// <summary>
    /// Sliders and groups of choices share this width. Choices divide it with gaps of 8: two are
    /// (560 + 8) / 2 - 8 = 276 wide each, and 276 + 8 + 276 fills the 560 again.
    /// </summary>
    private const float ControlWidth = 560;

    public static void Build(Widget page, CharacterWindowGuiController window, Hud hud)
    {
        // Three sliders and three groups of choices make six rows: 6 * 73 + 5 * 9 = 483 of the
        // page's 484, so a seventh needs lower rows.
        Grid rows = page.Column("Settings", Place.Fill(), gap: 9);
        ToggleGroup quality = AddSlidersAndQuality<SettingsWindowTabGuiController>(rows, hud.Scene);

        // Loading the tutorial anew would begin it again, and wipe the choice with everything else.
        quality.Members.ForEach(choice => choice.Enabled = !hud.Includes(HudScope.Tutorial));

        ToggleGroup blood = AddChoices(rows, "Blood", "blood-drop");
        blood.SceneObject.Add<BloodSettings>(view =>
        {
            view.On = AddChoice(blood, "BloodOn", 2, window.EnableBlood);
            view.Off = AddChoice(blood, "BloodOff", 2, window.DisableBlood);
        });

        ToggleGroup camera = AddChoices(rows, "Camera", "camera");
        camera.SceneObject.Add<CamerasSettings>(view =>
        {
            view.Fixed = AddChoice(camera, "CameraFixed", 2, window.TurnFixedCamera);
            view.Free = AddChoice(camera, "CameraFree", 2, window.TurnFreeCamera);
        });
    }

    /// <returns>The choices of quality.</returns>
    public static ToggleGroup AddSlidersAndQuality<T>(Grid rows, Scene scene)
        where T : SettingsWindowTabController, new()
    {
        // Comes first, because the sliders, the choices and the prompt below are all bound to it.
        T settings = rows.SceneObject.Add<T>();
        settings.MusicSlider = AddSlider(rows, "Music", "music", settings.SetMusic);
        settings.SoundSlider = AddSlider(rows, "Sound", "sound", settings.SetSound);
        settings.SensitivitySlider = AddSlider(rows, "Sensitivity", "rotate", settings.SetSensitivity);

        ToggleGroup choices = AddChoices(rows, "Quality", "star");
        QualityGuiToggleGroup view = choices.SceneObject.Add<QualityGuiToggleGroup>();
        view.Low = AddChoice(choices, "QualityLow", 3, settings.SetLowQualityLevel);
        view.Mid = AddChoice(choices, "QualityMid", 3, settings.SetMidQualityLevel);
        view.High = AddChoice(choices, "QualityHigh", 3, settings.SetHighQualityLevel);

        // The prompt is a scene object of its own, not a child of the rows. It and the settings
        // controller hold each other, so both links must be set.
        WindowParts window = scene.Add("RestartPrompt").Window("SettingQualityKey", 560, 270, null, Depths.Messages);
        var prompt = window.Root.Add<RestartToApplyGraphicsGui>(gui => gui.SettingsWindowTabController = settings);
        settings.RestartWindow = window.Root;
        window.Body.Text("RestartToApplyKey", Place.Fill(0, 0, 0, 68));
        // Cancelling also calls SetView on the quality row, because a choice that was not applied
        // must not stay marked. The buttons' centres lie 252 apart, which leaves 12 between their
        // widths of 240.
        window.Body.Button("CancelButton", "CancelKey", Place.Bottom(-126, 0, 240, 56), prompt.OnCancelBtnAction)
            .OnBackKey().Clicked.Add(view.SetView);
        window.Body.PrimaryButton(
            "ApplyButton", "ApplyQualityKey", Place.Bottom(126, 0, 240, 56), prompt.OnRestartBtnAction);
        return choices;
    }

    private static Sprite AddRow(Grid rows, string name, string icon)
    {
        Sprite row = rows.Card(name, Place.TopRow(0, 73));
        row.Icon(icon, Place.Left(18, 0, 44, 44));
        // The control reaches 18 + 560 = 578 in from the right edge, so an inset of 590 keeps the
        // caption 12 clear of it.
        row.Text($"Setting{name}Key", Place.Fill(80, 0, ControlWidth + 30, 0), 22, Alignment.Left);
        return row;
    }

    private static Slider AddSlider(Grid rows, string name, string icon, Action<float> set) =>
        AddRow(rows, name, icon).Slider($"{name}Slider", Place.Right(18, 0, ControlWidth, 44), set);

    private static ToggleGroup AddChoices(Grid rows, string name, string icon) =>
        AddRow(rows, name, icon).Tabs("Choices", Place.Right(18, 0, ControlWidth, 50));

    /// <param name="among">How many choices share the row.</param>
    private static Toggle AddChoice(ToggleGroup choices, string name, int among, Action choose) =>
        choices.Tab($"{name}Button", $"Setting{name}Key", (ControlWidth + 8) / among - 8, onClick: choose);
}
