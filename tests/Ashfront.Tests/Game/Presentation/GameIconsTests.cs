/*
 * Runs the shared clean-icon check over the sprites GameIcons makes. The theory rows carry names,
 * which Make turns into sprites, so a new icon needs both a name in Icons and an arm in Make.
 */
using Ashfront.Game.Presentation;
using Ashfront.Platform.UI;
using Ashfront.Tests.Platform.Rendering;

namespace Ashfront.Tests.Game.Presentation;

public class GameIconsTests
{
    public static TheoryData<string> Icons => new() { "coin", "skull", "grenade", "tick" };

    private static Sprite Make(string name) => name switch
    {
        "coin" => GameIcons.Coin(),
        "skull" => GameIcons.Skull(),
        "grenade" => GameIcons.Grenade(),
        "tick" => GameIcons.Tick(),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icons_are_white_shapes_with_clear_surroundings(string name) => SpriteFactoryTests.AssertCleanIcon(() => Make(name));
}
