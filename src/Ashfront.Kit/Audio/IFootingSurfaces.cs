using System.Numerics;

namespace Ashfront.Kit.Audio;

/// <summary>The game's answer to what lies under a foot; put in the engine's registry while a level is played.</summary>
public interface IFootingSurfaces
{
    Footing Under(Vector3 feet);
}
