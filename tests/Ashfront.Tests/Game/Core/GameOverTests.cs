using Ashfront.Game.Core;
using Ashfront.Game.Menus.Results;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Core;

public class GameOverTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void A_revive_button_that_finds_no_video_says_so_on_screen(bool health, bool videoAvailable, bool messageShown)
    {
        using var rig = new LevelRig(GAME_MODE.Zombie);
        rig.UI.Show(SCREEN_NAME.GAME_OVER);
        rig.Host.Step();
        var gameOver = rig.UI.GetUI<GameOver>(SCREEN_NAME.GAME_OVER);
        // Created switched off, so the message can only become visible through a button press.
        gameOver.NoVideoText = rig.Engine.CreateObject("NoVideo", gameOver.SceneObject, active: false).Add<Text>();

        // The first press always fails and turns the message on. The rows with a video then prove
        // that a successful press hides it again, and the others that it stays.
        rig.Ads.VideoAvailable = false;
        gameOver.OnRewardedVideoButton();
        Assert.True(gameOver.NoVideoText.SceneObject.IsSwitchedOn);
        rig.Ads.VideoAvailable = videoAvailable;
        if (health) gameOver.OnRewardedVideoButtonHealth();
        else gameOver.OnRewardedVideoButton();

        Assert.Equal(messageShown, gameOver.NoVideoText.SceneObject.IsSwitchedOn);
        Assert.Equal(GameOver.NoVideoMessage, gameOver.NoVideoText.Value);
        Assert.Equal("No video available right now", GameOver.NoVideoMessage);
    }
}
