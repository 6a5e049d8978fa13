using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>What lies behind the menu screens: a dusk sky seen from a slowly turning camera.</summary>
public static class MenuBackdrop
{
    public static readonly SkyMaterial DuskSky = new("menu-dusk", Color.FromHex(0x141B2B), Color.FromHex(0xC0652A), Color.FromHex(0x1A1410), 0.03f);

    public static void Build(Scene scene)
    {
        scene.Environment.Sky = DuskSky;
        scene.Environment.FogColor = Color.FromHex(0x4A3A35);
        scene.Environment.AmbientColor = new Color(0.3f, 0.28f, 0.3f);
        var cameraObject = scene.CreateObject("MenuCamera");
        cameraObject.Transform.Position = new Vector3(0, 2, 0);
        cameraObject.Transform.LocalEulerAngles = new Vector3(-4, 0, 0);
        cameraObject.AddComponent<Camera>().FieldOfView = 60f;
    }
}
