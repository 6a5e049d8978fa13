namespace Ashfront.Automation.Monkey;

/// <summary>The game as the monkey reads it beyond the script target: its stored progress, banners and player.</summary>
public interface IMonkeyProbe
{
    /// <summary>Fills <paramref name="snapshot"/> with the state after the last step.</summary>
    void Read(GameSnapshot snapshot);

    /// <summary>A player character is in the scene, so moves, shots and hurts have someone to act on.</summary>
    bool HasPlayer { get; }
}
