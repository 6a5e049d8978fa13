/*
 * Holds the light, fog and sky data shared by the Assault, Survival and Zombie contents.
 * EnvironmentSet turns each look into an inactive object, and switching that object on makes its
 * EnvironmentApplier copy the look into the scene.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Scenes;

/// <summary>The four environment variants the level scenes cycle through, and their skies.</summary>
public static class LevelLooks
{
    /// <summary>
    /// The list must keep exactly LevelSceneContent.EnvironmentCount entries, or Validate throws
    /// while a mode's content is initialised. Sun directions are normalised here because
    /// EnvironmentSet and EnvironmentApplier pass them on unchanged.
    /// </summary>
    public static IReadOnlyList<EnvironmentLook> Environments { get; } = new EnvironmentLook[]
    {
        new("Environment_Day", new Color(0.42f, 0.44f, 0.48f), Color.FromHex(0xA9B8C8), 40f, 160f,
            new Color(1f, 0.95f, 0.86f), Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)), 1.1f),
        new("Environment_Dusk", new Color(0.36f, 0.3f, 0.3f), Color.FromHex(0xB07A5A), 30f, 130f,
            new Color(1f, 0.68f, 0.42f), Vector3.Normalize(new Vector3(0.7f, -0.45f, 0.2f)), 0.95f),
        new("Environment_Overcast", new Color(0.4f, 0.42f, 0.44f), Color.FromHex(0x8C949C), 18f, 95f,
            new Color(0.82f, 0.85f, 0.9f), Vector3.Normalize(new Vector3(-0.2f, -1f, 0.4f)), 0.75f),
        new("Environment_Night", new Color(0.2f, 0.23f, 0.32f), Color.FromHex(0x1E2636), 14f, 80f,
            new Color(0.55f, 0.65f, 0.95f), Vector3.Normalize(new Vector3(0.3f, -1f, -0.5f)), 0.55f),
    };

    public static readonly SkyMaterial Sky = new("level-sky", Color.FromHex(0x3E6FA8), Color.FromHex(0xC9D6E0), Color.FromHex(0x3A3630));
}
