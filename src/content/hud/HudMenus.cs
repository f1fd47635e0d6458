/*
 * Adds the buttons for travel and for the camera to the HUD. Both travel buttons take the slot
 * HudMenu.Travel, which works because their scopes, Home and World, don't overlap.
 */
namespace Savannah.Content;

/// <summary>The menu buttons that lead between home and the savannah, and the camera's switch.</summary>
internal static class HudMenus
{
    public static void AddTo(Hud hud)
    {
        GeneralActions commands = hud.Commands;
        Button hunt = hud.MenuButton(HudMenu.Travel, "SavannahButton", "map", "GoHuntingKey",
            () => commands.TakeToSceneWithFamily(CoreConfig.GameScene, true), HudScope.Home);
        hud.Links.HomeSceneElements.Add(hunt.SceneObject);

        Button home =
            hud.MenuButton(HudMenu.Travel, "HomeButton", "home", "GoHomeKey", commands.TakeHome, HudScope.World);
        hud.Links.GameSceneElements.Add(home.SceneObject);

        // It gets no action here because its handler belongs to a component on the button's own
        // "Icon" child, which exists only once the button is built.
        Button camera = hud.MenuButton(HudMenu.Camera, "CameraButton", "rotate", "SwitchCameraKey", null);
        camera.Clicked.Add(camera.Transform.Find("Icon")!.SceneObject
            .Add<CameraChooseController>(mode => (mode.Fixed, mode.Free) = ("follow", "rotate")).OnPointerDown);
    }
}
