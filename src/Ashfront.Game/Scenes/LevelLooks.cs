using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Scenes;

/// <summary>
/// The four environment variants the level scenes cycle through (farmland by day, the desert town at dusk, the
/// docks overcast, the city at night), and their sky. Each grade sets the place apart at a glance: lush and warm,
/// hot and dusty, cold and grey, blue and sharp.
/// </summary>
public static class LevelLooks
{
    public static IReadOnlyList<EnvironmentLook> Environments { get; } = new EnvironmentLook[]
    {
        new("Environment_Day", new Color(0.46f, 0.47f, 0.5f), Color.FromHex(0xB4C4D2), 22f, 120f,
            new Color(1f, 0.9f, 0.74f), Vector3.Normalize(new Vector3(-0.55f, -0.75f, -0.35f)), 1.15f)
            { Grade = new ColorGrade(new Color(1.02f, 1.01f, 0.92f), 1.1f, 1.05f), GroundLight = Color.FromHex(0x4A5A30) },
        new("Environment_Dusk", new Color(0.5f, 0.42f, 0.38f), Color.FromHex(0xC08A62), 26f, 115f,
            new Color(1f, 0.66f, 0.4f), Vector3.Normalize(new Vector3(0.75f, -0.42f, 0.2f)), 1f)
            { Grade = new ColorGrade(new Color(1.06f, 0.97f, 0.84f), 1.04f, 1.1f), GroundLight = Color.FromHex(0x7A5A3A) },
        new("Environment_Overcast", new Color(0.44f, 0.47f, 0.5f), Color.FromHex(0x8E99A3), 10f, 72f,
            new Color(0.86f, 0.9f, 0.96f), Vector3.Normalize(new Vector3(-0.3f, -1f, 0.45f)), 0.7f)
            { Grade = new ColorGrade(new Color(0.9f, 1f, 1.05f), 0.7f, 1.06f), GroundLight = Color.FromHex(0x4A4E52) },
        new("Environment_Night", new Color(0.3f, 0.33f, 0.46f), Color.FromHex(0x1F2A40), 16f, 78f,
            new Color(0.6f, 0.7f, 1f), Vector3.Normalize(new Vector3(0.35f, -0.8f, -0.5f)), 0.5f)
            { Grade = new ColorGrade(new Color(0.86f, 0.9f, 1.1f), 1.1f, 1.15f), GroundLight = Color.FromHex(0x1E2230) },
    };

    /// <summary>The one sky all four share: a deep zenith that reads as day and as night, its horizon taken by each fog.</summary>
    public static readonly SkyMaterial Sky = new("level-sky", Color.FromHex(0x2F5E96), Color.FromHex(0xB8C8D6), Color.FromHex(0x3A3630));
}
